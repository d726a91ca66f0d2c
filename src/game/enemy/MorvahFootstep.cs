using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Her footfalls: her walk calls <see cref="step"/>, and the ground under her picks boards or gravel.</summary>
public class MorvahFootstep : Component, IAnimationEventReceiver
{
    public static MorvahFootstep? _instance;

    public AudioClip[] footstepMorvah = [];
    public AudioClip[] footstepGrusMorvah = [];
    public bool walkGrus;

    protected override void Awake()
    {
        // A stale one from an unloaded scene or another world gives way.
        if (_instance == null || _instance.IsDestroyed || _instance.World != World) _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The instance of this world: the stored one when it lives here, else the first one found.</summary>
    public static MorvahFootstep? For(World world)
    {
        var stored = _instance;
        if (stored != null && !stored.IsDestroyed && stored.World == world) return stored;
        return world.FindComponent<MorvahFootstep>();
    }

    public virtual void step()
    {
        var clips = walkGrus ? footstepGrusMorvah : footstepMorvah;
        if (clips.Length == 0 || GetComponent<AudioSource>() is not { } source) return;
        source.PlayOneShot(clips[World.Random.Range(0, clips.Length)], 1f);
        soundCaptions.Tell(World, "Her footsteps", Transform.Position, SoundReach.Near);
    }

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
        if (name == Footsteps.StepEvent) step();
    }
}
