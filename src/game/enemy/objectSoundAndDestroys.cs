using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>As a falling box, but what fell is cleared away a while after she heard it.</summary>
public class objectSoundAndDestroys : KartongMakeSound
{
    public const float GoneSeconds = 10f;

    public override void objectLanded(Collider other)
    {
        base.objectLanded(other);
        StartRoutine(destroyParent());
    }

    public virtual IEnumerator destroyParent()
    {
        yield return new WaitSeconds(GoneSeconds);
        if (ParentObject != null) World.Destroy(ParentObject);
    }
}
