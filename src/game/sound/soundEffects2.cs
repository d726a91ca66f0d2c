/*
 * Plays a swing, pain or death clip on one shared source through SoundPlay.Start, so a new call
 * takes the place of the sound before it.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A sword-wielder's swing, pain and death; each replaces what the source played.</summary>
public class soundEffects2 : Component
{
    public AudioClip? sword;
    public AudioClip? pain;
    public AudioClip? die;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void Start()
    {
        // Runs after Awake, so a source found there gets the clip too.
        if (source != null) source.Clip = sword;
    }

    public virtual void swordSwing() => SoundPlay.Start(source, sword);

    public virtual void pallidoraPain() => SoundPlay.Start(source, pain);

    public virtual void pallidoraDie() => SoundPlay.Start(source, die);
}
