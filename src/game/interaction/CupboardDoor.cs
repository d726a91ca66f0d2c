using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A furniture door (kitchen cupboards, the fridge, the vitrines, the wardrobe): one sound each way, and its
/// collider is off while it swings so it cannot shove the player.</summary>
public abstract class CupboardDoor : OpenCloseDoorBase
{
    public AudioClip? doorLjud;

    protected override float Delay => 0.5f;
    protected override bool ColliderOffWhileMoving => true;
    protected override AudioClip? OpenSound(bool unlocking) => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
