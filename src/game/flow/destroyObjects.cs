using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Short-lived objects: when its object starts it waits <see cref="timer"/> seconds and destroys <see cref="@object"/>.</summary>
public class destroyObjects : Component
{
    public SceneObject? @object;
    public float timer;

    protected override void Start() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return new WaitSeconds(timer);
        World.Destroy(@object);
    }
}
