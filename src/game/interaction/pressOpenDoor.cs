using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The open-door button: a press asks the door ray to work what it rests on, once.</summary>
public class pressOpenDoor : Component
{
    public SceneObject? doorScriptHolder;

    public virtual void pressDoor()
    {
        var ray = doorScriptHolder?.GetComponent<openDoors>();
        if (ray == null) return;
        ray.openTheDoor = true;
        ray.playSound = false;
    }
}
