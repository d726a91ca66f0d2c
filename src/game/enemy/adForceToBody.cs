using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A part of the shot doll, thrown away from the shooter as it appears.</summary>
public class adForceToBody : Component
{
    public SceneObject? player;
    public bool morvahShoot;

    protected override void Start()
    {
        player = World.Find(SceneNames.Player);
        if (player == null || GetComponent<Rigidbody>() is not { } body) return;
        body.AddForce(500f * (Transform.Position - player.Transform.Position));
        morvahShoot = true;
    }
}
