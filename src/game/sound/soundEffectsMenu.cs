using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The menu's click; entering the menu undoes any pause the house left behind.</summary>
public class soundEffectsMenu : Component
{
    public AudioClip? knappLjud;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void Start()
    {
        Time.TimeScale = 1f;
        World.Audio.Paused = false;
        World.Audio.MasterVolume = 1f;
    }

    public virtual void buttonClick() => source?.PlayOneShot(knappLjud);
}
