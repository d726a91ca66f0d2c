using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Stands in for her a while, then leaves her ragdoll in its place.</summary>
public class spawnRagdoll : Component
{
    public Transform? morvahRagdoll;

    protected override void Start() => StartRoutine(Spawn());

    private IEnumerator Spawn()
    {
        yield return new WaitSeconds(5f);
        if (morvahRagdoll != null) World.Instantiate(morvahRagdoll.SceneObject, Transform.Position, Transform.Rotation);
        World.Destroy(SceneObject);
    }
}
