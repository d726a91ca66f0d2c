using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A message that removes itself 3 s after it appears.</summary>
public class DestroyText : Component
{
    protected override void Start() => StartRoutine(Remove());

    private IEnumerator Remove()
    {
        yield return new WaitSeconds(3f);
        World.Destroy(SceneObject);
    }
}
