using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The house's vocabulary: slabs, walls with openings, stairs, openables, solids and markers. Everything that
/// never moves is marked static; floors go on the walkable layer with their ground tag. Every length given
/// here is in metres, turned into world units as the object is made.
/// </summary>
public sealed class HouseBuilder(World world)
{
    public const float WallThickness = 0.2f;
    private const float StepRise = 3.2f / 17f;
    private const float StepRun = 0.27f;

    public World World { get; } = world;
    public HouseLayout Layout { get; } = new();

    /// <summary>An object an earlier part of the house made, found by its name (see <see cref="HouseParts.Require(string)"/>).</summary>
    public SceneObject Require(string name) => HouseParts.Require(World, name);

    // ---- plain objects ---------------------------------------------------------------------------

    /// <summary>An empty, unscaled parent: furniture and props are built in its local space.</summary>
    public SceneObject Group(string name, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, Metres.ToWorld(position), parent);
        if (yaw != 0f) obj.Transform.LocalRotation = Yaw(yaw);
        return obj;
    }

    /// <summary>A marker: an empty object whose position (and rotation) other code reads.</summary>
    public SceneObject Marker(string name, Vector3 position, float yaw = 0f, SceneObject? parent = null) => Group(name, position, yaw, parent);

    /// <summary>A primitive with a renderer and a collider of its shape.</summary>
    public SceneObject Solid(string name, Vector3 center, Vector3 size, Material material, SceneObject? parent = null,
        PrimitiveShape shape = PrimitiveShape.Box, string tag = SceneNames.Tags.Untagged, int layer = SceneNames.Layers.Default,
        bool isStatic = true, Quaternion? rotation = null)
    {
        var obj = Decor(name, center, size, material, parent, shape, isStatic, rotation);
        obj.Tag = tag;
        obj.Layer = layer;
        obj.AddComponent<Collider>(shape switch
        {
            PrimitiveShape.Sphere => new SphereCollider(),
            PrimitiveShape.Capsule => new CapsuleCollider { Radius = 0.5f, Height = 2f },
            _ => new BoxCollider(),
        });
        return obj;
    }

    /// <summary>A primitive that is only seen: small trims, flames, handles.</summary>
    public SceneObject Decor(string name, Vector3 center, Vector3 size, Material material, SceneObject? parent = null,
        PrimitiveShape shape = PrimitiveShape.Box, bool isStatic = true, Quaternion? rotation = null)
    {
        var obj = World.CreateObject(name, Metres.ToWorld(center), parent);
        obj.Transform.LocalScale = Metres.ToWorld(size);
        if (rotation is { } r) obj.Transform.LocalRotation = r;
        obj.AddComponent(new MeshRenderer { Shape = shape, Material = material, Static = isStatic });
        return obj;
    }

    /// <summary>An invisible trigger box.</summary>
    public SceneObject Volume(string name, Vector3 center, Vector3 size, string tag = SceneNames.Tags.Untagged, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, Metres.ToWorld(center), parent);
        obj.Tag = tag;
        obj.Layer = SceneNames.Layers.Volumes;
        obj.AddComponent(new BoxCollider { Size = Metres.ToWorld(size), IsTrigger = true });
        return obj;
    }

    /// <summary>An invisible solid box (stair ramps, blockers).</summary>
    public SceneObject Blocker(string name, Vector3 center, Vector3 size, Quaternion rotation, string tag, int layer)
    {
        var obj = World.CreateObject(name, Metres.ToWorld(center));
        obj.Transform.LocalRotation = rotation;
        obj.Tag = tag;
        obj.Layer = layer;
        obj.AddComponent(new BoxCollider { Size = Metres.ToWorld(size) });
        return obj;
    }

    public SceneObject PointLight(string name, Vector3 position, Color color, float range, float intensity, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, Metres.ToWorld(position), parent);
        obj.AddComponent(new Light { Kind = LightKind.Point, Color = color, Range = Metres.ToWorld(range), Intensity = intensity });
        return obj;
    }

    // ---- the plan --------------------------------------------------------------------------------

    /// <summary>The finished rooms, in metres: the walls built after them wear their finish on the faces that look into them.</summary>
    public List<(Level Level, Area Area, RoomFinish Finish)> Finishes { get; } = new();

    public void Room(string name, Level level, Area area, RoomFinish? finish = null)
    {
        Layout.Rooms.Add(new RoomInfo(name, level, area.ToWorld()));
        if (finish != null) Finishes.Add((level, area, finish));
    }

    /// <summary>The rooms of a storey, each with its own floor and wall finish, all cut around the storey's stairwell.</summary>
    public void Rooms(Level level, Area stairwell, params (string Name, Area Area, Material Floor, RoomFinish? Finish)[] rooms)
    {
        foreach (var (name, area, floor, finish) in rooms)
        {
            Room(name, level, area, finish);
            Slab(name + "Floor", area, Levels.FloorY(level), floor, SceneNames.Tags.Floor, stairwell);
        }
    }

    /// <summary>A floor slab whose top is at <paramref name="topY"/>, cut around the holes (stairwells, trapdoors).</summary>
    public List<SceneObject> Slab(string name, Area area, float topY, Material material, string tag = SceneNames.Tags.Floor, params Area[] holes)
    {
        var pieces = new List<SceneObject>();
        foreach (var a in area.Subtract(holes))
            pieces.Add(Solid(name, new Vector3(a.CenterX, topY - Levels.SlabThickness / 2, a.CenterZ),
                new Vector3(a.Width, Levels.SlabThickness, a.Depth), material, tag: tag, layer: SceneNames.Layers.Walkable));
        return pieces;
    }

    /// <summary>A wall along x at <paramref name="z"/>, from x0 to x1, with openings centred at x positions; <paramref name="material"/> shows where no finished room lies.</summary>
    public void WallX(string name, float z, float x0, float x1, float baseY, float height, Material material, params Opening[] openings) =>
        new WallFinisher(this, name, true, z, baseY, height, material).Build(x0, x1, openings);

    /// <summary>A wall along z at <paramref name="x"/>, from z0 to z1, with openings centred at z positions.</summary>
    public void WallZ(string name, float x, float z0, float z1, float baseY, float height, Material material, params Opening[] openings) =>
        new WallFinisher(this, name, false, x, baseY, height, material).Build(z0, z1, openings);

    /// <summary>
    /// A straight flight of solid steps climbing along +z (yaw 0) or -z (yaw 180) from <paramref name="foot"/>,
    /// with an invisible ramp over the nosings that the capsule and the navigation mesh walk on.
    /// </summary>
    public SceneObject Stairs(string name, Vector3 foot, bool north, float width, float rise, Material material, string? rampName = null)
    {
        var steps = (int)MathF.Round(rise / StepRise);
        var r = rise / steps;
        var group = Group(name, foot, north ? 0f : 180f);
        for (var i = 0; i < steps; i++)
        {
            var h = (i + 1) * r;
            Solid(name + "Step", new Vector3(0, h / 2, (i + 0.5f) * StepRun), new Vector3(width, h, StepRun), material, group,
                tag: SceneNames.Tags.Floor, layer: SceneNames.Layers.Walkable);
        }
        // The ramp's top runs from the floor one step before the flight to the top nosing.
        var start = new Vector3(0, 0, -StepRun);
        var end = new Vector3(0, rise, (steps - 1) * StepRun);
        var along = end - start;
        var angle = MathF.Atan2(along.Y, along.Z);
        var rotation = Yaw(north ? 0f : 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        const float thickness = 0.1f;
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var midLocal = (start + end) / 2;
        var mid = foot + Vector3.Transform(midLocal, Yaw(north ? 0f : 180f)) - normal * (thickness / 2);
        Blocker(rampName ?? name + "Ramp", mid, new Vector3(width, thickness, along.Length()), rotation,
            SceneNames.Tags.Floor, SceneNames.Layers.StairRamp);
        return group;
    }

    /// <summary>How far a flight of this rise runs along the floor.</summary>
    public static float StairRun(float rise) => MathF.Round(rise / StepRise) * StepRun;

    // ---- openables -------------------------------------------------------------------------------

    /// <summary>
    /// The one place where doors, drawers, lids and hatches are made: an object named as the game looks it up,
    /// pivoting at its hinge (or sliding from its closed place), carrying the state tag and the collider that
    /// the door ray hits; its visible parts are children. Clips and the navigation obstacle are added here.
    /// </summary>
    public SceneObject Openable(string name, OpenableKind kind, Vector3 pivot, float yaw, Vector3 size, Vector3 localCenter,
        Material material, SceneObject? parent = null, string? tag = null, bool startsOpen = false)
    {
        var obj = Group(name, pivot, yaw, parent);
        OpenableClips.Attach(obj, kind, obj.Transform.LocalPosition, obj.Transform.LocalRotation);
        if (startsOpen)
        {
            var (position, rotation) = OpenableClips.Pose(kind, obj.Transform.LocalPosition, obj.Transform.LocalRotation, 1f);
            obj.Transform.LocalPosition = position;
            obj.Transform.LocalRotation = rotation;
        }
        obj.Tag = tag ?? kind.ClosedTag ?? SceneNames.Tags.Untagged;
        obj.Layer = SceneNames.Layers.Openable;
        obj.AddComponent(new BoxCollider { Center = Metres.ToWorld(localCenter), Size = Metres.ToWorld(size) });
        Decor(name + "Leaf", localCenter, size, material, obj, isStatic: false);
        Layout.Openables.Add(new OpenableInfo(name, kind, obj.Transform.Position, Levels.At(obj.Transform.Position.Y)));
        return obj;
    }

    /// <summary>A door in a wall along x: hinged on its west edge (or east), filling an opening centred at x.</summary>
    public SceneObject DoorX(string name, OpenableKind kind, float z, float x, float baseY, float width = 0.9f, float height = 2.05f,
        bool hingeEast = false, Material? material = null, string? tag = null, bool startsOpen = false)
    {
        var hinge = new Vector3(hingeEast ? x + width / 2 : x - width / 2, baseY, z);
        var door = Openable(name, kind, hinge, hingeEast ? 180f : 0f, LeafSize(width, height), LeafCenter(width, height),
            material ?? HouseMaterials.DoorWood, tag: tag, startsOpen: startsOpen);
        return Doorway(door, width, height);
    }

    /// <summary>A door in a wall along z: hinged on its south edge (or north), filling an opening centred at z.</summary>
    public SceneObject DoorZ(string name, OpenableKind kind, float x, float z, float baseY, float width = 0.9f, float height = 2.05f,
        bool hingeNorth = false, Material? material = null, string? tag = null)
    {
        var hinge = new Vector3(x, baseY, hingeNorth ? z + width / 2 : z - width / 2);
        var door = Openable(name, kind, hinge, hingeNorth ? 90f : -90f, LeafSize(width, height), LeafCenter(width, height),
            material ?? HouseMaterials.DoorWood, tag: tag);
        return Doorway(door, width, height);
    }

    // A shut leaf's hinge edge laps into the wall, where the swing keeps it within the wall's thickness, and its
    // free edge meets the jamb of a doorway cut to its width: no line of sight slips past either edge.
    private const float HingeLap = 0.03f, LatchLap = 0.01f;

    private static Vector3 LeafSize(float width, float height) => new(width + HingeLap + LatchLap, height - 0.02f, 0.05f);

    private static Vector3 LeafCenter(float width, float height) => new((width + LatchLap - HingeLap) / 2, height / 2, 0);

    /// <summary>
    /// A door in a doorway stands for itself on the navigation mesh: its leaf is left out of the bake, and the
    /// door script switches carving on while it stands open, so the enemy walks round the open leaf.
    /// </summary>
    private SceneObject Doorway(SceneObject door, float width, float height)
    {
        Knob(door, new Vector3(width - 0.1f, 1.0f, 0));
        door.AddComponent(new NavMeshObstacle { Size = Metres.ToWorld(new Vector3(width, height, 0.1f)), Center = Metres.ToWorld(new Vector3(width / 2, height / 2, 0)) });
        return door;
    }

    private void Knob(SceneObject door, Vector3 at)
    {
        Decor(door.Name + "Knob", at + new Vector3(0, 0, 0.05f), new Vector3(0.06f), HouseMaterials.Brass, door, PrimitiveShape.Sphere, false);
        Decor(door.Name + "Knob", at - new Vector3(0, 0, 0.05f), new Vector3(0.06f), HouseMaterials.Brass, door, PrimitiveShape.Sphere, false);
    }

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
