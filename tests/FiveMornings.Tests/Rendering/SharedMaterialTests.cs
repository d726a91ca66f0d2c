/*
 * Checks when a renderer gets a material of its own and when it goes on sharing one. Each test
 * builds a Shelf, a small world in which a plate and a cup wear the same Wood instance. Reading a
 * renderer's Material gives it a private copy, while reading SharedMaterial returns whatever it
 * wears and copies nothing. The tests act through one of the two properties, then compare
 * instances, colours and the world's appearance version.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Tests.Core;

namespace FiveMornings.Tests.Rendering;

/// <summary>One material worn by many renderers changes for one of them only through that renderer's own copy.</summary>
public class SharedMaterialTests
{
    private sealed class Shelf
    {
        public readonly Material Wood = new("Wood", Color.White, SurfaceTexture.Wood);
        public readonly Simulation Sim;
        /// <summary>
        /// Filled inside the world-building callback, since a renderer can only be added once its
        /// world exists; the tests use both straight after construction.
        /// </summary>
        public MeshRenderer Plate = null!, Cup = null!;

        public Shelf()
        {
            Sim = TestWorlds.With(w =>
            {
                Plate = w.CreateObject("Plate", new Vector3(0, 1, 0)).AddComponent(new MeshRenderer { Material = Wood, Static = true });
                Cup = w.CreateObject("Cup", new Vector3(1, 1, 0)).AddComponent(new MeshRenderer { Material = Wood, Static = true });
            });
        }
    }

    public static TheoryData<string> OwnChanges => new() { "colour", "texture", "glow" };

    [Theory]
    [MemberData(nameof(OwnChanges))]
    public void A_change_through_one_renderer_shows_on_it_alone_and_leaves_the_shared_material_as_it_was(string change)
    {
        var shelf = new Shelf();
        // This read alone makes the copy, before anything is changed, so the switch below writes
        // to the copy and not to Wood.
        var own = shelf.Plate.Material;
        switch (change)
        {
            case "colour": own.Color = Color.Black; break;
            case "texture": own.Texture = SurfaceTexture.Metal; break;
            default: own.Emission = Color.White; break;
        }
        Assert.Same(own, shelf.Plate.SharedMaterial);
        // A second read must return the same copy, or changes made through the first would be
        // lost.
        Assert.Same(own, shelf.Plate.Material);
        Assert.NotSame(shelf.Wood, own);
        Assert.Same(shelf.Wood, shelf.Cup.SharedMaterial);
        // Wood was built without an emission, so black here is its untouched default.
        Assert.Equal((Color.White, SurfaceTexture.Wood, Color.Black), (shelf.Wood.Color, shelf.Wood.Texture, shelf.Wood.Emission));
        Assert.Equal("Wood", own.Name);
    }

    [Fact]
    public void A_change_to_the_shared_material_shows_on_all_who_wear_it_and_reading_it_copies_nothing()
    {
        var shelf = new Shelf();
        // The version must stay put while the shared colour changes and move once the plate gets
        // its own copy.
        var versions = shelf.Sim.World.Renderables.AppearanceVersion;
        shelf.Plate.SharedMaterial.Color = Color.Black;
        Assert.Equal(Color.Black, shelf.Cup.SharedMaterial.Color);
        Assert.False(shelf.Plate.HasOwnMaterial);
        Assert.Equal(versions, shelf.Sim.World.Renderables.AppearanceVersion);

        // Wearing a shared material again gives up the own copy.
        _ = shelf.Plate.Material;
        Assert.True(shelf.Plate.HasOwnMaterial);
        Assert.NotEqual(versions, shelf.Sim.World.Renderables.AppearanceVersion);
        shelf.Plate.Material = shelf.Wood;
        Assert.False(shelf.Plate.HasOwnMaterial);
        Assert.Same(shelf.Wood, shelf.Plate.SharedMaterial);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copied_object_shares_what_its_original_shares_and_copies_what_it_owns(bool originalOwnsIt)
    {
        var shelf = new Shelf();
        if (originalOwnsIt) shelf.Plate.Material.Color = Color.Black;
        var copy = shelf.Sim.World.Instantiate(shelf.Plate.SceneObject).GetComponent<MeshRenderer>()!;
        Assert.Equal(originalOwnsIt, copy.HasOwnMaterial);
        Assert.Equal(shelf.Plate.SharedMaterial.Color, copy.SharedMaterial.Color);
        if (originalOwnsIt) Assert.NotSame(shelf.Plate.SharedMaterial, copy.SharedMaterial);
        else Assert.Same(shelf.Wood, copy.SharedMaterial);

        // If the copy still shares Wood, this read splits it off first; if it owns a material,
        // that one turns red. The plate stays white or black either way.
        copy.Material.Color = Color.Red;
        Assert.NotEqual(Color.Red, shelf.Plate.SharedMaterial.Color);
    }
}
