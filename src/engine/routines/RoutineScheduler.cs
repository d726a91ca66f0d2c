/*
 * Keeps a world's routines in one list and drives them from there. Start gives a routine its first
 * step at once, and each ResumeAll then offers every listed routine the frame's deltas. The stop
 * methods only mark routines as ended; ResumeAll drops the marked ones after its loop, so the list
 * is not altered while a stop method walks it.
 */
using System.Collections;

namespace FiveMornings.Engine;

/// <summary>Runs the timed routines of a world in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> routines = new();

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => routines.Count;

    internal Routine Start(Component host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        if (!host.SceneObject.ActiveInHierarchy || host.IsDestroyed)
        {
            world.Log.Warning($"Routine not started: '{host.SceneObject.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so a StopAllOf called from inside that step already finds
        // it. The step also records the frame, so a ResumeAll in the same frame passes it over.
        routines.Add(routine);
        routine.Step(world.Time.FrameCount);
        return routine;
    }

    internal void StopAllOf(Component host)
    {
        foreach (var routine in routines)
            if (routine.Host == host) routine.Stop();
    }

    internal void StopAllHostedBy(SceneObject obj)
    {
        foreach (var routine in routines)
            if (routine.Host.SceneObjectOrNull == obj) routine.Stop();
    }

    internal void ResumeAll(float scaledDelta, float realDelta)
    {
        var frame = world.Time.FrameCount;
        // Routines started while resuming wait for the next frame.
        var count = routines.Count;
        for (var i = 0; i < count; i++) routines[i].Resume(scaledDelta, realDelta, frame);
        routines.RemoveAll(static r => !r.IsRunning);
    }

    internal void Clear()
    {
        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }
}
