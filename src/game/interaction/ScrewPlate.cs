using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// What both screw plates share: each loosened screw is gone 0.8 s later, and a second after the last one
/// the plate's own body lets it drop. Once off it stays off.
/// </summary>
public abstract class ScrewPlate : Component
{
    public bool skruvBorta;

    /// <summary>How many screws hold the plate.</summary>
    public abstract int ScrewCount { get; }

    /// <summary>The flag of a screw, numbered from 1.</summary>
    protected abstract ref bool Loosened(int screw);

    protected abstract SceneObject? ScrewObject(int screw);

    /// <summary>The screwdriver has turned this screw out: its flag is set and it goes after a moment.</summary>
    public virtual void loosen(int screw)
    {
        if (screw < 1 || screw > ScrewCount)
        {
            World.Log.Warning($"{Name} has no screw {screw}; it is held by {ScrewCount}.");
            return;
        }
        Loosened(screw) = true;
        StartRoutine(screwBort(screw));
    }

    protected IEnumerator screwBort(int screw)
    {
        yield return new WaitSeconds(0.8f);
        if (ScrewObject(screw) is { } obj) World.Destroy(obj);
    }

    protected override void Update()
    {
        if (skruvBorta) return;
        for (var i = 1; i <= ScrewCount; i++)
            if (!Loosened(i)) return;
        skruvBorta = true;
        StartRoutine(plattaFaller());
    }

    public virtual IEnumerator plattaFaller()
    {
        yield return new WaitSeconds(1f);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.WakeUp();
        }
    }
}
