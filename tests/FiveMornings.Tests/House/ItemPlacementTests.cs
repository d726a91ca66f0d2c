/*
 * Checks that the items the hand can take are present, rest on something, lie free of other solids
 * and can be seen and reached. AllItemsHouse loads a house and switches on the items of every set
 * together, and LyingItems decides which objects count. Tests that depend on one set, or that pick
 * things up, load a simulation of their own. xUnit gives each test class its own AllItemsHouse, so
 * the reach test can open doors and bake the floor again without disturbing the placement tests.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>The real house, loaded headless, with every placement set and alternative place switched on at once.</summary>
public sealed class AllItemsHouse
{
    public AllItemsHouse()
    {
        Sim = new Simulation(GameScenes.CreateRegistry(), seed: 5, new MemorySettingsStore()) { FrameSeconds = 0.02f }.Load(GameScenes.House);
        // An item is active only when its parents are, so the whole chain above it is switched on.
        // LyingItems returns a finished list, so changing the objects does not disturb the loop.
        foreach (var item in ItemPlacementTests.LyingItems(World))
            for (var t = item.Transform; t != null; t = t.Parent)
                if (!t.SceneObject.ActiveSelf) t.SceneObject.SetActive(true);
        // What the mechanisms hold is laid out as the player finds it once he has worked them: the board's
        // cupboard open and the well's bucket wound up.
        World.FindAllNamedIncludingInactive(TileBoard.CupboardDoor)[0].GetComponent<Engine.Animation>()!.Play(TileBoard.OpenClip);
        // The travel is given in metres and the scene is measured in world units, hence the
        // conversion. Whatever hangs from the rope rises with it.
        World.FindAllNamedIncludingInactive(YardTargets.Rope)[0].Transform.Position += Vector3.UnitY * Metres.ToWorld(YardTargets.RopeTravel);
        Sim.Frame();
    }

    public Simulation Sim { get; }
    public World World => Sim.World;
}

public sealed class ItemPlacementTests(AllItemsHouse house) : IClassFixture<AllItemsHouse>
{
    /// <summary>What the front door and the car need between them; the code note and the battery have places of their own.</summary>
    private static readonly string[] BothWaysOut =
        ["safekey", "exitkey", "avbitare", "hammer", "hanglockkey", "carkey", "topplock", "wrench", "carbattery", "sparkplug", "gascan"];

    /// <summary>Rooms the player cannot walk into on the first morning: she opens them, or a shot, a key or a trap stands in the way.</summary>
    private static readonly string[] ShutRooms = ["SR2", "Attic", "AtticVind2", "WineCellar", "CellarStorage", "PrisonCell", "PlayHouse"];

    /// <summary>
    /// Taken from the game's own table, so an item added there is covered by these tests without
    /// any change here.
    /// </summary>
    private static readonly HashSet<string> ItemTags = [.. PickUpItems.All.Select(i => i.Tag)];

    /// <summary>Items lying in the house: tagged as an item, not a drop template and not the hand's models.</summary>
    public static List<SceneObject> LyingItems(World world) =>
        world.Objects.Where(o => ItemTags.Contains(o.Tag) && !IsTemplate(o)).ToList();

    /// <summary>
    /// Climbs from the object itself to the root and stops at the first of the three template
    /// holders. Without this the templates would be judged as items lying about the house.
    /// </summary>
    private static bool IsTemplate(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject.Name is "ItemTemplates" or HouseWeaponsRig.Templates or HouseItemPlacement.TeddyTemplateHolder) return true;
        return false;
    }

    /// <summary>
    /// This holds for the sets taken together. Whether a single set is complete is checked by the
    /// next test.
    /// </summary>
    [Fact]
    public void EveryItemTagOfTheTableLiesSomewhereInTheHouse()
    {
        var lying = LyingItems(house.World).Select(o => o.Tag).ToHashSet();
        Assert.All(ItemTags, tag => Assert.Contains(tag, lying));
    }

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    public void EachSetLaysOutBothWaysOutInRoomsOpenFromTheFirstMorning(int set)
    {
        // The set number must be stored before loading, because the placement is chosen from it. A
        // first frame is run before the items are searched for.
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.RandomNR, set);
        var sim = new Simulation(GameScenes.CreateRegistry(), seed: 1, settings) { FrameSeconds = 0.02f }.Load(GameScenes.House);
        sim.Frame();
        // The rooms' areas come from a second house built in an empty world, as only its layout is
        // needed to name the room that an item lies in.
        var rooms = HouseScene.Create(new World()).Rooms;
        foreach (var tag in BothWaysOut)
        {
            var found = sim.World.FindAllWithTag(tag).Where(o => !IsTemplate(o)).ToList();
            Assert.True(found.Count > 0, $"set {set} has no '{tag}'");
            // One copy in an open room is enough, and others may lie behind shut doors. A spot in
            // no room is named "outside", which is not among the shut rooms and therefore counts
            // as reachable.
            Assert.Contains(found, o => !ShutRooms.Contains(RoomOf(rooms, o.Transform.Position)));
        }
        // The door's own set-up picks its code and battery by the stored set number, which has moved on by one.
        var stored = sim.World.Settings.GetInt(SettingsKeys.RandomNR);
        // The remainder keeps the pick between 1 and 5: a stored 2 picks 3, and a stored 5 wraps
        // round to 1. Each picked place must hold exactly one object, with the right tag.
        var pick = stored % 5 + 1;
        Assert.Equal("dpadlockCode", Held(sim.World, "padlockCodePL" + pick).Tag);
        Assert.Equal("battery", Held(sim.World, "battery" + pick).Tag);
    }

    [Fact]
    public void EveryItemRestsOnASurfaceAndNothingSolidRunsThroughIt()
    {
        var physics = house.World.Physics;
        var problems = new List<string>();
        // Both buffers are reused for every item. Only the first entries, as many as the query
        // returns, belong to the current item, which is why the results go through Take.
        var hits = new RaycastHit[16];
        var overlaps = new Collider[16];
        foreach (var item in LyingItems(house.World))
        {
            var box = item.GetComponent<BoxCollider>()!;
            var (center, half) = WorldBox(box);
            // The ray starts 0.05 over the item's top so that it does not begin inside its
            // collider. The item's own hits are then dropped and the rest sorted by distance,
            // which puts the supporting surface first.
            var top = center + new Vector3(0, half.Y + 0.05f, 0);
            var count = physics.RaycastAll(top, -Vector3.UnitY, hits, 1f);
            var below = hits.Take(count).Where(h => !h.SceneObject.Transform.IsChildOf(item.Transform)).OrderBy(h => h.Distance).ToList();
            var underside = center.Y - half.Y;
            // The gap counts in both directions: with the underside at 2.00, a surface at 1.98
            // passes, while 1.96 means floating and 2.04 means sunk in.
            if (below.Count == 0 || MathF.Abs(below[0].Point.Y - underside) > 0.03f)
                problems.Add($"{Where(item)} does not rest on anything (gap {(below.Count == 0 ? "∞" : (underside - below[0].Point.Y).ToString("0.000"))})");
            // The half sizes are reduced by 0.006 on each axis, so touching the shelf or a
            // neighbour is no collision. This box turns with the item, unlike the upright one from
            // WorldBox used for the resting height.
            var n = physics.OverlapBox(box.Transform.TransformPoint(box.Center), box.Size * box.Transform.LossyScale / 2 - new Vector3(0.006f),
                box.Transform.Rotation, overlaps);
            foreach (var other in overlaps.Take(n).Where(c => !c.IsTrigger && c != box))
                problems.Add($"{Where(item)} runs into {other.SceneObject.Name}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The three numbers after the tag give the place of the eye, and the last value names the
    /// drawer or door to open first, or is null for an item lying in the open. They fit set 1, so
    /// moving an item in that set may mean choosing a new eye place.
    /// </summary>
    [Theory]
    [InlineData("hammer", 6.2f, 1.6f, 1.9f, null)]
    [InlineData("screwdriver", 6.0f, 1.6f, 5.6f, "loda5")]
    [InlineData("exitkey", 7.0f, 4.8f, 14.7f, "SafeDoor")]
    public void TheHandsRayTakesAnItemWhereItLiesOnceItsDrawerOrDoorIsOpen(string tag, float x, float y, float z, string? opened)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.RandomNR, 1);
        var sim = new Simulation(GameScenes.CreateRegistry(), seed: 4, settings) { FrameSeconds = 0.02f }.Load(GameScenes.House);
        var world = sim.World;
        sim.Frame();
        if (opened != null)
        {
            // The kind is found by looking through the static fields of OpenableKinds for the
            // first whose opening clip this animation has, so the test need not name the clip. The
            // 1.5 seconds let the clip play before the hand reaches in.
            var animation = world.Find(opened)!.GetComponent<Engine.Animation>()!;
            var kind = typeof(OpenableKinds).GetFields().Select(f => f.GetValue(null)).OfType<OpenableKind>()
                .First(k => k.OpenClip != null && animation.HasClip(k.OpenClip));
            animation.Play(kind.OpenClip!);
            sim.RunFor(1.5);
        }
        var item = Assert.Single(world.FindAllWithTag(tag), o => !IsTemplate(o));
        var box = item.GetComponent<BoxCollider>()!;
        // A bare object serves as the hand's ray and also carries the PickUp component. It is
        // aimed at the middle of the item's collider, so a failure points to distance or to
        // something in between, not to poor aim.
        var eye = world.CreateObject("TestEye", Plan.At(x, y, z));
        eye.Transform.LookAt(box.Transform.TransformPoint(box.Center));
        var hand = eye.AddComponent(new PickUp { SeeRay = eye, gameController = world.Find(SceneNames.GameController) });
        // The new component gets one frame before the pick-up is requested, and two more in which
        // to carry it out. Success needs both the inventory's flag and the item's removal from the
        // world.
        sim.Frame();
        hand.pickUp = true;
        sim.Frames(2);
        var inventory = world.FindComponents<InventoryController>()[0];
        Assert.True(PickUpItems.ForTag(tag)!.Held!.Flag(inventory), $"the hand did not take the {tag}");
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void TheTeddyComesHomeTheNextMorningAfterTheOneInSR2WasCarriedOffAndDropped()
    {
        var sim = new Simulation(GameScenes.CreateRegistry(), seed: 2, new MemorySettingsStore()) { FrameSeconds = 0.02f }.Load(GameScenes.House);
        var world = sim.World;
        sim.RunFor(23);
        var day = world.FindComponents<startNewDay>()[0];
        var inventory = world.FindComponents<InventoryController>()[0];
        // Destroying the teddy and setting the flag stands for picking it up, and CheckInventory
        // then brings about the dropped one. The search for it right after confirms this starting
        // point before the night begins.
        world.Destroy(world.Find(SceneNames.Teddy));
        inventory.haveteddy = true;
        inventory.CheckInventory();
        sim.Frame();
        Assert.NotNull(world.Find(SceneNames.DroppedTeddy));

        // newDay is a routine that runs over several frames, so it is started on its component and
        // given 4 seconds. Afterwards the dropped teddy must be gone and a new one must lie at its
        // home place.
        day.StartRoutine(day.newDay());
        sim.RunFor(4);
        var home = world.Find(SceneNames.Teddy);
        Assert.NotNull(home);
        Assert.Null(world.Find(SceneNames.DroppedTeddy));
        Assert.Equal("teddy", home!.Tag);
        Assert.True(Vector3.Distance(day.TeddyPos!.Position, home.Transform.Position) < 0.01f);
        // A ray straight down from 1 above must meet the teddy first, which shows that it has a
        // collider and that nothing covers it.
        Assert.True(world.Physics.Raycast(home.Transform.Position + new Vector3(0, 1f, 0), -Vector3.UnitY, out var hit, 2f));
        Assert.Equal(home, hit.SceneObject);
    }

    /// <summary>
    /// True when nothing in the masked layers lies between the two points, or when the first thing
    /// hit belongs to the item. Its own collider therefore does not hide it.
    /// </summary>
    internal static bool Sees(World world, Vector3 eye, Vector3 at, SceneObject item, int mask) =>
        !world.Physics.Linecast(eye, at, out var hit, mask) || hit.SceneObject.Transform.IsChildOf(item.Transform);

    /// <summary>
    /// Expects the place to exist once and to have exactly one child, so an empty place or one
    /// filled twice fails here.
    /// </summary>
    private static SceneObject Held(World world, string place)
    {
        var holder = world.FindAllNamedIncludingInactive(place);
        Assert.True(holder.Count == 1, $"expected one place named '{place}'");
        return Assert.Single(holder[0].Transform.Children).SceneObject;
    }

    /// <summary>
    /// The height is raised by 0.3 before the storey is looked up, so a thing lying level with a
    /// floor is not taken for one on the storey below.
    /// </summary>
    private static string RoomOf(IReadOnlyList<RoomInfo> rooms, Vector3 at) =>
        rooms.FirstOrDefault(r => r.Level == Levels.At(at.Y + 0.3f) && r.Area.Contains(at.X, at.Z))?.Name ?? "outside";

    /// <summary>
    /// Gives the upright box that encloses the turned one. Each half axis is rotated and the
    /// absolute values are added up: halves of (2, 0.5, 1) turned 90 degrees about Y become (1,
    /// 0.5, 2).
    /// </summary>
    private static (Vector3 Center, Vector3 Half) WorldBox(BoxCollider box)
    {
        var half = box.Size * box.Transform.LossyScale / 2;
        var extent = Vector3.Abs(Vector3.Transform(new Vector3(half.X, 0, 0), box.Transform.Rotation))
            + Vector3.Abs(Vector3.Transform(new Vector3(0, half.Y, 0), box.Transform.Rotation))
            + Vector3.Abs(Vector3.Transform(new Vector3(0, 0, half.Z), box.Transform.Rotation));
        return (box.Transform.TransformPoint(box.Center), extent);
    }

    internal static string Where(SceneObject item) => $"{item.Name} ({item.Tag}) at {item.Transform.Position:0.00}";
}

/// <summary>What the hand can take must be seen from a floor the player can walk to, within the ray's reach.</summary>
public sealed class ItemReachTests(AllItemsHouse house) : IClassFixture<AllItemsHouse>
{
    [Fact]
    public void EveryItemCanBeSeenFromAFloorHeWalksOnWithinReach()
    {
        var world = house.World;
        // Every door, drawer, lid and sliding shelf is opened as the player would open it, and the floor is baked again.
        // Nothing he does opens a locker: what lies in one lies in one that stands open.
        var kinds = typeof(OpenableKinds).GetFields().Select(f => f.GetValue(null)).OfType<OpenableKind>().Where(k => k != OpenableKinds.Locker).ToList();
        // Only animations on the openable layer that have a known opening clip are played. Kinds
        // without such a clip are passed over.
        foreach (var animation in world.FindComponents<Engine.Animation>(includeInactive: true))
            if (animation.SceneObject.Layer == SceneNames.Layers.Openable && kinds.FirstOrDefault(k => k.OpenClip != null && animation.HasClip(k.OpenClip)) is { } kind)
                animation.Play(kind.OpenClip!);
        house.Sim.RunFor(1.5);
        // Carving is switched off before the bake, so that doors and other obstacles cut no holes
        // in the mesh and the paths can run through the opened doorways.
        foreach (var obstacle in world.FindComponents<NavMeshObstacle>(includeInactive: true)) obstacle.Carving = false;
        world.Navigation.Build();
        // The debug view is used for its list of walkable cells, which are the spots where he
        // might stand to look.
        var view = new NavMeshDebugView();
        world.Navigation.FillDebugView(view);
        var start = world.FindAllNamedIncludingInactive(SceneNames.PlayerStartPos)[0].Transform.Position;
        // Doors and lids are opened on the way; the player's own body and the volumes are not in the way.
        var mask = ~((1 << SceneNames.Layers.PlayerBody) | (1 << SceneNames.Layers.Openable) | (1 << SceneNames.Layers.Volumes) | (1 << SceneNames.Layers.Enemy));
        var path = new NavMeshPath();
        var unreachable = new List<string>();
        foreach (var item in ItemPlacementTests.LyingItems(world))
        {
            var at = item.GetComponent<BoxCollider>()!.Transform.TransformPoint(item.GetComponent<BoxCollider>()!.Center);
            // The cheap tests come first: cells within 4 units, nearest first, then those with a
            // clear view from his standing head. Paths are worked out for at most 40 of these and
            // stop at the first complete one. A floor that sees the item but cannot be walked to
            // from the start place does not count.
            var seen = view.WalkableCells
                .Where(c => Vector3.Distance(c, at) <= 4f)
                .OrderBy(c => Vector3.DistanceSquared(c, at))
                .Where(c => ItemPlacementTests.Sees(world, c + playerCrawl.StandingHead, at, item, mask))
                .Take(40)
                .Any(c => world.Navigation.CalculatePath(start, c, path) && path.Status == NavMeshPathStatus.Complete);
            if (!seen) unreachable.Add(ItemPlacementTests.Where(item));
        }
        Assert.True(unreachable.Count == 0, "out of reach: " + string.Join("\n", unreachable));
    }
}
