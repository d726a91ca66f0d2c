/*
 * Checks what the world's render settings keep across scene loads, and which components its
 * registry of renderables holds. Both tests build a scene through TestWorlds.With, then change it
 * through the simulation or the components and read the result back from the world.
 */
using FiveMornings.Engine;
using FiveMornings.Tests.Core;

namespace FiveMornings.Tests.Rendering;

public class RenderSettingsTests
{
    [Fact]
    public void Fog_exposure_and_sky_belong_to_the_scene_and_the_quality_level_survives_a_load_clamped_to_its_range()
    {
        var sim = TestWorlds.With(w =>
        {
            w.Rendering.Fog = true;
            w.Rendering.FogEndDistance = 12f;
            w.Rendering.Exposure = 4f;
            w.Rendering.SkyColor = new Color(0.1f, 0.1f, 0.2f);
        });
        // The accepted range is 0 to 2, so 7 becomes 2 and -1 becomes 0.
        sim.World.Rendering.QualityLevel = 7;
        Assert.Equal(2, sim.World.Rendering.QualityLevel);
        sim.World.Rendering.QualityLevel = -1;
        Assert.Equal(0, sim.World.Rendering.QualityLevel);

        Assert.True(sim.World.Rendering.Fog);
        // The other scene sets none of these values, so they must fall back to their defaults,
        // while the quality level stays at the 0 set above.
        sim.Load("Other");
        Assert.False(sim.World.Rendering.Fog);
        Assert.Equal(RenderSettings.DefaultFogEndDistance, sim.World.Rendering.FogEndDistance);
        // A menu after the house is not shown at the house's exposure.
        Assert.Equal(1f, sim.World.Rendering.Exposure);
        Assert.Equal(RenderSettings.DefaultSkyColor, sim.World.Rendering.SkyColor);
        Assert.Equal(0, sim.World.Rendering.QualityLevel);

        // Loading the first scene again must bring back its own 12 and 4, not the defaults just
        // seen.
        sim.Load("Test");
        Assert.Equal(12f, sim.World.Rendering.FogEndDistance);
        Assert.Equal(4f, sim.World.Rendering.Exposure);
    }

    [Fact]
    public void Only_enabled_renderers_and_lights_on_active_objects_are_registered()
    {
        // Filled in by the callback below, which has to run before With returns.
        MeshRenderer a = null!, b = null!;
        Light lamp = null!;
        var sim = TestWorlds.With(w =>
        {
            a = w.CreateObject("A").AddComponent(new MeshRenderer());
            b = w.CreateObject("B").AddComponent(new MeshRenderer());
            lamp = w.CreateObject("Lamp").AddComponent(new Light());
        });
        var registry = sim.World.Renderables;
        Assert.Equal(2, registry.Renderers.Count);

        a.Enabled = false;
        Assert.Equal([b], registry.Renderers);
        // Disabling a renderer that is already disabled must not raise the version, since the list
        // has not changed.
        var version = registry.RendererVersion;
        a.Enabled = false;
        Assert.Equal(version, registry.RendererVersion);

        // Here the components stay enabled and only their objects are switched off, which must
        // also empty the registry.
        b.SceneObject.SetActive(false);
        lamp.SceneObject.SetActive(false);
        Assert.Empty(registry.Renderers);
        Assert.Empty(registry.Lights);

        // The two return by different routes, one by its own switch and one by its object's; their
        // order in the list is left open.
        a.Enabled = true;
        b.SceneObject.SetActive(true);
        Assert.Equal(2, registry.Renderers.Count);
        Assert.Contains(a, registry.Renderers);
        Assert.Contains(b, registry.Renderers);
    }
}
