/*
 * Builds the kitchen pieces, each as a group that is returned to the caller. Cupboards, fridge and
 * microwave start from Storage.Carcass and get their doors and drawers from Storage's other
 * helpers, while the stove and sink are plain stacks of primitives. Door and drawer names come
 * from the caller, except the microwave's, which is derived from its own name.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>The kitchen's fittings: a run of base cupboards with drawers, wall cupboards, the fridge, stove and microwave.</summary>
public static class KitchenFittings
{
    /// <summary>A base cupboard (two doors) with a worktop and a drawer above each door.</summary>
    public static SceneObject BaseCupboard(HouseBuilder b, string name, Vector3 at, float yaw, string leftDoor, string rightDoor,
        string leftDrawer, string rightDrawer)
    {
        var size = new Vector3(1.2f, 0.62f, 0.6f);
        var g = Storage.Carcass(b, name, at, yaw, size, PaintedWood, 0.08f);
        // Takes the same size and 0.08 base height as the carcass; if the two calls differ, the
        // doors no longer fit the opening.
        Storage.DoorPair(b, g, size, 0.08f, OpenableKinds.KitchenLower, leftDoor, OpenableKinds.KitchenLower, rightDoor, PaintedWood);
        Storage.Drawer(b, g, leftDrawer, OpenableKinds.Drawer2, -0.3f, 0.79f, 0.56f, 0.16f, 0.6f, SceneNames.Drawer, PaintedWood);
        Storage.Drawer(b, g, rightDrawer, OpenableKinds.Drawer2, 0.3f, 0.79f, 0.56f, 0.16f, 0.6f, SceneNames.Drawer, PaintedWood);
        // Fills the band from 0.70, the carcass top (0.08 + 0.62), to 0.88, where the worktop
        // starts. The drawers sit at this same height.
        b.Solid(name + "Rail", new Vector3(0, 0.79f, -0.05f), new Vector3(1.2f, 0.18f, 0.5f), PaintedWood, g);
        // Shifted forward by 0.02 and 0.04 deeper than the carcass, so it overhangs the front by
        // 0.04 and stays flush with the wall behind.
        b.Solid(name + "Worktop", new Vector3(0, 0.9f, 0.02f), new Vector3(1.24f, 0.04f, 0.64f), Wood, g);
        return g;
    }

    /// <summary>A wall cupboard of two doors hanging at 1.45 m.</summary>
    public static SceneObject WallCupboard(HouseBuilder b, string name, Vector3 at, float yaw, string leftDoor, string rightDoor)
    {
        var size = new Vector3(1.0f, 0.7f, 0.35f);
        var g = Storage.Carcass(b, name, at, yaw, size, PaintedWood, 1.45f);
        Storage.DoorPair(b, g, size, 1.45f, OpenableKinds.KitchenUpper, leftDoor, OpenableKinds.KitchenUpper, rightDoor, PaintedWood);
        b.Decor(name + "Plates", new Vector3(0, 1.65f, 0), new Vector3(0.6f, 0.2f, 0.2f), Porcelain, g);
        return g;
    }

    /// <summary>
    /// A fridge with one shelf and one door, whose name the caller chooses.
    /// </summary>
    public static SceneObject Fridge(HouseBuilder b, string name, Vector3 at, float yaw, string doorName)
    {
        var size = new Vector3(0.7f, 1.7f, 0.65f);
        var g = Storage.Carcass(b, name, at, yaw, size, Enamel);
        b.Solid(name + "Shelf", new Vector3(0, 0.9f, 0), new Vector3(0.64f, 0.02f, 0.55f), Metal, g);
        var door = Storage.SingleDoor(b, g, size, 0f, OpenableKinds.Fridge, doorName, Enamel);
        // Parented to the door rather than the cabinet so that it swings along; its position is
        // therefore in the door's own space.
        b.Decor(doorName + "Handle", new Vector3(0.6f, 1.1f, 0.05f), new Vector3(0.03f, 0.4f, 0.04f), Metal, door, isStatic: false);
        return g;
    }

    /// <summary>
    /// A stove with two hotplates on its 0.9 high body. The pipe stands behind them and reaches 1.9
    /// + 0.95 = 2.85, the height to check against a ceiling.
    /// </summary>
    public static SceneObject Stove(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var g = b.Group(name, at, yaw);
        b.Solid(name + "Body", new Vector3(0, 0.45f, 0), new Vector3(0.8f, 0.9f, 0.6f), DarkMetal, g);
        b.Decor(name + "Plate", new Vector3(-0.2f, 0.91f, 0.1f), new Vector3(0.22f, 0.02f, 0.22f), Rubber, g, PrimitiveShape.Cylinder);
        b.Decor(name + "Plate", new Vector3(0.2f, 0.91f, 0.1f), new Vector3(0.22f, 0.02f, 0.22f), Rubber, g, PrimitiveShape.Cylinder);
        b.Solid(name + "Pipe", new Vector3(0, 1.9f, -0.2f), new Vector3(0.14f, 1.9f, 0.14f), DarkMetal, g, PrimitiveShape.Cylinder);
        return g;
    }

    /// <summary>A microwave on a worktop at local y 0; its door carries the "microdoor" tag.</summary>
    public static SceneObject Microwave(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var size = new Vector3(0.5f, 0.3f, 0.35f);
        var g = Storage.Carcass(b, name, at, yaw, size, Enamel);
        // The with expression copies the vector, so the carcass keeps its 0.5 width and only the
        // door is narrowed, leaving room for the panel.
        Storage.SingleDoor(b, g, size with { X = 0.36f }, 0f, OpenableKinds.Microwave, name + "Door", DarkMetal);
        b.Decor(name + "Panel", new Vector3(0.19f, 0.15f, 0.176f), new Vector3(0.1f, 0.26f, 0.01f), Metal, g);
        return g;
    }

    /// <summary>
    /// A sink whose basin is a solid block resting on the cabinet at 0.84; the tap's foot sinks
    /// 0.01 into its top at 0.96.
    /// </summary>
    public static SceneObject Sink(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var g = b.Group(name, at, yaw);
        b.Solid(name + "Cabinet", new Vector3(0, 0.42f, 0), new Vector3(0.9f, 0.84f, 0.6f), PaintedWood, g);
        b.Solid(name + "Basin", new Vector3(0, 0.9f, 0.02f), new Vector3(0.9f, 0.12f, 0.62f), Enamel, g);
        b.Decor(name + "Tap", new Vector3(0, 1.05f, -0.2f), new Vector3(0.03f, 0.2f, 0.03f), Brass, g, PrimitiveShape.Cylinder);
        return g;
    }
}
