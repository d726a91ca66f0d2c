using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The end scene's closing sound; the end scene is shown without fog.</summary>
public class endSound : Component
{
    public AudioClip? playerEnd;

    /// <summary>Scene fog on or off; bound to the renderer's settings by the scene.</summary>
    public Action<bool>? FogSwitch;

    protected override void Start() => FogSwitch?.Invoke(false);

    public virtual void startEndSound() => SoundPlay.AtObject(this, playerEnd);
}
