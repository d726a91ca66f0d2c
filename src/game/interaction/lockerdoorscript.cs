using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A locker door: once it has been opened it is done with (no ray works it again); closing only marks it shut.</summary>
public class lockerdoorscript : Component
{
    public bool DoorOpen;

    private Engine.Animation? clips;

    protected override void Start() => clips = GetComponent<Engine.Animation>();

    protected override void Update()
    {
        if (clips == null || !clips.IsPlayingAny) return;
        if (!DoorOpen && clips.IsPlaying("LockerDoorOpen"))
        {
            DoorOpen = true;
            SceneObject.Tag = "Untagged";
        }
        else if (DoorOpen && clips.IsPlaying("LockerDoorClose")) DoorOpen = false;
    }
}
