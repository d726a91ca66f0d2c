/*
 * Checks how a world copies scene objects, finds them by name or tag, and places children relative
 * to their parent. The scene is built in a callback given to TestWorlds.With, which also fills
 * captured locals, and the assertions then run against the finished world. Wiring is the payload
 * of the copy tests: its fields point inside the copied tree, outside it, or hold plain data, so a
 * copy can be checked for which references moved with it. No test here runs a frame, so the
 * effects checked must be visible as soon as a call returns.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

public class CopyAndFindTests
{
    /// <summary>
    /// Holds a reference as a single field, an array and a list, because the copy has to redirect
    /// references in all three shapes.
    /// </summary>
    private sealed class Wiring : Component
    {
        public SceneObject? Inside;
        public SceneObject? Outside;
        public Transform? InsideTransform;
        public Wiring? Sibling;
        public SceneObject[] Many = [];
        public List<SceneObject> ManyList = new();
        public float[] Numbers = [];
        public int Counter;
        public bool Awoken;
        /// <summary>
        /// Records that Awake ran, which lets the inactive template test tell a sleeping copy from
        /// a woken one.
        /// </summary>
        protected override void Awake() => Awoken = true;
    }

    [Fact]
    public void A_copy_is_named_clone_carries_field_values_and_points_into_itself()
    {
        SceneObject template = null!, outsider = null!;
        var sim = TestWorlds.With(w =>
        {
            outsider = w.CreateObject("Outsider");
            template = w.CreateObject("Vase");
            template.Tag = "noiseobject";
            template.Layer = 8;
            var part = w.CreateObject("Shard", template);
            var wiring = template.AddComponent(new Wiring { Counter = 7, Numbers = [1f, 2f] });
            var partWiring = part.AddComponent<Wiring>();
            wiring.Inside = part;
            wiring.InsideTransform = part.Transform;
            wiring.Outside = outsider;
            wiring.Sibling = partWiring;
            wiring.Many = [part, outsider];
            wiring.ManyList = [part];
        });

        // The template has one child, so the copy must bring a child of its own; only the root's
        // name gains "(Clone)", while the child stays "Shard".
        var copy = sim.World.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var copied = copy.GetComponent<Wiring>()!;
        var copiedPart = copy.Transform.GetChild(0).SceneObject;

        Assert.Equal("Vase(Clone)", copy.Name);
        Assert.Equal("Shard", copiedPart.Name);
        Assert.Equal(("noiseobject", 8), (copy.Tag, copy.Layer));
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(7, copied.Counter);
        Assert.True(copied.Awoken);
        // References to something within the template must lead to its counterpart in the copy. If
        // they still led to the template, a script on the copy would act on the wrong object.
        Assert.Same(copiedPart, copied.Inside);
        Assert.Same(copiedPart.Transform, copied.InsideTransform);
        Assert.Same(copiedPart.GetComponent<Wiring>(), copied.Sibling);
        // The outsider is not part of the copied tree, so the copy shares the very same object.
        Assert.Same(outsider, copied.Outside);
        // The same rule holds per element: [part, outsider] becomes [copiedPart, outsider].
        Assert.Equal([copiedPart, outsider], copied.Many);
        Assert.Equal([copiedPart], copied.ManyList);

        // The array must be the copy's own: writing 99 into it has to leave the template's first
        // number at 1.
        copied.Numbers[0] = 99f;
        Assert.Equal(1f, template.GetComponent<Wiring>()!.Numbers[0]);
        Assert.Same(template, sim.World.Find("Vase"));
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_copy_that_wakes_when_activated()
    {
        SceneObject template = null!;
        var sim = TestWorlds.With(w =>
        {
            template = w.CreateObject("TempNavObjects");
            template.AddComponent<Wiring>();
            // Switched off while the scene is still being built, so the template's Wiring has not
            // awoken and the copy starts with Awoken false.
            template.SetActive(false);
        });
        var copy = sim.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.GetComponent<Wiring>()!.Awoken);
        // Name look-up skips inactive objects, so the copy exists but cannot be found yet.
        Assert.Null(sim.World.Find("TempNavObjects(Clone)"));
        // Activation runs Awake and makes the object findable within the call; no frame is needed
        // in between.
        copy.SetActive(true);
        Assert.True(copy.GetComponent<Wiring>()!.Awoken);
        Assert.Same(copy, sim.World.Find("TempNavObjects(Clone)"));
    }

    [Fact]
    public void Look_ups_see_only_active_objects_and_follow_renames_and_retags()
    {
        SceneObject first = null!, second = null!, hidden = null!;
        var sim = TestWorlds.With(w =>
        {
            first = w.CreateObject("Door");
            first.Tag = "Locked";
            second = w.CreateObject("Door");
            second.Tag = "Locked";
            hidden = w.CreateObject("Hidden");
            hidden.Tag = "Locked";
            hidden.SetActive(false);
        });
        var world = sim.World;
        Assert.Same(first, world.Find("Door"));
        Assert.Null(world.Find("Hidden"));
        // The result is in creation order, and the hidden object is left out although it has the
        // tag.
        Assert.Equal([first, second], world.FindAllWithTag("Locked"));

        // With first retagged, "Locked" must at once give second, the next active holder of the
        // tag.
        first.Tag = "Open";
        Assert.Same(second, world.FindWithTag("Locked"));
        Assert.Same(first, world.FindWithTag("Open"));

        first.Name = "OldDoor";
        Assert.Same(second, world.Find("Door"));
        // Taking the old name back puts first ahead of second again, so ties between equal names
        // do not go to whichever object has held the name longest.
        first.Name = "Door";
        Assert.Same(first, world.Find("Door"));

        // First still has its name and tag, yet drops out of both look-ups; "Open" had no other
        // holder, hence null.
        first.SetActive(false);
        Assert.Same(second, world.Find("Door"));
        Assert.Null(world.FindWithTag("Open"));
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_placement_when_reparented()
    {
        SceneObject parent = null!, child = null!;
        TestWorlds.With(w =>
        {
            parent = w.CreateObject("Parent", new Vector3(10, 0, 0));
            child = w.CreateObject("Child", new Vector3(0, 0, 2), parent);
        });
        Assert.Equal(new Vector3(10, 0, 2), child.Transform.Position);
        // A quarter turn about up carries the child's offset (0, 0, 2) to (2, 0, 0); added to the
        // parent's (10, 0, 0) that gives (12, 0, 0).
        parent.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);

        // Detaching keeps the world placement, so the position stays (12, 0, 0) and the later move
        // of the former parent no longer reaches the child.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        parent.Transform.Position = Vector3.Zero;
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        // An object under itself would make the hierarchy a loop, so the call must refuse it.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(parent.Transform));
    }

    /// <summary>
    /// Rotations leave small float errors, so positions are compared by distance instead of exact
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
