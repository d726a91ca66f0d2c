using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The button shown while the wardrobe is shut on him: it pushes the front door open from inside.</summary>
public class openGarderobDoor : Component
{
    public SceneObject? door;

    public virtual void pressDoor() => door?.GetComponent<Engine.Animation>()?.Play("VgarderobDoorOpen");
}
