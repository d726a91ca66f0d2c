using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A cry or a squeal made where it happened: she hears it the moment it is made, and it is gone soon after.</summary>
public class CreatureNoise : NoiseSource
{
    public const float GoneSeconds = 5f;

    protected override void Start()
    {
        alertMorvah(false, true);
        handOverMarker(NoiseHandOver.A);
        World.Destroy(SceneObject, GoneSeconds);
    }
}
