using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// On a wardrobe door: once the shut wardrobe is opened from this door, the other door swings open with it and
/// the player walks as before. The front door's script sounds the opening; the back door's is silent.
/// </summary>
public class IfgarderobDoorOpens : Component
{
    public const float SidestepSpeed = 6f, ForwardSpeed = 8f;

    public SceneObject? gardeDoorH;
    public SceneObject? doorButton;
    public SceneObject? nos;
    public SceneObject? doorV, doorH;
    public bool doorsClosed = true;
    public SceneObject? player;
    public AudioClip? gardeDoorsOpen;

    protected virtual string WatchedClip => "VgarderobDoorOpen";
    protected virtual string OtherClip => "HgarderobDoorOpen";
    protected virtual SceneObject? OtherDoor => gardeDoorH;
    protected virtual AudioClip? OpenSound => gardeDoorsOpen;

    private Engine.Animation? clips;

    protected override void Awake() => clips = GetComponent<Engine.Animation>();

    protected override void Update()
    {
        if (!doorsClosed || clips == null || !clips.IsPlayingAny || !clips.IsPlaying(WatchedClip)) return;
        doorsClosed = false;
        OtherDoor?.GetComponent<Engine.Animation>()?.Play(OtherClip);
        if (doorV != null) doorV.Tag = SceneNames.Tags.Untagged;
        if (doorH != null) doorH.Tag = SceneNames.Tags.Untagged;
        if (player?.GetComponent<FPSControllerNEW>() is { } walk)
        {
            walk.sidestepSpeed = SidestepSpeed;
            walk.forwardSpeed = ForwardSpeed;
        }
        doorButton?.SetActive(false);
        World.Audio.PlayClipAtPoint(OpenSound, Transform.Position);
    }
}
