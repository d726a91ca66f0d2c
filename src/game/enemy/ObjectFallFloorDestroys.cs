using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>As a falling vase, but what fell breaks: it lies still a moment, then is gone.</summary>
public class ObjectFallFloorDestroys : objectFallFloor
{
    public const float GoneSeconds = 10f;

    protected override float SettleSeconds => 3f;

    protected override bool ClearsSafeTimer => false;

    public override IEnumerator settle()
    {
        yield return base.settle();
        yield return new WaitSeconds(GoneSeconds);
        if (ParentObject != null) World.Destroy(ParentObject);
    }
}
