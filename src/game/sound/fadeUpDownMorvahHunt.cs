using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The hunt music: rises to 0.7 while she chases, sinks when she loses him, fades on a capture (almost at
/// once after a blow) and on a knock-out.
/// </summary>
public class fadeUpDownMorvahHunt : Component
{
    public const float Full = 0.7f;

    public bool playerCaught;
    public bool morvahSmackPlayer;
    public bool morvahDead;
    public bool startFade;
    public bool musicOn;
    public bool startMusic;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void Update()
    {
        if (source == null) return;
        var dt = Time.DeltaTime;
        if (playerCaught)
        {
            if (FadeOut((morvahSmackPlayer ? 1.05f : 0.05f) * dt))
            {
                startFade = false;
                playerCaught = false;
                morvahSmackPlayer = false;
            }
        }
        else if (morvahDead)
        {
            if (FadeOut(0.05f * dt))
            {
                startFade = false;
                morvahDead = false;
                playerCaught = false;
            }
        }
        else if (startFade)
        {
            if (!startMusic)
            {
                startMusic = true;
                source.Play();
            }
            if (!musicOn)
            {
                source.Volume += 0.2f * dt;
                if (source.Volume >= Full)
                {
                    musicOn = true;
                    source.Volume = Full;
                }
            }
        }
        else FadeOut(0.1f * dt);
    }

    /// <summary>Lowers the volume; at silence stops the source and says so.</summary>
    private bool FadeOut(float step)
    {
        musicOn = false;
        startMusic = false;
        source!.Volume -= step;
        if (source.Volume > 0f) return false;
        source.Stop();
        return true;
    }
}
