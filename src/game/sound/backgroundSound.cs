using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A background loop that callers fade up to 0.1 or down to silence by setting a flag; a fade up wins.</summary>
public class backgroundSound : Component
{
    public bool fadeUp;
    public bool fadeDown;
    public AudioClip? knappLjud;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void Update()
    {
        if (source == null) return;
        var step = 0.3f * Time.DeltaTime;
        if (fadeUp)
        {
            source.Volume += step;
            if (source.Volume > 0.1f)
            {
                fadeUp = false;
                source.Volume = 0.1f;
            }
        }
        if (fadeDown)
        {
            source.Volume -= step;
            // The source clamps at 0, so silence shows as exactly 0.
            if (source.Volume == 0f)
            {
                fadeDown = false;
                source.Volume = 0f;
            }
        }
        if (fadeUp) fadeDown = false;
        else if (fadeDown) fadeUp = false;
    }

    public virtual void buttonClick() => source?.PlayOneShot(knappLjud);
}
