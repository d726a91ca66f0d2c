/*
 * Builds storage furniture around one hollow shell. Carcass makes the shell as a group, and
 * DoorPair, SingleDoor and Drawer hang openables on that group, so they follow its position and
 * yaw. Doors work out their place from a size and a lift, which must be the same values the
 * carcass was built with, or they won't meet its front. Dresser, Wardrobe, GlassCabinet and Locker
 * combine these steps, while Bookshelf is a solid block with books on its face.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>Cupboards, wardrobes, drawers and cabinets; their doors and drawers are openables under the game's names.</summary>
public static class Storage
{
    /// <summary>A hollow carcass open to local +z: back, sides, top and bottom.</summary>
    public static SceneObject Carcass(HouseBuilder b, string name, Vector3 at, float yaw, Vector3 size, Material wood, float lift = 0f)
    {
        var g = b.Group(name, at, yaw);
        // Each board is placed by its centre and moved half its thickness inwards, so the outside
        // measures exactly w, h and d. With w 1.2 the left side is centred at -0.585 and spans
        // -0.6 to -0.57. The lift raises the boards and not the group, whose origin stays at floor
        // level.
        float w = size.X, h = size.Y, d = size.Z, t = 0.03f;
        b.Solid(name + "Back", new Vector3(0, lift + h / 2, -d / 2 + t / 2), new Vector3(w, h, t), wood, g);
        b.Solid(name + "Side", new Vector3(-w / 2 + t / 2, lift + h / 2, 0), new Vector3(t, h, d), wood, g);
        b.Solid(name + "Side", new Vector3(w / 2 - t / 2, lift + h / 2, 0), new Vector3(t, h, d), wood, g);
        b.Solid(name + "Top", new Vector3(0, lift + h - t / 2, 0), new Vector3(w, t, d), wood, g);
        b.Solid(name + "Bottom", new Vector3(0, lift + t / 2, 0), new Vector3(w, t, d), wood, g);
        return g;
    }

    /// <summary>Two doors meeting in the middle of a carcass front, hinged at its sides.</summary>
    public static void DoorPair(HouseBuilder b, SceneObject carcass, Vector3 size, float lift, OpenableKind left, string leftName,
        OpenableKind right, string rightName, Material wood, string? leftTag = null, string? rightTag = null)
    {
        float w = size.X, h = size.Y, d = size.Z;
        // For a 1.2 wide front each leaf is 0.59, which leaves a 0.02 gap in the middle. Taking
        // 0.04 off the height and starting 0.02 up leaves 0.02 free above and below.
        var leaf = new Vector3(w / 2 - 0.01f, h - 0.04f, 0.025f);
        // The position is the hinge edge, and the offset of half a leaf moves the panel away from
        // it, so the door swings about its side and not its middle.
        b.Openable(leftName, left, new Vector3(-w / 2, lift + 0.02f, d / 2), 0f, leaf, new Vector3(leaf.X / 2, leaf.Y / 2, 0), wood, carcass, leftTag);
        // Turned by 180 degrees, the leaf's own +x points to the left, so the same positive offset
        // covers the front from the right side towards the middle.
        b.Openable(rightName, right, new Vector3(w / 2, lift + 0.02f, d / 2), 180f, leaf, new Vector3(leaf.X / 2, leaf.Y / 2, 0), wood, carcass, rightTag);
    }

    /// <summary>A single door over the whole carcass front, hinged on its left side.</summary>
    public static SceneObject SingleDoor(HouseBuilder b, SceneObject carcass, Vector3 size, float lift, OpenableKind kind, string name,
        Material wood, string? tag = null, bool startsOpen = false)
    {
        // The whole clearance ends up opposite the hinge: on a 0.5 wide front the leaf is 0.48 and
        // spans -0.25 to 0.23.
        var leaf = new Vector3(size.X - 0.02f, size.Y - 0.04f, 0.025f);
        return b.Openable(name, kind, new Vector3(-size.X / 2, lift + 0.02f, size.Z / 2), 0f, leaf, new Vector3(leaf.X / 2, leaf.Y / 2, 0), wood, carcass, tag,
            startsOpen);
    }

    /// <summary>A drawer front in a carcass at height y, with its box (named for the objects that ride in it) behind.</summary>
    public static SceneObject Drawer(HouseBuilder b, SceneObject carcass, string name, OpenableKind kind, float x, float y, float width,
        float height, float depth, string boxName, Material wood)
    {
        // Here x and y give the centre of the front, as the offset is zero. Half the 0.03
        // thickness is taken off the depth so its outer face is flush with the carcass.
        var front = b.Openable(name, kind, new Vector3(x, y, depth / 2 - 0.015f), 0f, new Vector3(width, height, 0.03f), Vector3.Zero, wood, carcass);
        // The box is a child of the front and slides with it. At depth 0.5 it runs from 0.01 to
        // 0.41 behind the front's centre: it starts inside the front, so no slit shows, and ends
        // 0.045 short of the carcass back.
        var box = b.Decor(boxName, new Vector3(0, -height * 0.1f, -(depth - 0.08f) / 2), new Vector3(width - 0.04f, height * 0.7f, depth - 0.1f),
            PaleWood, front, isStatic: false);
        // A trigger marks the space inside the drawer without pushing out the things that lie in
        // it, as a blocking collider would.
        box.AddComponent(new BoxCollider { IsTrigger = true });
        b.Decor(name + "Pull", new Vector3(0, 0, 0.03f), new Vector3(0.12f, 0.025f, 0.025f), Brass, front, isStatic: false);
        return front;
    }

    /// <summary>A chest of drawers with one drawer per name, top to bottom.</summary>
    public static SceneObject Dresser(HouseBuilder b, string name, Vector3 at, float yaw, IReadOnlyList<(string Name, OpenableKind Kind)> drawers,
        string boxName, float width = 1.0f)
    {
        // Each drawer takes 0.25 of height, plus 0.1 for the boards. Three drawers give 0.85, with
        // fronts centred at 0.68, 0.43 and 0.18 and 0.03 between them. An empty list leaves a bare
        // shell 0.1 high.
        var h = 0.25f * drawers.Count + 0.1f;
        var size = new Vector3(width, h, 0.5f);
        var g = Carcass(b, name, at, yaw, size, DarkWood);
        for (var i = 0; i < drawers.Count; i++)
            Drawer(b, g, drawers[i].Name, drawers[i].Kind, 0, h - 0.17f - i * 0.25f, width - 0.08f, 0.22f, 0.5f, boxName, Wood);
        return g;
    }

    public static SceneObject Wardrobe(HouseBuilder b, string name, Vector3 at, float yaw, string leftDoor, string rightDoor)
    {
        var size = new Vector3(1.2f, 2.1f, 0.6f);
        var g = Carcass(b, name, at, yaw, size, DarkWood, 0.08f);
        DoorPair(b, g, size, 0.08f, OpenableKinds.Wardrobe, leftDoor, OpenableKinds.Wardrobe, rightDoor, Wood);
        // The carcass top is at 0.08 + 2.1 = 2.18, which is also the crown's underside. These
        // numbers are fixed, so a change to the size or the lift must be carried over here.
        b.Solid(name + "Crown", new Vector3(0, 2.22f, 0.02f), new Vector3(1.3f, 0.08f, 0.66f), DarkWood, g);
        return g;
    }

    /// <summary>A glass-fronted cabinet; its two glass doors are openables.</summary>
    public static SceneObject GlassCabinet(HouseBuilder b, string name, Vector3 at, float yaw, OpenableKind left, string leftName,
        OpenableKind right, string rightName)
    {
        var size = new Vector3(1.1f, 1.8f, 0.45f);
        var g = Carcass(b, name, at, yaw, size, DarkWood, 0.1f);
        // The shelves land at 0.55, 1.0 and 1.45, dividing the carcass, which spans 0.1 to 1.9,
        // into four equal bays.
        for (var i = 1; i <= 3; i++)
            b.Solid(name + "Shelf", new Vector3(0, 0.1f + i * 0.45f, 0), new Vector3(1.05f, 0.02f, 0.4f), Wood, g);
        DoorPair(b, g, size, 0.1f, left, leftName, right, rightName, Glass);
        b.Decor(name + "Vase", new Vector3(-0.25f, 0.72f, 0), new Vector3(0.12f, 0.25f, 0.12f), Porcelain, g, PrimitiveShape.Cylinder);
        b.Decor(name + "Cup", new Vector3(0.2f, 1.1f, 0), new Vector3(0.09f, 0.08f, 0.09f), Porcelain, g, PrimitiveShape.Cylinder);
        return g;
    }

    public static SceneObject Bookshelf(HouseBuilder b, string name, Vector3 at, float yaw, bool isStatic = true)
    {
        var g = b.Group(name, at, yaw);
        b.Solid(name + "Body", new Vector3(0, 1.1f, 0), new Vector3(1.4f, 2.2f, 0.35f), DarkWood, g, isStatic: isStatic);
        Material[] spines = [Blanket, Upholstery, Canvas, WallpaperBlue, Apron];
        // Adding the shelf number shifts the colours by one per row, so no colour stands directly
        // above itself: the first row starts with Blanket, the second with Upholstery.
        for (var shelf = 0; shelf < 4; shelf++)
            for (var i = 0; i < 5; i++)
                b.Decor(name + "Books", new Vector3(-0.55f + i * 0.27f, 0.35f + shelf * 0.5f, 0.15f), new Vector3(0.24f, 0.3f, 0.06f),
                    spines[(shelf + i) % spines.Length], g, isStatic: isStatic);
        return g;
    }

    /// <summary>A steel locker; no hand opens or shuts one, so one that keeps something is left standing open.</summary>
    public static SceneObject Locker(HouseBuilder b, string name, Vector3 at, float yaw, bool standsOpen = false)
    {
        var size = new Vector3(0.5f, 1.9f, 0.5f);
        // The shell takes the name with "Body" added, which leaves the plain name to the door; a
        // search for the locker's name finds the part that opens.
        var g = Carcass(b, name + "Body", at, yaw, size, DarkMetal);
        SingleDoor(b, g, size, 0, OpenableKinds.Locker, name, Metal, startsOpen: standsOpen);
        return g;
    }
}
