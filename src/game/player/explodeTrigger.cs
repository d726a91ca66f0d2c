using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The blast of an explosion: for its first second it knocks her out or kills him, whichever of the two it
/// reaches first, and then it is only fire and smoke.
/// </summary>
public class explodeTrigger : Component
{
    public const float LiveSeconds = 1f;

    public SceneObject? Morvah;
    public SceneObject? player;
    public bool live;
    public bool hit;
    public float liveTimer;

    protected override void OnEnable()
    {
        live = true;
        hit = false;
        liveTimer = LiveSeconds;
    }

    protected override void Update()
    {
        if (!live) return;
        liveTimer -= Time.DeltaTime;
        if (liveTimer <= 0f) live = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!live || hit) return;
        if (other.SceneObject.CompareTag(SceneNames.Tags.Morvah))
        {
            hit = true;
            Morvah ??= World.Find(SceneNames.Morvah);
            if (Morvah?.GetComponent<EnemyAIMorvah>() is { } enemy)
            {
                enemy.hitByGun = true;
                enemy.spiderIsDead = false;
                enemy.playerHaveTeddy = false;
            }
        }
        else if (other.SceneObject.CompareTag(NoiseSource.PlayerTag))
        {
            hit = true;
            player ??= World.Find(SceneNames.Player);
            if (player?.GetComponent<playerCaught>() is { } caught) caught.explodingPlayer = true;
        }
    }
}
