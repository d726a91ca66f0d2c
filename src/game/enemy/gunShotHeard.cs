using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A shot fired in the house: she hears it at once and walks to where it rang out.</summary>
public class gunShotHeard : NoiseSource
{
    protected override void Start()
    {
        alertMorvah(true, true);
        handOverMarker(NoiseHandOver.B);
        StartRoutine(Fade());
    }

    // Long enough for the marker hand-over to finish its own wait.
    private IEnumerator Fade()
    {
        yield return new WaitSeconds(OldMarkerLife * 2f);
        World.Destroy(SceneObject);
    }
}
