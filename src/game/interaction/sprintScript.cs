using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A hinge pin of the cell door: knocked up out of its hinge, it drops to the floor and is gone.</summary>
public class sprintScript : Component
{
    public const float DropSeconds = 1f, GoneSeconds = 5f;

    public bool sprintGone;
    public SceneObject? sparcle1;

    protected override void Update()
    {
        if (sprintGone || GetComponent<Engine.Animation>() is not { } clips || !clips.IsPlaying("sprintAnim")) return;
        sprintGone = true;
        StartRoutine(pinDrops());
    }

    public virtual IEnumerator pinDrops()
    {
        yield return new WaitSeconds(DropSeconds);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        sparcle1?.SetActive(false);
        yield return new WaitSeconds(GoneSeconds);
        World.Destroy(SceneObject);
    }
}
