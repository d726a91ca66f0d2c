using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The wardrobe's other door: opened first, it takes the front door with it, without a sound of its own.</summary>
public class IfHgarderobDoorOpens : IfgarderobDoorOpens
{
    public SceneObject? gardeDoorV;

    protected override string WatchedClip => "HgarderobDoorOpen";
    protected override string OtherClip => "VgarderobDoorOpen";
    protected override SceneObject? OtherDoor => gardeDoorV;
    protected override AudioClip? OpenSound => null;
}
