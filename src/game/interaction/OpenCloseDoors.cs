using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// A room door. Shut, its own obstacle <see cref="obs"/> closes the doorway to the enemy's paths, so she
/// comes up to it and stands until her door ray has opened it; open, <see cref="Innerdoor"/> carves the
/// swung leaf so she walks round it. In Practice she never opens doors: the door's obstacles are off
/// there and her paths ignore the door.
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
        base.Start();
        if (obs == null) return;
        if (PracticeIgnoresDoor && World.Settings.GetInt(SettingsKeys.DiffData, 0) == 4)
        {
            obs.Enabled = false;
            if (Innerdoor != null) Innerdoor.Enabled = false;
        }
        else obs.Carving = !DoorOpen;
    }

    protected override AudioClip? OpenSound(bool unlocking) => unlocking ? doorUnLockedLjud : doorOpen;
    protected override AudioClip? CloseSound => doorClose;
    protected override AudioClip? LockedSound => doorLockedLjud;

    protected override void Opened()
    {
        if (obs != null) obs.Carving = false;
    }

    protected override void Shut()
    {
        if (obs != null) obs.Carving = true;
    }
}
