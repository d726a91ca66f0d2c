using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A part knocked off the car: it lets go of the car, falls, is nothing to the rays any more, and is cleared away.</summary>
public static class LooseCarPart
{
    public const float ClearSeconds = 8f;

    public static void FallOff(World world, SceneObject? part, float clearAfter = ClearSeconds, bool retag = true)
    {
        if (part == null || part.IsDestroyed) return;
        part.Transform.SetParent(null);
        if (part.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        if (retag) part.Tag = SceneNames.Tags.Untagged;
        world.Destroy(part, clearAfter);
    }
}
