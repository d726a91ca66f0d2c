/*
 * Checks that a change to a watched renderer, its parents, material or mesh makes StaticChanges
 * report the renderers that change touches, and report them once. A Fixture builds a small world,
 * wraps its renderers as batch members and has them watched. A test then alters something through
 * the fixture and calls Collect, which returns the names reported since the previous call. Because
 * collecting uses up the reports, the order of changes and calls matters.
 */
using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;
using FiveMornings.Tests.Core;

namespace FiveMornings.Tests.Render;

/// <summary>Which merged renderers have to leave their batch, found without asking every one of them each frame.</summary>
public class StaticChangesTests
{
    private sealed class Fixture
    {
        public readonly Simulation Sim;
        public readonly Dictionary<string, StaticBatcher.Member> Members = new();
        public readonly StaticChanges Changes = new();
        public readonly Material Shared = new("Shared", Color.White);
        /// <summary>
        /// Kept here so that a test can call Changed on the very mesh the statue draws.
        /// </summary>
        public readonly MeshData Generated = new();

        public Fixture()
        {
            Sim = TestWorlds.With(w =>
            {
                var shelf = w.CreateObject("Shelf", new Vector3(0, 0, 0));
                Add(w.CreateObject("Plate", new Vector3(0, 1, 0), shelf), Shared);
                Add(w.CreateObject("Cup", new Vector3(1, 1, 0), shelf), Shared);
                // The wall and statue have materials of their own, so an edit to the shared one
                // must leave them alone.
                Add(w.CreateObject("Wall", new Vector3(5, 1, 0)), new Material("Own", Color.Black));
                var statue = w.CreateObject("Statue", new Vector3(-5, 0, 0));
                Add(statue, new Material("Stone", Color.White)).Mesh = Generated;
            });
            // Members is keyed by object name, so names must be unique here: a second "Cup" would
            // replace the first in the dictionary while both stayed watched.
            foreach (var r in Sim.World.Renderables.Renderers)
            {
                var m = new StaticBatcher.Member(r, Changes);
                Members[r.SceneObject.Name] = m;
                Changes.Watch(m);
            }
            // Nothing may be pending after the set-up, so what a test collects later comes from
            // its own change.
            Assert.Empty(Collect());
        }

        private static MeshRenderer Add(SceneObject obj, Material material) =>
            obj.AddComponent(new MeshRenderer { Material = material, Static = true });

        public MeshRenderer Renderer(string name) => Members[name].Renderer;

        /// <summary>
        /// Sorted by name, so the order of reporting does not matter; expected lists must be
        /// alphabetical too, as in "Cup", "Plate".
        /// </summary>
        public string[] Collect()
        {
            var changed = new List<StaticBatcher.Member>();
            Changes.Collect(Sim.World.Renderables, changed);
            return changed.Select(m => m.Renderer.SceneObject.Name).Order().ToArray();
        }
    }

    /// <summary>
    /// The texts must match the switch in the test below: a misspelt one falls to its default
    /// branch, which puts the wall's own material back.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "move the wall", ["Wall"] },
        { "move the shelf the plate and cup stand on", ["Cup", "Plate"] },
        { "hide the cup", ["Cup"] },
        { "switch the shelf off", ["Cup", "Plate"] },
        { "give the plate another material", ["Plate"] },
        { "give the wall another shape", ["Wall"] },
        { "change the shared material's texture scale", ["Cup", "Plate"] },
        { "make the shared material see-through", ["Cup", "Plate"] },
        { "reshape the generated mesh", ["Statue"] },
        { "tint the shared material (drawn as it is, no rebuild)", [] },
        { "tint the cup through its own material", ["Cup"] },
        { "give the wall the material it already has", [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_evicts_exactly_the_renderers_it_touches_once(string change, string[] evicted)
    {
        var f = new Fixture();
        switch (change)
        {
            case "move the wall": f.Renderer("Wall").Transform.Position += Vector3.UnitX; break;
            // The shelf has no renderer and so no entry in Members; it is reached as the plate's
            // parent.
            case "move the shelf the plate and cup stand on": f.Renderer("Plate").Transform.Parent!.Position += Vector3.UnitY; break;
            case "hide the cup": f.Renderer("Cup").Enabled = false; break;
            case "switch the shelf off": f.Renderer("Plate").Transform.Parent!.SceneObject.SetActive(false); break;
            case "give the plate another material": f.Renderer("Plate").Material = new Material("Other", Color.Black); break;
            case "give the wall another shape": f.Renderer("Wall").Shape = PrimitiveShape.Cylinder; break;
            case "change the shared material's texture scale": f.Shared.TextureScale = 3f; break;
            case "make the shared material see-through": f.Shared.Shader = ShaderKind.Transparent; break;
            case "reshape the generated mesh": f.Generated.Changed(); break;
            case "tint the shared material (drawn as it is, no rebuild)": f.Shared.Color = Color.Black; break;
            // The plate shares this material, yet only the cup may go: setting the colour through
            // Material must affect the cup alone, unlike the tint through Shared above.
            case "tint the cup through its own material": f.Renderer("Cup").Material.Color = Color.Black; break;
            // SharedMaterial hands back the instance in use, so this assigns the same material
            // again and must count as no change.
            default: f.Renderer("Wall").Material = f.Renderer("Wall").SharedMaterial; break;
        }
        Assert.Equal(evicted, f.Collect());
        // Gone once, and nothing else goes on later frames.
        Assert.Empty(f.Collect());
        Assert.All(evicted, name => Assert.True(f.Members[name].Evicted));
    }

    [Fact]
    public void An_evicted_renderer_that_moves_again_is_not_reported_again()
    {
        var f = new Fixture();
        var wall = f.Renderer("Wall").Transform;
        wall.Position += Vector3.UnitX;
        Assert.Equal(["Wall"], f.Collect());
        // The wall has already left its batch, so this second move must stay silent while the cup,
        // still merged, is reported in the same collect.
        wall.Position += Vector3.UnitX;
        f.Renderer("Cup").Transform.Position += Vector3.UnitX;
        Assert.Equal(["Cup"], f.Collect());
    }
}
