/*
 * Fades a wind sound with two flags: playerFalling starts the clip and the swell, playerFallingNot
 * only clears soundPlaying, and Update changes the volume.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The rush of air while falling: swells in while in the air, dies away after landing.</summary>
public class playerFallingSound : Component
{
    public AudioClip? fallWindSound;
    public bool soundPlaying;
    public bool fadingSound;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    public virtual void playerFalling()
    {
        // May be called on every falling frame; the clip restarts only after playerFallingNot.
        if (soundPlaying || source == null) return;
        source.Clip = fallWindSound;
        source.Play();
        soundPlaying = true;
        fadingSound = true;
    }

    public virtual void playerFallingNot() => soundPlaying = false;

    protected override void Update()
    {
        if (source == null) return;
        if (!soundPlaying) source.Volume -= 2.0f * Time.DeltaTime;
        if (fadingSound)
        {
            // From silence to full volume takes about 0.45 seconds.
            source.Volume += 2.2f * Time.DeltaTime;
            if (source.Volume >= 1f) fadingSound = false;
        }
    }
}
