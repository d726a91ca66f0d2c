using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Each burst of bats lasts two seconds, then the flock is gone until something sets it off again.</summary>
public class destroyBats : Component
{
    public const float BurstSeconds = 2f;

    public SceneObject? bats;
    public float timer = BurstSeconds;

    protected override void Update()
    {
        if (bats is not { ActiveSelf: true }) return;
        timer -= Time.DeltaTime;
        if (timer >= 0f) return;
        timer = BurstSeconds;
        bats.SetActive(false);
    }
}
