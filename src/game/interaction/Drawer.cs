using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A drawer: it slides out and in with its own two sounds.</summary>
public abstract class Drawer : OpenCloseDoorBase
{
    public AudioClip? LodaUt, LodaIn;

    protected override float Delay => 0.5f;
    protected override AudioClip? OpenSound(bool unlocking) => LodaUt;
    protected override AudioClip? CloseSound => LodaIn;
}
