/*
 * Pins down the order and timing of component handlers, object activation, destruction and scene
 * changes. Probe components share one journal list, and a test compares that list with the exact
 * sequence it expects, often clearing it first to leave out the start-up calls. TestWorlds.With
 * returns after the scene has started, so Awake and OnEnable of active objects are already in the
 * journal before the first frame. Frames last 0.02 s, which gives one fixed step per frame.
 */
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_start_awakes_everything_before_any_enable_and_starts_before_the_first_fixed_step()
    {
        var journal = new List<string>();
        var sim = TestWorlds.With(w =>
        {
            w.CreateObject("A").AddComponent(new Probe { Journal = journal, Label = "A" });
            w.CreateObject("B").AddComponent(new Probe { Journal = journal, Label = "B" });
        });
        // All Awake calls come before any OnEnable, so a component may rely in OnEnable on the
        // others having awoken.
        Assert.Equal(["A.Awake", "B.Awake", "A.OnEnable", "B.OnEnable"], journal);

        journal.Clear();
        sim.Frame();
        // The frame goes phase by phase, not object by object: a phase finishes for A and B before
        // the next begins.
        Assert.Equal(["A.Start", "B.Start", "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_without_a_second_awake()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        var sim = TestWorlds.With(w =>
        {
            parent = w.CreateObject("Parent");
            w.CreateObject("Child", parent).AddComponent(new Probe { Journal = journal, Label = "C" });
        });
        sim.Frame();
        journal.Clear();

        parent.SetActive(false);
        sim.Frame();
        // The frame after deactivation adds nothing, so the child gets OnDisable and then no
        // further updates.
        Assert.Equal(["C.OnDisable"], journal);
        Assert.False(parent.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
        // The child's own flag stays true; it is inactive only through its parent, which is why
        // switching the parent on again brings it back.
        Assert.True(parent.Transform.GetChild(0).SceneObject.ActiveSelf);

        journal.Clear();
        parent.SetActive(true);
        // OnEnable arrives within the SetActive call, and Awake is not repeated.
        Assert.Equal(["C.OnEnable"], journal);
    }

    [Fact]
    public void A_disabled_component_gets_no_frames_and_starts_when_first_enabled()
    {
        var journal = new List<string>();
        Probe probe = null!;
        var sim = TestWorlds.With(w => probe = w.CreateObject("A").AddComponent(new Probe { Journal = journal, Label = "A" }));
        // The scene has started by now, so Awake and OnEnable have run, but Start still waits for
        // a frame.
        probe.Enabled = false;
        sim.Frames(3);
        Assert.DoesNotContain("A.Start", journal);
        Assert.DoesNotContain("A.Update", journal);

        journal.Clear();
        probe.Enabled = true;
        sim.Frame();
        // Start was held back, not dropped: it runs in the first frame after enabling, ahead of
        // the fixed step.
        Assert.Equal(["A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate"], journal);
    }

    [Fact]
    public void An_object_on_an_inactive_parent_awakes_only_when_it_first_becomes_active()
    {
        var journal = new List<string>();
        SceneObject holder = null!;
        var sim = TestWorlds.With(w =>
        {
            holder = w.CreateObject("Holder");
            // The holder is off before the child is made, so the child is inactive in the
            // hierarchy from the beginning and even Awake must wait.
            holder.SetActive(false);
            w.CreateObject("Inside", holder).AddComponent(new Probe { Journal = journal, Label = "I" });
        });
        sim.Frame();
        Assert.Empty(journal);
        holder.SetActive(true);
        // Both calls happen inside SetActive; the frame run earlier did not trigger them.
        Assert.Equal(["I.Awake", "I.OnEnable"], journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_tells_children_too()
    {
        var journal = new List<string>();
        SceneObject root = null!;
        var sim = TestWorlds.With(w =>
        {
            root = w.CreateObject("Root");
            root.AddComponent(new Probe { Journal = journal, Label = "R" });
            w.CreateObject("Leaf", root).AddComponent(new Probe { Journal = journal, Label = "L" });
        });
        sim.Frame();
        journal.Clear();

        // Destroy only schedules the removal, so the object can still be found until the frame
        // ends. Children go before their parent, and an object gets OnDisable before OnDestroy.
        sim.World.Destroy(root);
        Assert.NotNull(sim.World.Find("Root"));
        sim.Frame();
        Assert.Null(sim.World.Find("Root"));
        Assert.Null(sim.World.Find("Leaf"));
        Assert.True(root.IsDestroyed);
        // The frame still ran for them, then the destroy came last.
        Assert.Equal(["R.FixedUpdate", "L.FixedUpdate", "R.Update", "L.Update", "R.LateUpdate", "L.LateUpdate",
            "L.OnDisable", "L.OnDestroy", "R.OnDisable", "R.OnDestroy"], journal);
    }

    [Fact]
    public void Delayed_destroy_counts_scaled_time()
    {
        SceneObject doomed = null!;
        var sim = TestWorlds.With(w => doomed = w.CreateObject("Doomed"));
        sim.World.Destroy(doomed, 1f);
        // One second at 0.02 s per frame is 50 frames: after 49 only 0.98 s have passed and the
        // object must live, and the 50th ends it.
        sim.Frames(49);
        Assert.False(doomed.IsDestroyed);
        sim.Frame();
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void Objects_that_survive_scene_loads_keep_living_and_the_rest_are_destroyed_at_the_end_of_the_frame()
    {
        SceneObject keeper = null!, local = null!;
        var sim = TestWorlds.With(w =>
        {
            keeper = w.CreateObject("Keeper");
            keeper.SurviveSceneLoads();
            local = w.CreateObject("Local");
        });
        sim.World.LoadScene("Other");
        // The change of scene is deferred to the frame, so code that runs after LoadScene in the
        // same frame still sees the old scene.
        Assert.Equal("Test", sim.World.CurrentScene);
        sim.Frame();
        Assert.Equal("Other", sim.World.CurrentScene);
        Assert.False(keeper.IsDestroyed);
        Assert.True(local.IsDestroyed);
        Assert.Same(keeper, sim.World.Find("Keeper"));
        // An unregistered name fails at the call itself, where the caller can be seen, not later
        // in the frame.
        Assert.Throws<ArgumentException>(() => sim.World.LoadScene("Nowhere"));
    }

    [Fact]
    public void A_builder_may_hang_earlier_objects_under_later_ones()
    {
        var journal = new List<string>();
        SceneObject early = null!;
        TestWorlds.With(w =>
        {
            early = w.CreateObject("Early");
            early.AddComponent(new Probe { Journal = journal, Label = "E" });
            // Late is created after its future child, so start-up must not assume that parents
            // come before children in creation order. Early still has to awake and enable exactly
            // once.
            early.Transform.SetParent(w.CreateObject("Late").Transform);
        });
        Assert.True(early.ActiveInHierarchy);
        Assert.Equal(["E.Awake", "E.OnEnable"], journal);
    }
}
