using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Sound;

/// <summary>A bare world with sound holders on their own objects, stepped in 20 ms frames, its sound starts logged.</summary>
public sealed class SoundFixture
{
    public const float Frame = 0.02f;
    public readonly World World = new();

    public NullAudioDevice Device => World.Audio.NullDevice!;

    /// <summary>The holder on a new object with a looping source holding a long quiet clip.</summary>
    public T Holder<T>(string name, float volume = 0f, Vector3 position = default) where T : Component, new()
    {
        var obj = World.CreateObject(name, position);
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Clip = Audio.AudioFixture.Constant(name + "_loop", 0.1f, 30f);
        source.Volume = volume;
        return obj.AddComponent<T>();
    }

    internal Collider Player()
    {
        var player = World.CreateObject("Player");
        player.Tag = "Player";
        return player.AddComponent<CapsuleCollider>();
    }

    internal Collider Body(string tag)
    {
        var body = World.CreateObject("Body");
        body.Tag = tag;
        return body.AddComponent<BoxCollider>();
    }

    public SoundFixture Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Frame(Frame);
        return this;
    }

    public SoundFixture Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    public IEnumerable<AudioStart> Starts(string clip) => Device.Started.Where(s => s.ClipName == clip);
}
