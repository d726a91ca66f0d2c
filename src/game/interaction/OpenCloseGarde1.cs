namespace FiveMornings.Game;

/// <summary>The wardrobe door she may open after him; it creaks one way and knocks the other.</summary>
public class OpenCloseGarde1 : CarvingCupboardDoor
{
    public Engine.AudioClip? doorLjud2;

    protected override Engine.AudioClip? CloseSound => doorLjud2;
    protected override string OpenClip => "Garde1Open_d1";
    protected override string CloseClip => "Garde1Close_d1";
    protected override string OpenTag => "garde1Open";
    protected override string ClosedTag => "garde1Closed";
}
