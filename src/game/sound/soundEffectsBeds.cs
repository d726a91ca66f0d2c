using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The capture sting for the beds, played where the bed's holder stands.</summary>
public class soundEffectsBeds : Component
{
    public AudioClip? PCaught;

    public virtual void playerCaught() => SoundPlay.AtObject(this, PCaught);
}
