/*
 * Builds the outdoor part of the night scene (ground, paths, huts, yard props, trees and lights)
 * by adding objects to the HouseBuilder passed to Build, which runs the private steps in turn.
 * Positions are in metres, with x across the plot and z running from the front fence at -16, past
 * the house, to the back fence at 46. The steps share no changing state, only the fixed areas at
 * the top of the class. Many positions are plain numbers that agree with those areas, so moving an
 * area means checking the paths, doors and props around it too. Later code finds some of these
 * objects by name, so names matter as much as places.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.HousePlan;

namespace FiveMornings.Game.House;

/// <summary>
/// The grounds at night: lawn, gravel paths, the front garden, and the backyard with the sauna, the well, the
/// crow's cage, the play house, the outhouse, a pond and the backyard coffin, all ringed by a fence and forest.
/// </summary>
public static class Grounds
{
    /// <summary>
    /// Reaches 4 m past the fence at the front and sides and 6 m at the back, so that the pines
    /// outside the fence have ground under them.
    /// </summary>
    public static readonly Area Land = new(-26f, -20f, 32f, 52f);
    private static readonly Area FenceLine = new(-22f, -16f, 28f, 46f);
    public static readonly Area Pond = new(14f, 36f, 19f, 41f);
    /// <summary>
    /// Its centre is x = -7.5, the number repeated for the door, window and benches in SaunaHut;
    /// SaunaPath stops at z = 19.9, just short of the front wall at 20.
    /// </summary>
    private static readonly Area Sauna = new(-9.5f, 20f, -5.5f, 23.5f);
    private static readonly Area Outhouse = new(-13f, 32f, -11.4f, 33.6f);
    /// <summary>
    /// The middle, (6 + 9.5) / 2 = 7.75, is written out again for the door, window, light and path,
    /// and in the patrol waypoint before the play house.
    /// </summary>
    private static readonly Area PlayHouse = new(6f, 30f, 9.5f, 33f);

    public static void Build(HouseBuilder b)
    {
        // Both yards repeat FenceLine's outer edges as literals, so they must change with it. The
        // strips beside the house, between z = 0 and 16, belong to neither.
        b.Room("FrontYard", Level.Ground, new Area(-22, -16, 28, 0));
        b.Room("Backyard", Level.Ground, new Area(-22, 16, 28, 46));
        Ground(b);
        Paths(b);
        SaunaHut(b);
        Yard(b);
        Forest(b);
        Night(b);
    }

    private static void Ground(HouseBuilder b)
    {
        // The areas at the end are kept clear of lawn: house, garage, tunnel exit and pond. The
        // pond has to be among them, since its bed lies at -0.3, below the grass.
        b.Slab("Lawn", Land, 0f, Grass, SceneNames.Tags.Terrain, Outline, HousePlan.Garage, Cellar.TunnelExit, Pond);
        // The pond: a shallow basin of water over mud, one step down from the lawn.
        b.Slab("PondBed", Pond, -0.3f, Dirt, SceneNames.Tags.Water);
        b.Decor("PondWater", new Vector3(Pond.CenterX, -0.12f, Pond.CenterZ), new Vector3(Pond.Width, 0.02f, Pond.Depth), Water);
        foreach (var (x, z) in new[] { (Pond.X0, Pond.Z0), (Pond.X1, Pond.Z0 + 1.5f), (Pond.X0 + 2f, Pond.Z1), (Pond.X1 - 0.5f, Pond.Z1) })
            b.Solid("PondStone", new Vector3(x, 0.1f, z), new Vector3(0.7f, 0.35f, 0.6f), Stone, shape: PrimitiveShape.Sphere);
        // Spans y from -0.45 to -0.05, so it covers the bed and the water surface yet stays under
        // lawn level, and standing on the bank does not count as being in the water.
        b.Volume("PondWaterVolume", new Vector3(Pond.CenterX, -0.25f, Pond.CenterZ), new Vector3(Pond.Width, 0.4f, Pond.Depth), SceneNames.Tags.Water);
        // Low walls round the tunnel's way up, open to the north.
        var exit = Cellar.TunnelExit;
        b.WallZ("TunnelExitWall", exit.X0 - 0.1f, exit.Z0, exit.Z1, 0f, 0.6f, Stone);
        b.WallZ("TunnelExitWall", exit.X1 + 0.1f, exit.Z0, exit.Z1, 0f, 0.6f, Stone);
        // Runs 0.2 past the opening on each side, beyond the side walls set 0.1 out, so the
        // corners close.
        b.WallX("TunnelExitWall", exit.Z0 - 0.1f, exit.X0 - 0.2f, exit.X1 + 0.2f, 0f, 0.6f, Stone);
        // Whatever falls out of the world drops into this catcher, which puts him (and a thing he let go of)
        // back where it belongs; anything else loose comes to rest on the solid bottom just under it.
        var across = new Vector3(Land.Width + 200f, 0f, Land.Depth + 200f);
        // The volume spans y from -15 to -13 and the solid bottom's top is at -25 + 10 = -15, so a
        // falling body passes through the catcher before it can land. Both reach 100 m past the
        // land on every side to catch things that leave it sideways.
        b.Volume("ResetFloor", new Vector3(Land.CenterX, -14f, Land.CenterZ), across with { Y = 2f }, SceneNames.Tags.ResetFloor);
        b.Blocker("WorldBottom", new Vector3(Land.CenterX, -20f, Land.CenterZ), across with { Y = 10f },
            System.Numerics.Quaternion.Identity, SceneNames.Tags.Untagged, SceneNames.Layers.Default);
    }

    private static void Paths(HouseBuilder b)
    {
        (string Name, Area Area)[] paths =
        [
            ("FrontPath", new Area(-0.3f, -16f, 1.3f, -0.1f)),
            ("Driveway", new Area(11f, -16f, 16f, -2.8f)),
            ("FrontLane", new Area(-22f, -15f, 28f, -13f)),
            ("BackPath", new Area(1.2f, 16.1f, 2.8f, 29.4f)),
            ("YardPath", new Area(-9f, 24.5f, 15f, 26f)),
            ("SaunaPath", new Area(-8.2f, 16.5f, -6.8f, 19.9f)),
            ("PlayHousePath", new Area(7f, 26f, 8.5f, 29.9f)),
            ("OuthousePath", new Area(-12.9f, 26f, -11.5f, 31.9f)),
            ("OuthouseLane", new Area(-12.9f, 24.5f, -9f, 26f)),
            ("GaragePath", new Area(11.2f, 9.1f, 12.8f, 24.5f)),
        ];
        // Each strip is 0.03 thick and centred at 0.015, so it rests on the lawn at 0. Side paths
        // start where YardPath ends (GaragePath stops at z = 24.5, PlayHousePath starts at 26), so
        // moving YardPath opens gaps.
        foreach (var (name, area) in paths)
            b.Solid(name, new Vector3(area.CenterX, 0.015f, area.CenterZ), new Vector3(area.Width, 0.03f, area.Depth), Gravel,
                tag: SceneNames.Tags.Gravel, layer: SceneNames.Layers.Walkable);
        // Centred on y = 0 with height 0.06, its top is at 0.03, level with the gravel.
        b.Solid("FrontSteps", new Vector3(0.5f, 0.0f, -0.45f), new Vector3(1.8f, 0.06f, 0.7f), Stone, tag: SceneNames.Tags.Gravel,
            layer: SceneNames.Layers.Walkable);
    }

    private static void SaunaHut(HouseBuilder b)
    {
        b.Room("Sauna", Level.Ground, Sauna, new RoomFinish(FinishMaterials.PalePanelling, FinishMaterials.WallTiles, 1.0f, PaleWood));
        var doorAt = Outdoor.Hut(b, "Bastu", Sauna, 2.3f, Weatherboard, PaleWood, -7.5f, 0.8f, SceneNames.Tags.Floor, Opening.Window(-7.5f, 0.5f, 1.2f, 1.6f));
        // The door takes its height from the position Hut returns, so it follows the hut's floor.
        b.DoorX("BastuDoor", OpenableKinds.Sauna, Sauna.Z0, -7.5f, doorAt.Y, 0.8f, 1.9f, material: PaleWood);
        // The bar stands raised beside the door until it is swung down across it.
        b.Solid("BastuBom", new Vector3(-6.85f, 1.25f, Sauna.Z0 - 0.15f), new Vector3(1.1f, 0.08f, 0.08f), Wood, tag: "bastubomUppe", isStatic: false)
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2.4f);
        b.Solid("BastuSpak", new Vector3(-6.3f, 1.3f, Sauna.Z0 - 0.12f), new Vector3(0.12f, 0.2f, 0.05f), DarkMetal, tag: "bastuspakOff", isStatic: false);
        b.Solid("BastuBench", new Vector3(-7.5f, 0.6f, Sauna.Z1 - 0.5f), new Vector3(3.6f, 0.08f, 0.7f), PaleWood);
        // Its back edge, Z1 - 0.85, meets the front edge of the upper bench, making a step 0.25
        // lower.
        b.Solid("BastuBenchLow", new Vector3(-7.5f, 0.35f, Sauna.Z1 - 1.1f), new Vector3(3.6f, 0.08f, 0.5f), PaleWood);
        b.Solid("BastuAggregat", new Vector3(-9.0f, 0.55f, Sauna.Z0 + 0.6f), new Vector3(0.6f, 0.8f, 0.6f), DarkMetal);
        b.Decor("BastuStones", new Vector3(-9.0f, 1.0f, Sauna.Z0 + 0.6f), new Vector3(0.5f, 0.15f, 0.5f), Stone, shape: PrimitiveShape.Sphere);
        // Inset 0.2 from each side of the hut's area, so a player brushing the outside of a wall
        // does not set it off.
        b.Volume("BastuTrigger", new Vector3(Sauna.CenterX, 1.2f, Sauna.CenterZ), new Vector3(Sauna.Width - 0.4f, 2f, Sauna.Depth - 0.4f));
        b.PointLight("BastuLight", new Vector3(-9.0f, 1.2f, Sauna.Z0 + 0.6f), new Color(1f, 0.4f, 0.15f), 3.5f, 0.5f);
    }

    private static void Yard(HouseBuilder b)
    {
        // HouseAmbienceRig requires an object named "Brunn" to hang the crank's sound on, so the
        // well must be built first and keep this name.
        Outdoor.Well(b, "Brunn", new Vector3(-3f, 0f, 27.5f));

        b.Room("Outhouse", Level.Ground, Outhouse);
        Outdoor.Hut(b, "Utedass", Outhouse, 2.1f, GreyBoard, GreyBoard, Outhouse.CenterX, 0.7f);
        b.DoorX("OuthouseDoor", OpenableKinds.Small, Outhouse.Z0, Outhouse.CenterX, 0.15f, 0.7f, 1.9f, material: GreyBoard);
        b.Solid("UtedassSeat", new Vector3(Outhouse.CenterX, 0.4f, Outhouse.Z1 - 0.4f), new Vector3(1.4f, 0.5f, 0.6f), GreyBoard);
        Props.MetalCan(b, "MetalCanOuthouse", new Vector3(Outhouse.X0 + 0.3f, 0.15f, Outhouse.Z0 + 0.4f));
        // Repeats the can's position exactly; move the two together. The same goes for the
        // painting and its marker below.
        b.Marker("MetalCanOuthousePos", new Vector3(Outhouse.X0 + 0.3f, 0.15f, Outhouse.Z0 + 0.4f));
        Props.Painting(b, "OldHouseTavla", new Vector3(Outhouse.X1 - 0.12f, 1.5f, Outhouse.CenterZ), -90f, 0.4f, 0.35f, Painting);
        // The seat is 0.5 high and centred at 0.4, so its top is at 0.65, where the candlestick
        // stands.
        Lamps.Candlestick(b, "UtedassLantern", new Vector3(Outhouse.X0 + 0.35f, 0.65f, Outhouse.Z1 - 0.4f));
        b.Marker("OldHouseTavlaPos", new Vector3(Outhouse.X1 - 0.12f, 1.5f, Outhouse.CenterZ), -90f);

        b.Room("PlayHouse", Level.Ground, PlayHouse, new RoomFinish(WallpaperRose, Trim: PaintedWood, Curtain: FinishMaterials.CurtainLinen));
        Outdoor.Hut(b, "Lekstuga", PlayHouse, 2.2f, Weatherboard, PaleWood, 7.75f, 0.8f, SceneNames.Tags.Floor, Opening.Window(7.75f, 0.6f, 0.9f, 1.5f));
        // Padlocked until its key is found; then it opens like any room door.
        b.DoorX("playhouseDoor", OpenableKinds.Inner, PlayHouse.Z0, 7.75f, 0.15f, 0.8f, 1.8f, tag: "innerdoorLocked", material: PaintedWood);
        CradleRig.Model(b, new Vector3(6.7f, 0.15f, 32.2f), 0f);
        b.PointLight("LekstugaLight", new Vector3(7.75f, 1.8f, 31.5f), Lamps.Candle, 3.5f, 0.35f);

        // Everything parented to this group is placed relative to it, so the whole cage moves by
        // changing this one position.
        var cage = b.Group("Bur", new Vector3(16f, 0f, 22f));
        b.Solid("BurBase", new Vector3(0, 0.5f, 0), new Vector3(1.2f, 1.0f, 1.2f), Wood, cage);
        for (var i = 0; i < 6; i++)
        {
            // Six bars per side, from -0.55 to 0.55 in steps of 0.22. They fill three sides only;
            // the fourth, at positive z, is left to the door.
            var t = -0.55f + i * 0.22f;
            b.Decor("BurBar", new Vector3(t, 1.6f, -0.58f), new Vector3(0.03f, 1.2f, 0.03f), Rust, cage, PrimitiveShape.Cylinder);
            b.Decor("BurBar", new Vector3(-0.58f, 1.6f, t), new Vector3(0.03f, 1.2f, 0.03f), Rust, cage, PrimitiveShape.Cylinder);
            b.Decor("BurBar", new Vector3(0.58f, 1.6f, t), new Vector3(0.03f, 1.2f, 0.03f), Rust, cage, PrimitiveShape.Cylinder);
        }
        b.Solid("BurRoof", new Vector3(0, 2.25f, 0), new Vector3(1.3f, 0.1f, 1.3f), Rust, cage);
        b.Solid("BurFloor", new Vector3(0, 1.02f, 0), new Vector3(1.15f, 0.04f, 1.15f), Wood, cage);
        // The origin is the hinge at the left edge, and the panel's centre is offset by half its
        // size, so it covers x from -0.58 to 0.58 and swings about its edge.
        var door = b.Openable("BurDoor", OpenableKinds.CageDoor, new Vector3(-0.58f, 1.05f, 0.6f), 0f, new Vector3(1.16f, 1.1f, 0.03f),
            new Vector3(0.58f, 0.55f, 0), Glass, cage);
        // These are placed from the hinge, not the cage's centre, and are not static because they
        // must swing with the door.
        for (var i = 0; i < 6; i++)
            b.Decor("BurDoorBar", new Vector3(0.03f + i * 0.22f, 0.55f, 0), new Vector3(0.03f, 1.1f, 0.03f), Rust, door, PrimitiveShape.Cylinder, false);
        b.Solid("CrowNest", new Vector3(0.2f, 1.15f, -0.2f), new Vector3(0.4f, 0.15f, 0.4f), Bark, cage, PrimitiveShape.Cylinder);

        Beds.Coffin(b, "CoffinBackyard", new Vector3(3f, 0f, 40f), 0f);
        b.Marker("CoffinTargetTempBY", new Vector3(4.4f, 0f, 40f));
        b.Solid("Gravestone", new Vector3(3f, 0.5f, 41.6f), new Vector3(0.7f, 1.0f, 0.15f), Stone);
        Outdoor.Fence(b, "YardFence", new Vector3(-16f, 0f, 16f), new Vector3(-16f, 0f, 44f));
        b.Solid("Woodpile", new Vector3(10.9f, 0.6f, 16.8f), new Vector3(1.6f, 1.2f, 1.0f), Bark);
        b.Solid("Chopblock", new Vector3(9.5f, 0.3f, 17.5f), new Vector3(0.5f, 0.6f, 0.5f), Bark, shape: PrimitiveShape.Cylinder);
        b.Solid("GardenBench", new Vector3(-1f, 0.25f, 20f), new Vector3(1.6f, 0.5f, 0.5f), GreyBoard);
    }

    private static void Forest(HouseBuilder b)
    {
        var f = FenceLine;
        Outdoor.Fence(b, "BoundaryFence", new Vector3(f.X0, 0, f.Z0), new Vector3(f.X1, 0, f.Z0));
        Outdoor.Fence(b, "BoundaryFence", new Vector3(f.X0, 0, f.Z1), new Vector3(f.X1, 0, f.Z1));
        Outdoor.Fence(b, "BoundaryFence", new Vector3(f.X0, 0, f.Z0), new Vector3(f.X0, 0, f.Z1));
        Outdoor.Fence(b, "BoundaryFence", new Vector3(f.X1, 0, f.Z0), new Vector3(f.X1, 0, f.Z1));
        // A deterministic scatter of pines just outside the fence, denser towards the back.
        var n = 0;
        // The name argument is evaluated first, so n has already gone up when Jitter reads it:
        // ForestPine0 uses Jitter(1). Adding or removing a tree therefore renames and shifts all
        // that follow. The multipliers give depth and height a different input from the sideways
        // offset.
        for (var x = f.X0 - 1f; x <= f.X1 + 1f; x += 3.1f)
        {
            Outdoor.Pine(b, "ForestPine" + n++, new Vector3(x + Jitter(n), 0, f.Z1 + 2.5f + Jitter(n * 7)), 9f + Jitter(n * 3) * 2f);
            Outdoor.Pine(b, "ForestPine" + n++, new Vector3(x + Jitter(n), 0, f.Z1 + 5.5f + Jitter(n * 5)), 11f + Jitter(n * 3) * 2f);
            Outdoor.Pine(b, "ForestPine" + n++, new Vector3(x + Jitter(n), 0, f.Z0 - 2.5f + Jitter(n * 11)), 8f + Jitter(n * 3) * 2f);
        }
        // The side rows stand 2.5 m out and Jitter moves them by less than 1 m, so trunks stay at
        // least 1.5 m outside the fence.
        for (var z = f.Z0; z <= f.Z1; z += 3.4f)
        {
            Outdoor.Pine(b, "ForestPine" + n++, new Vector3(f.X0 - 2.5f + Jitter(n), 0, z + Jitter(n * 13)), 9f + Jitter(n) * 2f);
            Outdoor.Pine(b, "ForestPine" + n++, new Vector3(f.X1 + 2.5f + Jitter(n), 0, z + Jitter(n * 17)), 9f + Jitter(n) * 2f);
        }
        Outdoor.Birch(b, "YardBirch", new Vector3(-6f, 0, 35f), 8f);
        Outdoor.Birch(b, "YardBirch", new Vector3(12f, 0, 30f), 7f);
        Outdoor.Birch(b, "FrontBirch", new Vector3(-7f, 0, -6f), 8f);
        Outdoor.Birch(b, "FrontBirch", new Vector3(7f, 0, -7f), 7.5f);
    }

    // A fixed pseudo-random offset in [-1, 1): the scene must build the same every time.
    private static float Jitter(int i) => MathF.Sin(i * 12.9898f) * 43758.5453f % 1f;

    private static void Night(HouseBuilder b)
    {
        var moon = b.Group("Moonlight", new Vector3(0, 40f, 0));
        // For a directional light the rotation sets how the light falls; the group's height of 40
        // does not affect it.
        moon.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.8f, MathF.PI * 0.3f, 0);
        moon.AddComponent(new Light { Kind = LightKind.Directional, Color = new Color(0.45f, 0.55f, 0.8f), Intensity = 0.6f, Range = 500f });
        // Above the front steps, at the same x = 0.5; the lamp below hangs likewise over the
        // middle of BackPath, at x = 2.
        Lamps.Bare(b, "PorchLamp", new Vector3(0.5f, 2.5f, -0.25f), 6f, 0.6f);
        Lamps.Bare(b, "BackDoorLamp", new Vector3(2f, 2.4f, 16.25f), 6f, 0.5f);
    }
}
