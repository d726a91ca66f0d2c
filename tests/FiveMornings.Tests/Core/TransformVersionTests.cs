/*
 * Compares the engine's transform bookkeeping with a simple model that is recomputed from scratch.
 * The first test makes seeded random edits to a hierarchy, applies the same edits to Model, and
 * after every step compares versions, positions and the order of Moved events. The second writes
 * values that are equal or nearly equal to the held ones and checks when that counts as a change.
 * Model.Parent has to be kept in step with the real hierarchy, because the expected counts,
 * positions and event order are derived from it.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

/// <summary>
/// Transform versions and moved events against a plain model: a change counts once for the transform
/// and once for every transform below it at that moment, and watchers hear it parents first.
/// </summary>
public class TransformVersionTests
{
    /// <summary>
    /// Keeps its own parent links and change counts, and stores no placement, so it has nothing
    /// that could go stale.
    /// </summary>
    private sealed class Model
    {
        public readonly Dictionary<Transform, Transform?> Parent = new();
        public readonly Dictionary<Transform, int> Version = new();

        /// <summary>
        /// Scans all links for children of t and recurses. The order follows the dictionary, which
        /// is fine for counting; the order of events comes from Subtree instead.
        /// </summary>
        public IEnumerable<Transform> Below(Transform t) =>
            Parent.Where(p => p.Value == t).SelectMany(p => Below(p.Key).Prepend(p.Key));

        /// <summary>
        /// A change to t raises its count and that of everything below it by one, since their world
        /// placement depends on it.
        /// </summary>
        public void Mark(Transform t)
        {
            Version[t]++;
            foreach (var d in Below(t)) Version[d]++;
        }

        /// <summary>
        /// System.Numerics multiplies row vectors, so the local matrix comes first and the parent's
        /// is applied after it. A destroyed parent counts as none.
        /// </summary>
        public Matrix4x4 World(Transform t) =>
            Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition)
            * (Parent[t] is { } p && !p.SceneObject.IsDestroyed ? World(p) : Matrix4x4.Identity);
    }

    [Fact]
    public void Versions_positions_and_moved_events_follow_random_edits_of_a_hierarchy()
    {
        var world = new World(seed: 3);
        var random = new Random(5);
        var model = new Model();
        var nodes = new List<Transform>();
        for (var i = 0; i < 24; i++)
        {
            // After the first node, about three in four hang under an earlier one and the rest are
            // roots, so the starting tree cannot contain a loop.
            var parent = i > 0 && random.Next(4) > 0 ? nodes[random.Next(nodes.Count)] : null;
            var t = world.CreateObject($"N{i}", parent?.SceneObject).Transform;
            nodes.Add(t);
            model.Parent[t] = parent;
            // Starts from the engine's own number, so only the growth from here on is compared.
            model.Version[t] = t.Version;
        }
        var heard = new List<Transform>();
        // Watching every third node, 8 of 24, mixes subtrees that have listeners with others that
        // have none.
        var watched = nodes.Where((_, i) => i % 3 == 0).ToHashSet();
        foreach (var t in watched) t.Moved += heard.Add;

        for (var step = 0; step < 600; step++)
        {
            var live = nodes.Where(n => !n.SceneObject.IsDestroyed).ToList();
            var t = live[random.Next(live.Count)];
            heard.Clear();
            var expectedHeard = new List<Transform>();
            switch (random.Next(6))
            {
                case 0:
                case 1:
                    // Only watched nodes can be heard, listed parents first. A local move does not
                    // alter the tree, so the list can be made before the write.
                    expectedHeard.AddRange(Subtree(model, t).Where(watched.Contains));
                    t.LocalPosition = new Vector3(random.Next(-5, 5), random.Next(-5, 5), random.Next(-5, 5));
                    model.Mark(t);
                    break;
                case 2:
                    expectedHeard.AddRange(Subtree(model, t).Where(watched.Contains));
                    t.LocalRotation = Quaternion.CreateFromYawPitchRoll(random.Next(360) * 0.0175f, 0f, random.Next(90) * 0.0175f);
                    model.Mark(t);
                    break;
                case 3:
                {
                    // Leaves out t and everything below it, as hanging t there would close a loop;
                    // the added null stands for becoming a root.
                    var candidates = live.Where(c => c != t && !Subtree(model, t).Contains(c)).Append(null).ToList();
                    var target = candidates[random.Next(candidates.Count)];
                    // Staying under the same parent is no change, so neither the model nor the
                    // expected events are touched.
                    if (target == model.Parent[t]) break;
                    // Either choice may alter the local values, but the model reads them afresh,
                    // so one position check covers both.
                    t.SetParent(target, keepWorldPlacement: random.Next(2) == 0);
                    model.Parent[t] = target;
                    // Taken after the move, because the events must follow the tree as it now
                    // stands.
                    expectedHeard.AddRange(Subtree(model, t).Where(watched.Contains));
                    model.Mark(t);
                    break;
                }
                // Destruction is possible only on every 40th step, so most of the tree lasts
                // through the run; on other steps a 4 falls through to the plain read.
                case 4 when step % 40 == 0:
                    // Destroyed at the end of the frame: its subtree leaves its parent and keeps its versions.
                    world.Destroy(t.SceneObject);
                    world.Frame(0.02f);
                    // Unlinks t so that later changes to its former ancestors no longer raise the
                    // counts below it.
                    model.Parent[t] = null;
                    break;
                default:
                    // Only a read, so the checks below also prove that asking for a position
                    // raises no version.
                    _ = t.Position;
                    break;
            }
            if (expectedHeard.Count > 0) Assert.Equal(expectedHeard.Select(n => n.SceneObject.Name), heard.Select(n => n.SceneObject.Name));
            foreach (var n in nodes)
            {
                // Destroyed nodes are compared as well: their versions must stay as they were.
                // Only the position check skips them.
                Assert.Equal(model.Version[n], n.Version);
                if (n.SceneObject.IsDestroyed) continue;
                var expected = model.World(n).Translation;
                Assert.True(Vector3.Distance(expected, n.Position) < 1e-3f, $"{n.SceneObject.Name} at {n.Position}, expected {expected}");
            }
        }
    }

    /// <summary>
    /// An unwatched write of an identical value may be skipped, but with a listener below it must
    /// count and be heard. Zero against negative zero counts as a change.
    /// </summary>
    public static TheoryData<string, bool, bool> Rewrites => new()
    {
        // what is written, whether something below listens to Moved, whether the version must grow
        { "same position", false, false },
        { "same rotation", false, false },
        { "same scale", false, false },
        { "negative zero over zero", false, true },
        { "position a hair away", false, true },
        { "same position, watched below", true, true },
        { "same rotation, watched below", true, true },
    };

    [Theory]
    [MemberData(nameof(Rewrites))]
    public void Writing_back_the_value_held_moves_nothing_unless_someone_listens(string write, bool watched, bool grows)
    {
        var world = new World(seed: 1);
        var root = world.CreateObject("Root", new Vector3(0f, 1f, 2f)).Transform;
        root.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.1f, 0f);
        root.LocalScale = new Vector3(1f, 2f, 1f);
        var child = world.CreateObject("Child", new Vector3(1f, 0f, 0f), root.SceneObject).Transform;
        var heard = 0;
        // The listener sits on the child while the writes go to the root, so the root has to
        // notice interest further down.
        if (watched) child.Moved += _ => heard++;
        // Taken after all set-up writes, so only the write under test can make a difference.
        var rootVersion = root.Version;
        var childVersion = child.Version;
        var childPosition = child.Position;

        switch (write)
        {
            case "same rotation" or "same rotation, watched below": root.LocalRotation = root.LocalRotation; break;
            case "same scale": root.LocalScale = new Vector3(1f, 2f, 1f); break;
            // -0 and 0 compare as equal in floating point yet differ in their bits, so a plain
            // equality test would wrongly skip this write.
            case "negative zero over zero": root.LocalPosition = new Vector3(-0f, 1f, 2f); break;
            // BitIncrement gives the very next float above 2, the smallest change possible; a
            // tolerance in the comparison would lose it.
            case "position a hair away": root.LocalPosition = new Vector3(0f, 1f, MathF.BitIncrement(2f)); break;
            default: root.LocalPosition = new Vector3(0f, 1f, 2f); break;
        }

        Assert.Equal(grows, root.Version != rootVersion);
        Assert.Equal(grows, child.Version != childVersion);
        // A watched write is heard exactly once, even though the value did not change.
        Assert.Equal(watched ? 1 : 0, heard);
        // Whatever the version did, the placement below is the one the parent's values give.
        root.LocalPosition = new Vector3(5f, 1f, 2f);
        Assert.NotEqual(childVersion, child.Version);
        // Rotation and scale of the root are unchanged, so moving it by 5 along x moves the child
        // by exactly that.
        Assert.Equal(childPosition + new Vector3(5f, 0f, 0f), child.Position);
    }

    /// <summary>The transform and everything below it, parents before children, in child order.</summary>
    private static IEnumerable<Transform> Subtree(Model model, Transform t)
    {
        yield return t;
        // The order is the engine's child order, while membership is decided by the model; a child
        // is followed only if the model agrees that t is its parent.
        foreach (var child in t.Children)
            if (model.Parent[child] == t)
                foreach (var d in Subtree(model, child)) yield return d;
    }
}
