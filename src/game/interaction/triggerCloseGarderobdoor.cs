using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Inside the wardrobe: the player stepping in has both doors swing shut on him. Shut in, he can hardly move
/// until a door is opened again.
/// </summary>
public class triggerCloseGarderobdoor : Component
{
    public const float ShutInSpeed = 1f;

    public SceneObject? doorV, doorH;
    public bool playerInLocker;
    public SceneObject? doorButton;
    public SceneObject? nos;
    public SceneObject? player;
    public AudioClip? gardeDoorsClose;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player)) return;
        playerInLocker = true;
        doorButton?.SetActive(true);
        doorV?.GetComponent<Engine.Animation>()?.Play("VgarderobDoorClose");
        doorH?.GetComponent<Engine.Animation>()?.Play("HgarderobDoorClose");
        if (doorV?.GetComponent<IfgarderobDoorOpens>() is { } front) front.doorsClosed = true;
        if (doorH?.GetComponent<IfHgarderobDoorOpens>() is { } back) back.doorsClosed = true;
        if (player?.GetComponent<FPSControllerNEW>() is { } walk) walk.sidestepSpeed = walk.forwardSpeed = ShutInSpeed;
        if (doorV != null) doorV.Tag = "garderobDoorV";
        if (doorH != null) doorH.Tag = "garderobDoorH";
        World.Audio.PlayClipAtPoint(gardeDoorsClose, Transform.Position);
    }
}
