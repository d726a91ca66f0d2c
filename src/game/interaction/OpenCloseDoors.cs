using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// A room door. Shut, it leaves her paths through the doorway alone (she stops at it and opens it); open,
/// <see cref="Innerdoor"/> carves the swung leaf so she walks round it. In Practice she never opens doors,
/// so the door's own obstacle <see cref="obs"/> is off and her paths ignore the door altogether.
/// </summary>
public class OpenCloseDoors : OpenCloseDoorBase
{
    public NavMeshObstacle? Innerdoor;
    public AudioClip? doorOpen, doorClose, doorLockedLjud, doorUnLockedLjud;
    public bool doorLocked;
    public NavMeshObstacle? obs;

    protected override string OpenClip => "InnerdoorOpen_d2";
    protected override string CloseClip => "InnerdoorClose_d2";
    protected override string? LockedClip => "InnerdoorLocked_d2";
    protected override string OpenTag => "innerdoorOpen";
    protected override string ClosedTag => "innerdoorClosed";
    protected override NavMeshObstacle? OpenCarving => Innerdoor;
    protected override bool PassesThroughPlayer => true;
    protected override bool LockedSoundPlaying { get => doorLocked; set => doorLocked = value; }
    protected virtual bool PracticeIgnoresDoor => true;

    protected override void Start()
    {
        if (obs != null && PracticeIgnoresDoor && World.Settings.GetInt(SettingsKeys.DiffData, 0) == 4) obs.Enabled = false;
        base.Start();
    }

    protected override AudioClip? OpenSound(bool unlocking) => unlocking ? doorUnLockedLjud : doorOpen;
    protected override AudioClip? CloseSound => doorClose;
    protected override AudioClip? LockedSound => doorLockedLjud;
}
