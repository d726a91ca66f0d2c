using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The bedroom behind the menu at night: the ceiling lamp out, moonlight through the window, a bedside lamp low.</summary>
public static class MenuRoom
{
    /// <summary>The placeholder room's lamps it puts out or turns down, found by name.</summary>
    public const string CeilingLamp = "CeilingLamp", LampBulb = "LampBulb", BedsideLamp = "BedsideLamp", HallLight = "HallLight";

    public static void Build(World world)
    {
        PlaceholderRoom.Build(world);
        var b = new SceneBuilder(world);
        world.Rendering.AmbientLight = new Color(0.06f, 0.065f, 0.09f);
        world.Rendering.FogColor = new Color(0.01f, 0.012f, 0.02f);
        world.Rendering.FogEndDistance = 16f;
        foreach (var name in new[] { CeilingLamp, LampBulb })
            foreach (var obj in world.FindAllNamedIncludingInactive(name)) obj.SetActive(false);
        foreach (var lamp in world.FindAllNamedIncludingInactive(BedsideLamp))
            if (lamp.GetComponent<Light>() is { } light) light.Intensity *= 0.75f;
        foreach (var lamp in world.FindAllNamedIncludingInactive(HallLight))
            if (lamp.GetComponent<Light>() is { } light) light.Intensity *= 0.4f;

        var moonGlass = new Material("MoonGlass", new Color(0.35f, 0.42f, 0.6f), shader: ShaderKind.Emissive) { Emission = new Color(0.22f, 0.28f, 0.45f) };
        var frame = new Material("WindowFrame", new Color(0.3f, 0.2f, 0.13f), SurfaceTexture.Wood);
        var curtain = new Material("Curtain", new Color(0.32f, 0.08f, 0.08f), SurfaceTexture.Cloth) { TextureScale = 3f };
        // In the north wall beside the door, where the view meets it right of the menu's buttons.
        var window = new Vector3(2.1f, 1.55f, 3.89f);
        b.Box("MoonWindow", window, new Vector3(0.9f, 1.1f, 0.02f), moonGlass);
        b.Box("WindowCross", window + new Vector3(0f, 0f, -0.01f), new Vector3(0.05f, 1.1f, 0.03f), frame);
        b.Box("WindowBar", window + new Vector3(0f, 0f, -0.01f), new Vector3(0.9f, 0.05f, 0.03f), frame);
        b.Box("CurtainLeft", window + new Vector3(-0.6f, 0.05f, -0.05f), new Vector3(0.3f, 1.5f, 0.05f), curtain);
        b.Box("CurtainRight", window + new Vector3(0.6f, 0.05f, -0.05f), new Vector3(0.3f, 1.5f, 0.05f), curtain);
        b.Lamp("Moonlight", window + new Vector3(-0.2f, 0.2f, -0.9f), new Color(0.45f, 0.55f, 0.85f), 7.5f, 1.4f);
        // A cold fill from the window's side, so the room reads in the dark without a lamp of its own.
        b.Lamp("MoonFill", new Vector3(0.5f, 2.2f, 0.5f), new Color(0.3f, 0.36f, 0.55f), 6f, 0.45f);

        var camera = world.FindAllNamedIncludingInactive(SceneNames.MainCamera)[0];
        camera.AddComponent(new menuCameraDrift());
    }
}
