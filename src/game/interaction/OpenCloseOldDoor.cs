using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// An old door: slow and silent, its collider off while it moves, and its stop carving while it stands open.
/// A blocked one reads as locked without a key and never settles shut.
/// </summary>
public class OpenCloseOldDoor : OpenCloseDoorBase
{
    private const float BlockedCloseSeconds = 1f;

    public SceneObject? doorStop;
    public bool DoorBlocked;

    protected override string OpenClip => "InnerdoorOpen_d2";
    protected override string CloseClip => "InnerdoorClose_d2";
    protected override string OpenTag => "doorOpen";
    protected override string ClosedTag => "doorClosed";
    protected override float Delay => 2f;
    protected override bool ColliderOffWhileMoving => true;

    protected override void Update()
    {
        base.Update();
        if (DoorBlocked) SceneObject.Tag = "doorLockedNoKey";
    }

    public override IEnumerator timerDoorclosed()
    {
        if (!DoorBlocked) return base.timerDoorclosed();
        return BlockedClose();
    }

    protected override void Opened() => Stop(true);

    protected override void Shut() => Stop(false);

    private IEnumerator BlockedClose()
    {
        yield return new WaitSeconds(BlockedCloseSeconds);
        DoorMoving = false;
        if (Leaf != null) Leaf.Enabled = true;
        Stop(false);
    }

    private void Stop(bool open)
    {
        var carve = doorStop?.GetComponent<enableDisableCarve>();
        if (carve != null) carve.doorOpenCarve = open;
    }
}
