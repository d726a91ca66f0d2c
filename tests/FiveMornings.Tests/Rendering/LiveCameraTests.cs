/*
 * Checks which camera Camera.Live picks from a world: an enabled one on an active object, the
 * highest Depth winning, and null when none qualifies. The scenes are built in a TestWorlds.With
 * callback, then changed step by step with a fresh lookup after each change, so later asserts
 * depend on the state earlier steps left behind. The last test also holds the lookup to zero
 * allocations.
 */
using FiveMornings.Engine;
using FiveMornings.Tests.Core;

namespace FiveMornings.Tests.Rendering;

public class LiveCameraTests
{
    private static (Simulation sim, Camera low, Camera high) TwoCameras()
    {
        // The null! values are placeholders that the callback below fills, so the returned cameras
        // are usable only because With has run it by the time it returns.
        Camera low = null!, high = null!;
        var sim = TestWorlds.With(w =>
        {
            low = w.CreateObject("Low").AddComponent(new Camera { Depth = 0 });
            high = w.CreateObject("High").AddComponent(new Camera { Depth = 5 });
        });
        return (sim, low, high);
    }

    [Fact]
    public void The_enabled_camera_of_highest_depth_on_an_active_object_is_live()
    {
        var (sim, low, high) = TwoCameras();
        Assert.Same(high, Camera.Live(sim.World));

        high.SceneObject.SetActive(false);
        Assert.Same(low, Camera.Live(sim.World));
        high.SceneObject.SetActive(true);
        Assert.Same(high, Camera.Live(sim.World));

        high.Enabled = false;
        Assert.Same(low, Camera.Live(sim.World));
        high.Enabled = true;

        // Both cameras are enabled again here, so 9 against 5 reverses the order: a depth changed
        // after creation counts.
        low.Depth = 9;
        Assert.Same(low, Camera.Live(sim.World));

        low.Enabled = false;
        high.SceneObject.SetActive(false);
        Assert.Null(Camera.Live(sim.World));
    }

    [Fact]
    public void A_camera_under_an_inactive_parent_a_destroyed_camera_and_the_old_scene_cameras_are_never_live()
    {
        Camera child = null!, low = null!;
        SceneObject parent = null!;
        var sim = TestWorlds.With(w =>
        {
            low = w.CreateObject("Low").AddComponent(new Camera { Depth = 0 });
            parent = w.CreateObject("Rig");
            child = w.CreateObject("Eye", parent).AddComponent(new Camera { Depth = 3 });
        });
        Assert.Same(child, Camera.Live(sim.World));

        parent.SetActive(false);
        Assert.Same(low, Camera.Live(sim.World));

        parent.SetActive(true);
        sim.World.Destroy(child.SceneObject);
        // The lookup comes after a full frame, so this pins the result once the frame following
        // Destroy has run, not straight after the call.
        sim.Frame();
        Assert.Same(low, Camera.Live(sim.World));

        sim.Load("Other");
        Assert.Null(Camera.Live(sim.World));
    }

    [Fact]
    public void A_copy_of_a_camera_takes_part_and_looking_up_the_live_camera_allocates_nothing()
    {
        var (sim, _, high) = TwoCameras();
        var copy = sim.World.Instantiate(high.SceneObject).GetComponent<Camera>()!;
        copy.Depth = 7;
        Assert.Same(copy, Camera.Live(sim.World));

        Camera.Live(sim.World);
        // The counter is per thread and compared for equality, so a single allocation in the
        // hundred lookups fails the test; the call above keeps first-call costs out of the
        // reading.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Camera.Live(sim.World);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
