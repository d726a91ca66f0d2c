/*
 * Turns flags set from outside into playback and volume, polled once a frame. playMusic is the
 * request and musicOn the state last acted on, so Play and Stop run only when the two differ.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A small music fader: others want it playing, fading down while she hunts, and up again after.</summary>
public class fadeMusic : Component
{
    public bool playMusic;
    public bool musicOn;
    public bool momHunting;
    public bool stopFade;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void Update()
    {
        if (playMusic && !musicOn)
        {
            musicOn = true;
            source?.Play();
        }
        if (!playMusic && musicOn)
        {
            musicOn = false;
            source?.Stop();
        }
        if (source == null) return;
        // At 0.2 a second, a full volume of 1 takes 5 s to fade.
        if (momHunting && !stopFade) source.Volume -= 0.2f * Time.DeltaTime;
        if (!momHunting && stopFade)
        {
            // Acted on by the check above in the next frame.
            playMusic = true;
            source.Volume += 0.2f * Time.DeltaTime;
        }
    }
}
