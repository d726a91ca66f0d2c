using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The player's footsteps: the head-bob clips call <see cref="step"/> at each footfall, and the sound is
/// chosen by the ground under the player and the nightmare mode.
/// </summary>
public class Footsteps : Component, IAnimationEventReceiver
{
    public const string StepEvent = "step";

    public List<AudioClip> footstepConcrete = new();
    public List<AudioClip> footstepConcreteSticky = new();
    public List<AudioClip> footstepGrus = new();
    public List<AudioClip> footstepWater = new();
    public List<AudioClip> footstepGrass = new();
    public bool isWalking = true;
    public bool walkGrus;
    public bool walkWater;
    public bool walkGrass;
    public SceneObject? headBob;
    public bool day2;
    public bool day3;
    public AudioSource? source;

    private Animation? HeadBob => headBob?.GetComponent<Animation>();

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    public virtual void step()
    {
        if (!isWalking || source == null) return;
        var clips = walkGrus ? footstepGrus
            : walkWater ? footstepWater
            : walkGrass ? footstepGrass
            : World.Settings.GetInt(SettingsKeys.NightMareOnOff, 0) == 1 ? footstepConcreteSticky
            : footstepConcrete;
        if (clips.Count == 0) return;
        source.PlayOneShot(clips[World.Random.Range(0, clips.Count)], 1f);
    }

    public virtual void walk()
    {
        var animation = HeadBob;
        if (animation == null || animation.IsPlaying(HeadBobClips.Hurt)) return;
        var clip = HeadBobClips.For(day2, day3);
        if (!isWalking) animation.Stop(clip);
        // Asking again every frame must not restart the bob from its first pose.
        else if (!animation.IsPlaying(clip)) animation.Play(clip);
    }

    public virtual void stopwalk()
    {
        source?.Stop();
        HeadBob?.Stop(HeadBobClips.For(day2, day3));
    }

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
        if (name == StepEvent) step();
    }
}
