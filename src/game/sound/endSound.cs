using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The end scene's closing sound; the end scene is shown without fog.</summary>
public class endSound : Component
{
    public AudioClip? playerEnd;

    protected override void Start() => World.Rendering.Fog = false;

    public virtual void startEndSound() => SoundPlay.AtObject(this, playerEnd);
}
