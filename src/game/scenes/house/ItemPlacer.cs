using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// Lays items down in the built house: on a point of the plan or in a piece of furniture's own space (in metres),
/// inside carcasses, and in drawers, whose box is opened up into a tray so what lies in it shows and rides out
/// with the drawer.
/// </summary>
public sealed class ItemPlacer(World world)
{
    private readonly HouseBuilder b = new(world);
    private readonly Dictionary<SceneObject, SceneObject> trays = new();

    /// <summary>Every item laid down, in the order they were placed.</summary>
    public List<SceneObject> Placed { get; } = new();

    /// <summary>The furniture or drawer an item is laid in (see <see cref="HouseParts.Require(string)"/>).</summary>
    public SceneObject Named(string name) => b.Require(name);

    /// <summary>The item with its underside centred on a point of the plan, turned by <paramref name="yaw"/> degrees, kept under a parent.</summary>
    public SceneObject On(ItemLook look, Vector3 surface, float yaw = 0f, SceneObject? parent = null, string? name = null) =>
        Lay(look, Metres.ToWorld(surface), HouseBuilder.Yaw(yaw), parent, name);

    /// <summary>The item on a point given in a furniture group's own space, turned with the furniture.</summary>
    public SceneObject At(ItemLook look, SceneObject frame, Vector3 localSurface, float yaw = 0f, SceneObject? parent = null, string? name = null,
        float pitch = 0f) =>
        Lay(look, frame.Transform.TransformPoint(Metres.ToWorld(localSurface)), frame.Transform.Rotation * Turn(yaw, pitch), parent ?? frame, name);

    /// <summary>Turned about the vertical by yaw, after being tipped forward by pitch (a thing stood up or laid on its side).</summary>
    private static Quaternion Turn(float yaw, float pitch) =>
        HouseBuilder.Yaw(yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);

    /// <summary>
    /// The item on the floor of a drawer, offset from the middle of the tray (x across, z towards the front);
    /// it becomes a child of the drawer's front, which is what moves.
    /// </summary>
    public SceneObject InDrawer(ItemLook look, string drawer, float x = 0f, float z = 0f, float yaw = 0f, SceneObject? holder = null, string? name = null,
        float pitch = 0f)
    {
        var front = Named(drawer);
        var tray = Tray(front);
        var floor = tray.Transform.LocalPosition + new Vector3(Metres.ToWorld(x), tray.Transform.LocalScale.Y / 2, Metres.ToWorld(z));
        return Lay(look, front.Transform.TransformPoint(floor), front.Transform.Rotation * Turn(yaw, pitch), holder ?? front, name);
    }

    /// <summary>Every drawer of the house opens onto a tray, whether or not something lies in it, so none gives itself away.</summary>
    public void OpenUpDrawers()
    {
        var fronts = world.Objects
            .Where(o => o.Name is SceneNames.Drawer or SceneNames.BureauDrawer && o.Transform.Parent?.SceneObject.Layer == SceneNames.Layers.Openable)
            .Select(o => o.Transform.Parent!.SceneObject).Distinct().ToList();
        foreach (var front in fronts) Tray(front);
    }

    /// <summary>An inactive group at a point, for places that something else switches on (the picture piece, the battery, the code).</summary>
    public SceneObject Place(string name, Vector3 at, SceneObject? parent = null)
    {
        var place = world.CreateObject(name, Metres.ToWorld(at), parent);
        if (parent != null) place.Transform.Position = Metres.ToWorld(at);
        place.SetActive(false);
        return place;
    }

    private SceneObject Lay(ItemLook look, Vector3 surface, Quaternion rotation, SceneObject? parent, string? name)
    {
        var obj = ItemModels.Lying(world, look, name ?? look.Item, null);
        obj.Transform.SetPositionAndRotation(surface - Metres.ToWorld(Underside(look, rotation)), rotation);
        if (parent != null) obj.Transform.SetParent(parent.Transform, keepWorldPlacement: true);
        Placed.Add(obj);
        return obj;
    }

    /// <summary>Where the middle of the item's underside lies from its origin once turned (stood up, laid down or only turned about), in metres.</summary>
    public static Vector3 Underside(ItemLook look, Quaternion rotation)
    {
        var (center, size) = ItemModels.Bounds(look);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = center + size / 2 * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var turned = Vector3.Transform(local, rotation);
            min = Vector3.Min(min, turned);
            max = Vector3.Max(max, turned);
        }
        return new Vector3((min.X + max.X) / 2, min.Y, (min.Z + max.Z) / 2);
    }

    /// <summary>
    /// The drawer's box is a solid block; opened up it becomes a tray instead: a floor to lie on and thin sides,
    /// all riding on the front.
    /// </summary>
    private SceneObject Tray(SceneObject front)
    {
        if (trays.TryGetValue(front, out var floor)) return floor;
        var box = front.Transform.Children.Select(c => c.SceneObject)
            .First(c => c.Name is SceneNames.Drawer or SceneNames.BureauDrawer);
        if (box.GetComponent<MeshRenderer>() is { } solid) solid.Enabled = false;
        var at = Metres.FromWorld(box.Transform.LocalPosition);
        var size = Metres.FromWorld(box.Transform.LocalScale);
        var bottom = at.Y - size.Y / 2;
        const float t = 0.01f;
        floor = b.Solid(front.Name + "TrayFloor", new Vector3(at.X, bottom + t / 2, at.Z), new Vector3(size.X, t, size.Z),
            HouseMaterials.PaleWood, front, isStatic: false);
        foreach (var side in new[] { -1f, 1f })
            b.Decor(front.Name + "TraySide", new Vector3(at.X + side * (size.X - t) / 2, bottom + size.Y / 2, at.Z), new Vector3(t, size.Y, size.Z),
                HouseMaterials.PaleWood, front, isStatic: false);
        b.Decor(front.Name + "TrayBack", new Vector3(at.X, bottom + size.Y / 2, at.Z - (size.Z - t) / 2), new Vector3(size.X, size.Y, t),
            HouseMaterials.PaleWood, front, isStatic: false);
        trays[front] = floor;
        return floor;
    }
}
