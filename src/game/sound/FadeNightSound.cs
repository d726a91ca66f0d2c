using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The night outside: fades in slowly when the scene starts, then between 0.15 (deep indoors) and 0.4 as
/// the player passes the high and low trigger volumes. A request to lower wins.
/// </summary>
public class FadeNightSound : Component
{
    public const float High = 0.4f;
    public const float Low = 0.15f;

    public AudioClip? nightSound;
    public bool soundLow;
    public bool soundHigh;
    public bool gameStart;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void Start() => gameStart = true;

    protected override void Update()
    {
        if (source == null) return;
        var dt = Time.DeltaTime;
        if (soundHigh && source.Volume < High)
        {
            source.Volume += 0.4f * dt;
            if (source.Volume > High)
            {
                soundHigh = false;
                source.Volume = High;
            }
        }
        // Above 0.4 a fade down waits until something else brings the volume back within range.
        if (soundLow && source.Volume <= High)
        {
            source.Volume -= 0.4f * dt;
            if (source.Volume < Low)
            {
                soundLow = false;
                source.Volume = Low;
            }
        }
        if (soundLow) soundHigh = false;
        else if (soundHigh) soundLow = false;
        if (gameStart)
        {
            source.Volume += 0.05f * dt;
            if (source.Volume >= High)
            {
                gameStart = false;
                source.Volume = High;
            }
        }
    }

    public virtual void fadeUp() => soundHigh = true;

    public virtual void fadeDown() => soundLow = true;

    public virtual void stopAudio() => source?.Stop();
}
