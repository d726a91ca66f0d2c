namespace FiveMornings.Game;

/// <summary>Inside the wardrobe.</summary>
public class gardeTrigger : HidingVolume
{
}
