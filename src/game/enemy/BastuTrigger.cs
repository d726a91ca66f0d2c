namespace FiveMornings.Game;

/// <summary>The sauna room: a player inside is under cover. Her own side of the sauna joins with the sauna.</summary>
public class BastuTrigger : HidingVolume
{
}
