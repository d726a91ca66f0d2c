using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;
using FiveMornings.Tests.Core;
using Bounds = FiveMornings.Desktop.Bounds;

namespace FiveMornings.Tests.Desktop;

public class ViewCullingTests
{
    // A camera at the origin looking along +Z (the game's forward), 60° tall, 16:9, seeing 0.1 m to 50 m.
    private static Frustum View() => Frustum.FromCamera(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 50f);

    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]
    [InlineData(0, 0, -10, 0.5f, false)]    // behind
    [InlineData(0, 0, -1, 1.5f, true)]      // behind, but reaching past the eye
    [InlineData(0, 0, 60, 5f, false)]       // beyond the far clip
    [InlineData(0, 0, 52, 5f, true)]        // straddling the far clip
    [InlineData(25, 0, 10, 1f, false)]      // far off to the right of a 16:9 view
    [InlineData(10, 0, 10, 1f, true)]       // inside the wide horizontal angle (46° each side)
    [InlineData(0, 9, 10, 1f, false)]       // above the 60° vertical angle
    [InlineData(0, 5, 10, 1f, true)]
    public void A_sphere_is_seen_when_it_reaches_into_the_view(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, View().Intersects(new Vector3(x, y, z), radius));

    [Fact]
    public void A_box_beside_the_view_is_culled_and_one_around_the_eye_is_kept()
    {
        var beside = new Bounds { Min = new Vector3(-30, -1, 0), Max = new Vector3(-26, 1, 4) };
        var around = new Bounds { Min = new Vector3(-1, -1, -1), Max = new Vector3(1, 1, 1) };
        Assert.False(View().Intersects(beside));
        Assert.True(View().Intersects(around));
    }

    [Fact]
    public void The_lights_nearest_the_view_win_and_lights_out_of_view_or_dark_are_left_out()
    {
        var lights = new List<Light>();
        TestWorlds.With(w =>
        {
            void Add(string name, Vector3 at, float range = 3f, float intensity = 1f) =>
                lights.Add(w.CreateObject(name, at).AddComponent(new Light { Range = range, Intensity = intensity }));
            Add("Far", new Vector3(0, 0, 40));
            Add("Near", new Vector3(0, 0, 4));
            Add("Behind", new Vector3(0, 0, -20));
            Add("Off", new Vector3(0, 0, 2), intensity: 0f);
            Add("Middle", new Vector3(0, 0, 15));
            Add("Sun", new Vector3(0, 50, -50));
        });
        lights[^1].Kind = LightKind.Directional;

        var selection = new LightSelection();
        selection.Choose(lights, Vector3.Zero, View(), limit: 3);

        Assert.Equal(["Sun", "Near", "Middle"], Enumerable.Range(0, selection.Count).Select(i => selection[i].Name));
    }
}
