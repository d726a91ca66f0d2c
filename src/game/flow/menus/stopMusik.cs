/*
 * Keeps one audio source in step with the stored music option: the option decides once at start
 * whether it plays, then turnOn and turnOff change the source and the option together.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A piece of music that plays only while the music option is on.</summary>
public class stopMusik : Component
{
    public bool musicOnOff = true;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void Start()
    {
        // The stored number is inverted: 0, also the fallback when nothing is stored, plays;
        // anything else stops.
        if (World.Settings.GetInt(SettingsKeys.MusikOnOff, 0) == 0) source?.Play();
        else source?.Stop();
    }

    public void turnOn()
    {
        musicOnOff = true;
        World.Settings.SetInt(SettingsKeys.MusikOnOff, 0);
        source?.Play();
    }

    public void turnOff()
    {
        musicOnOff = false;
        World.Settings.SetInt(SettingsKeys.MusikOnOff, 1);
        source?.Stop();
    }
}
