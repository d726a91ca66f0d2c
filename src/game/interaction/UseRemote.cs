using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The remote's button. Close enough to the small door's lock, a press opens the lock for good (its lamp turns
/// green and the door is an ordinary shut door); from further away it says to get closer. Every press clicks.
/// </summary>
public class UseRemote : Component
{
    private static readonly Color Green = new(0.1f, 0.9f, 0.2f, 1f);

    public SceneObject? doorLock, lamp, doorLockCollider, lockSound, door, doorLockOpen, doorLockClosed, soundHolder;
    public SceneObject? needToGetCloserText, remoteTextHolder;
    public bool doorUnlocked;

    /// <summary>The button was pressed.</summary>
    public virtual void useRemote()
    {
        var near = doorLock?.GetComponent<remoteLocktrigger>() is { playerNearDoorLock: true };
        if (!doorUnlocked && !near)
        {
            if (remoteTextHolder?.GetComponent<remoteTextScript>() is { } hint)
            {
                hint.needToGetCloserText ??= needToGetCloserText;
                hint.ShowHint();
            }
            else needToGetCloserText?.SetActive(true);
        }
        else if (!doorUnlocked) Unlock();
        soundHolder?.GetComponent<soundEffects>()?.clickRemote();
    }

    private void Unlock()
    {
        doorUnlocked = true;
        if (door != null) door.Tag = "smalldoorClosed";
        doorLockOpen?.SetActive(true);
        doorLockClosed?.SetActive(false);
        doorLockCollider?.SetActive(false);
        lockSound?.SetActive(true);
        if (lamp?.GetComponent<MeshRenderer>() is not { } bulb) return;
        // Its own copy: the red it had is shared with other lamps.
        var lit = bulb.Material.Copy();
        lit.Color = Green;
        if (lit.Shader == ShaderKind.Emissive) lit.Emission = Green;
        bulb.Material = lit;
    }
}
