using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A lid of the car (the boot, the bonnet): a door sound each way, passing through the player as it swings.</summary>
public abstract class CarLid : OpenCloseDoorBase
{
    public AudioClip? doorOpen, doorClose;

    protected override bool PassesThroughPlayer => true;
    protected override AudioClip? OpenSound(bool unlocking) => doorOpen;
    protected override AudioClip? CloseSound => doorClose;
}
