/*
 * Plays the title clip on the object's own source, keeping one assigned before Awake and staying
 * silent without any.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The sting under each day's title.</summary>
public class SoundEffectsPlayerInBed : Component
{
    public AudioClip? startText;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    public virtual void startTextSound() => SoundPlay.Start(source, startText);
}
