using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Pauses and resumes all sound output (the in-game menu, advertisements).</summary>
public class StopAllSound : Component
{
    public virtual void stopSounds() => World.Audio.Paused = true;

    public virtual void startSounds() => World.Audio.Paused = false;
}
