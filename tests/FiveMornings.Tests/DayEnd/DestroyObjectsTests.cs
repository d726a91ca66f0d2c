/*
 * Checks destroyObjects in a bare scene where one object holds the timer and another is destroyed
 * by it. The holder is active from the start or switched on later, and the count must begin only
 * then.
 */
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.DayEnd;

/// <summary>Short-lived objects go after their time, counted from when their object starts.</summary>
public class DestroyObjectsTests
{
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(0.3f, true)]
    [InlineData(1.5f, false)]
    public void The_object_is_destroyed_its_timer_after_its_holder_starts(float timer, bool activeFromTheStart)
    {
        SceneObject doomed = null!, holder = null!;
        var scenes = new SceneRegistry().Register("Room", w =>
        {
            doomed = w.CreateObject("Smoke");
            holder = w.CreateObject("SmokeTimer");
            holder.AddComponent(new destroyObjects { @object = doomed, timer = timer });
            holder.SetActive(activeFromTheStart);
        });
        var sim = new Simulation(scenes, 1, new MemorySettingsStore()) { FrameSeconds = 0.02f }.Load("Room");
        if (!activeFromTheStart)
        {
            // Three seconds is longer than the timer used here, so a count that began at load
            // would already have destroyed the object.
            sim.RunFor(3);
            Assert.False(doomed.IsDestroyed, "the count starts with its holder");
            holder.SetActive(true);
        }
        // Brackets the moment by 0.1 s: with a timer of 1.5 the object must exist at 1.4 s and be
        // gone by 1.6 s.
        sim.RunFor(timer - 0.1);
        Assert.False(doomed.IsDestroyed);
        sim.RunFor(0.2);
        Assert.True(doomed.IsDestroyed);
        Assert.False(holder.IsDestroyed);
    }
}
