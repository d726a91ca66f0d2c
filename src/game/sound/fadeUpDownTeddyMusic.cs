/*
 * Moves one source's volume each frame according to public flags. playerCaught outranks startFade,
 * and with neither set the music sinks until it stops. musicOn marks a finished rise and
 * startMusic a started source; both falling branches clear them so that the next rise starts anew.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The teddy's lullaby: rises to 0.7 while the teddy is carried, sinks when put down, dies slowly on a capture.</summary>
public class fadeUpDownTeddyMusic : Component
{
    public const float Full = 0.7f;

    public bool playerCaught;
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
            musicOn = false;
            startMusic = false;
            // A full fade from 0.7 takes 14 s here, against 7 s when the teddy is put down.
            source.Volume -= 0.05f * dt;
            if (source.Volume <= 0f)
            {
                // Without this, startFade would bring the music back up on the next frame, once
                // playerCaught is cleared.
                startFade = false;
                source.Volume = 0f;
                source.Stop();
                playerCaught = false;
            }
        }
        else if (startFade)
        {
            if (!musicOn)
            {
                source.Volume += 0.2f * dt;
                if (source.Volume >= Full)
                {
                    musicOn = true;
                    source.Volume = Full;
                }
            }
            if (!startMusic)
            {
                startMusic = true;
                source.Play();
            }
        }
        else
        {
            musicOn = false;
            startMusic = false;
            source.Volume -= 0.1f * dt;
            if (source.Volume <= 0f)
            {
                source.Volume = 0f;
                source.Stop();
            }
        }
    }
}
