using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A spot that gives the player away when he steps on it, such as a creaking floorboard.</summary>
public class MorvahHear : NoiseSource
{
    public AudioClip? PlayerLjud;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Is(other, PlayerTag)) playerHeard();
    }

    public virtual void playerHeard()
    {
        alertMorvah(false, false);
        // With only an old marker left there is no new one, and the board keeps quiet.
        if (handOverMarker(NoiseHandOver.C)) Play(source, PlayerLjud);
    }
}
