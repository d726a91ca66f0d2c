using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>Puts noise sources into the house: each one knows her and the marker template, and has a voice of its own.</summary>
public sealed class NoiseWiring(World world, SceneObject? morvah, Transform template)
{
    public const string BoardName = "KnarrandeBrada";
    public static readonly Vector3 BoardSize = new(0.9f, 0.3f, 0.6f);

    public World World { get; } = world;

    /// <summary>
    /// Makes <paramref name="loose"/> a body the player can shove and gives it a sensor a little larger than
    /// itself, which reaches the floor only once the thing has fallen. A <paramref name="hanging"/> thing stays
    /// put until something lets it go.
    /// </summary>
    public T Sensor<T>(SceneObject loose, Vector3 center, Vector3 size, float mass, T source, bool hanging = false) where T : NoiseSource
    {
        if (loose.GetComponent<Rigidbody>() == null) loose.AddComponent(new Rigidbody { Mass = mass, IsKinematic = hanging });
        var sensor = World.CreateObject(loose.Name + "Noise", Metres.ToWorld(center), loose);
        sensor.Layer = SceneNames.Layers.Volumes;
        sensor.AddComponent(new BoxCollider { Size = Metres.ToWorld(size), IsTrigger = true });
        return Wire(sensor, source);
    }

    /// <summary>A creaking board: a flat volume on the floor at a place of the plan, under one of the difficulty sets.</summary>
    public MorvahHear Board(SceneObject group, Vector3 at)
    {
        var board = World.CreateObject(BoardName, Vector3.Zero, group);
        board.Transform.Position = Metres.ToWorld(at + new Vector3(0f, BoardSize.Y / 2f, 0f));
        board.Layer = SceneNames.Layers.Volumes;
        board.AddComponent(new BoxCollider { Size = Metres.ToWorld(BoardSize), IsTrigger = true });
        return Wire(board, new MorvahHear { PlayerLjud = SoundLibrary.Shared.Get(HouseSounds.FloorCreak) });
    }

    private T Wire<T>(SceneObject holder, T source) where T : NoiseSource
    {
        holder.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MinDistance = Metres.ToWorld(1.5f), MaxDistance = Metres.ToWorld(20f) });
        source.Morvah = morvah;
        source.spawnObject = template;
        return holder.AddComponent(source);
    }
}
