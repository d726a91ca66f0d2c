/*
 * Exercises LateLinks, which reaches a component's fields and methods through string names, on a
 * small component in a one-scene simulation. One test shows that writes, sums and calls land on
 * the live instance, the other that names which don't fit yield false or null and leave its state
 * alone.
 */
using System.Collections;
using FiveMornings.Engine;
using FiveMornings.Game;
using Xunit;

namespace FiveMornings.Tests.Interaction;

public class LateLinksTests
{
    /// <summary>
    /// The tests spell this type and its members as strings, so a rename here must be repeated
    /// there.
    /// </summary>
    public class lockBox : Component
    {
        public bool opened;
        public int counter;
        public float bolts;
        /// <summary>
        /// Exists but is neither flag nor number, so a name that matches with the wrong type is
        /// covered too.
        /// </summary>
        public string notACount = "";
        public int rings, steps;

        public void ring() => rings++;

        public IEnumerator openSlowly()
        {
            steps++;
            yield return null;
            steps++;
        }
    }

    private static (Simulation, SceneObject, lockBox) Box()
    {
        lockBox box = null!;
        SceneObject holder = null!;
        // The builder assigns both locals while the scene is loaded, so they are filled only once
        // Load has run.
        var scenes = new SceneRegistry().Register("Links", w => box = (holder = w.CreateObject("Holder")).AddComponent<lockBox>());
        var sim = new Simulation(scenes, 1, new MemorySettingsStore()).Load("Links");
        return (sim, holder, box);
    }

    [Fact]
    public void Fields_and_operations_of_a_present_component_are_reached_by_name()
    {
        var (sim, holder, box) = Box();
        Assert.True(LateLinks.SetFlag(holder, "lockBox", "opened", true));
        Assert.True(LateLinks.GetFlag(holder, "lockBox", "opened"));
        Assert.True(LateLinks.Add(holder, "lockBox", "counter", 2) && LateLinks.Add(holder, "lockBox", "counter", 1));
        Assert.Equal(3, box.counter);
        Assert.True(LateLinks.Add(holder, "lockBox", "bolts", 1));
        Assert.Equal(1f, box.bolts);
        Assert.True(LateLinks.Call(holder, "lockBox", "ring"));
        Assert.Equal(1, box.rings);
        Assert.True(LateLinks.Call(holder, "lockBox", "openSlowly"));
        // A coroutine needs frames to get past its yield: steps is 1 before it and 2 after.
        sim.Frames(3);
        Assert.Equal(2, box.steps);
    }

    [Theory]
    [InlineData("checkTheCar", "opened")]
    [InlineData("lockBox", "missing")]
    [InlineData("lockBox", "notACount")]
    public void A_missing_component_or_field_changes_nothing(string component, string field)
    {
        var (_, holder, box) = Box();
        Assert.False(LateLinks.SetFlag(holder, component, field, true));
        Assert.Null(LateLinks.GetFlag(holder, component, field));
        Assert.False(LateLinks.Add(holder, component, field, 1));
        Assert.False(LateLinks.Call(holder, component, field));
        Assert.False(LateLinks.SetFlag(null, component, field, true));
        Assert.False(box.opened);
        Assert.Equal(0, box.counter);
    }
}
