using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The record player's scare, layered over whatever its source plays.</summary>
public class playSkiva : Component
{
    public AudioClip? scarySound;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    public virtual void SkivLjud() => source?.PlayOneShot(scarySound);
}
