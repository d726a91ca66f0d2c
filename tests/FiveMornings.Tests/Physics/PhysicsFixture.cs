using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Physics;

/// <summary>Small worlds built in code for the physics tests.</summary>
internal static class PhysicsFixture
{
    public const float Step = 0.02f;

    public static World NewWorld() => new(seed: 7);

    public static BoxCollider Box(World world, string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false, SceneObject? parent = null)
    {
        var obj = world.CreateObject(name, position, parent);
        obj.Layer = layer;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public static void Steps(World world, int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Step);
    }

    public static void Seconds(World world, float seconds) => Steps(world, (int)MathF.Ceiling(seconds / Step));
}

/// <summary>Writes every trigger and particle message its object receives, in order.</summary>
internal sealed class MessageLog : Component
{
    public readonly List<string> Entries = new();

    protected override void OnTriggerEnter(Collider other) => Entries.Add("enter " + other.SceneObject.Name);
    protected override void OnTriggerStay(Collider other) => Entries.Add("stay " + other.SceneObject.Name);
    protected override void OnTriggerExit(Collider other) => Entries.Add("exit " + other.SceneObject.Name);
    protected override void OnParticleCollision(SceneObject other) => Entries.Add("particle " + other.Name);

    /// <summary>The log with runs of equal entries folded, e.g. "stay x ×3".</summary>
    public string Summary()
    {
        var parts = new List<string>();
        for (var i = 0; i < Entries.Count;)
        {
            var j = i;
            while (j < Entries.Count && Entries[j] == Entries[i]) j++;
            parts.Add(j - i == 1 ? Entries[i] : $"{Entries[i]} x{j - i}");
            i = j;
        }
        return string.Join(", ", parts);
    }
}
