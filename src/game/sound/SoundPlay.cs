using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The two ways the sound holders play: fire and forget where the holder stands, or on its own source.</summary>
internal static class SoundPlay
{
    /// <summary>Once, at the object's position, full volume; keeps sounding if the object goes away.</summary>
    public static void AtObject(Component holder, AudioClip? clip) =>
        holder.World.Audio.PlayClipAtPoint(clip, holder.Transform.Position, 1f);

    /// <summary>Replaces what the source plays with the clip and starts it.</summary>
    public static void Start(AudioSource? source, AudioClip? clip)
    {
        if (source == null) return;
        source.Clip = clip;
        source.Play();
    }
}
