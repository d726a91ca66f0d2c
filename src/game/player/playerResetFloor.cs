using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>On the player: falling into the catcher volume below the world puts him back at his reset place.</summary>
public class playerResetFloor : Component
{
    public const string CatcherTag = "resetfloor";

    public Transform? playerResetPos;
    public SceneObject? Sound1;
    public SceneObject? Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(CatcherTag) || playerResetPos == null) return;
        Transform.Position = playerResetPos.Position;
        PlayerTriggers.CrossFade(Sound1, Sound2);
    }
}
