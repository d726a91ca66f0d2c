using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The broken car door, once knocked off, lies twenty seconds and is then cleared away.</summary>
public class destroyCarDoor : Component
{
    public float brokenCardoorTimer = 20f;
    public bool destroyBrokenCardorr;

    protected override void Update()
    {
        if (!destroyBrokenCardorr) return;
        brokenCardoorTimer -= Time.DeltaTime;
        if (brokenCardoorTimer <= 0f) World.Destroy(SceneObject);
    }
}
