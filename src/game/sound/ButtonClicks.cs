using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The on-screen buttons' click and the bear trap's snap, played where the holder stands.</summary>
public class ButtonClicks : Component
{
    public AudioClip? buttonclick;
    public AudioClip? bearTrap;

    public virtual void clickButton() => SoundPlay.AtObject(this, buttonclick);

    public virtual void beartrap() => SoundPlay.AtObject(this, bearTrap);
}
