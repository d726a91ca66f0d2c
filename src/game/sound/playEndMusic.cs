using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Starts the end music its source holds.</summary>
public class playEndMusic : Component
{
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    public virtual void play() => source?.Play();
}
