using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A hinge pin of the cell door: knocked up out of its hinge, it drops to the floor and is gone.</summary>
public class sprintScript : Component
{
    public const float DropSeconds = 1f, GoneSeconds = 5f;

    public bool sprintGone;
    public SceneObject? sparcle1;

    private Engine.Animation? clips;

    protected override void Awake() => clips = GetComponent<Engine.Animation>();

    protected override void Update()
    {
        if (sprintGone || clips == null || !clips.IsPlayingAny || !clips.IsPlaying("sprintAnim")) return;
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
