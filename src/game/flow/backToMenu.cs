using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Arriving in the menu undoes the house's pause and any fade of the sound.</summary>
public class backToMenu : Component
{
    protected override void Start()
    {
        Time.TimeScale = 1f;
        World.Audio.MasterVolume = 1f;
    }
}
