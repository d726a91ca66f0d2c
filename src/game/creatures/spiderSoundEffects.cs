using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The spider's voice: the hiss when it sees him, the shriek of the bite, the death rattle.</summary>
public class spiderSoundEffects : Component
{
    public AudioClip? spiderSee, SpiderAttack, SpiderDie;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    public virtual void spiderSeePlayer() => Play(spiderSee);

    public virtual void spiderAttackPlayer() => Play(SpiderAttack);

    public virtual void spiderDie() => Play(SpiderDie);

    private void Play(AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }
}
