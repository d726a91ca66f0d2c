using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>One of several pieces of a falling thing: each draws her silently, the sound is the whole thing's.</summary>
public class ObjectFallFloorMultiple : NoiseSource
{
    public const float SettleSeconds = 5f;

    public SceneObject? ParentObject;

    protected override void OnTriggerEnter(Collider other) => objectLanded(other);

    public virtual void objectLanded(Collider other)
    {
        if (!Is(other, FloorTag)) return;
        alertMorvah(false, true);
        handOverMarker(NoiseHandOver.A);
        // Its own volume going off is what keeps it to one noise.
        OwnColliderOff();
        StartRoutine(settle());
    }

    public virtual IEnumerator settle()
    {
        yield return new WaitSeconds(SettleSeconds);
        LieStill(ParentObject);
    }
}
