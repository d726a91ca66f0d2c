using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Music that starts with its object; others ramp it a step per call or stop it.</summary>
public class PlayMusic : Component
{
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void Start() => source?.Play();

    public void fadeUp()
    {
        if (source != null) source.Volume += 0.2f * Time.DeltaTime;
    }

    public void fadeDown()
    {
        if (source != null) source.Volume -= 0.2f * Time.DeltaTime;
    }

    public void stopAudio() => source?.Stop();
}
