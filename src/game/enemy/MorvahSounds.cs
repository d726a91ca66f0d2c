using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Her voice: a muttered line on her own source, or her laugh left where she stands.</summary>
public class MorvahSounds : Component
{
    public AudioClip[] Glaugh = [];
    public AudioClip? skratt;

    public virtual void startMorvahSound()
    {
        if (Glaugh.Length == 0 || GetComponent<AudioSource>() is not { } source) return;
        source.Clip = Glaugh[World.Random.Range(0, Glaugh.Length)];
        source.Play();
        soundCaptions.Tell(World, "She mutters", Transform.Position, SoundReach.Voice);
    }

    public virtual void morvahSkrattar()
    {
        World.Audio.PlayClipAtPoint(skratt, Transform.Position, 1f);
        if (skratt != null) soundCaptions.Tell(World, "She laughs", Transform.Position, SoundReach.Voice);
    }
}
