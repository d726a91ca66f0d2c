/*
 * Keeps an audio source in step with PlayerVevar. The methods vevar and vevarInte flip the flag,
 * act on the source at once and ignore repeated calls; Update then enforces the flag each frame,
 * with soundPlaying limiting it to one start per turn.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The well crank's squeal, sounding exactly while the crank is being turned.</summary>
public class vevarBrunnLjud : Component
{
    public AudioClip? vevLjud;
    public bool PlayerVevar;
    public bool soundPlaying;
    public AudioSource? source;

    protected override void Start() => source = GetComponent<AudioSource>();

    public virtual void vevar()
    {
        if (PlayerVevar) return;
        PlayerVevar = true;
        SoundPlay.Start(source, vevLjud);
    }

    public virtual void vevarInte()
    {
        if (!PlayerVevar) return;
        PlayerVevar = false;
        source?.Stop();
    }

    protected override void Update()
    {
        if (source == null) return;
        if (!PlayerVevar)
        {
            // Repeated on every idle frame, so anything else started on this source is cut off
            // too.
            source.Stop();
            soundPlaying = false;
        }
        else if (!soundPlaying)
        {
            soundPlaying = true;
            SoundPlay.Start(source, vevLjud);
        }
    }
}
