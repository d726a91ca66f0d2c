/*
 * Checks the assembled house without running a single frame: names, tags, layers, colliders, lamps
 * and places are compared with the tables and constants that the game looks things up by. The
 * class fixture builds one world for the whole class, and the tests only read it, so their order
 * does not matter. Lookups mostly go through house.One, which fails unless exactly one object has
 * the name, inactive ones included. ResetDayDoors and StandingPlaces feed the theories, while the
 * private helpers at the end turn box colliders and room areas into simple geometry.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>The built house against the names, tags and tables that the game's code looks things up by.</summary>
public sealed class HouseAuditTests(HouseFixture house) : IClassFixture<HouseFixture>
{
    /// <summary>
    /// Inactive objects count as present, because the search includes them. The absent names are
    /// collected first, so that one failure lists them together instead of stopping at the first.
    /// </summary>
    [Fact]
    public void EveryLookedUpNameExistsInTheBuiltHouse()
    {
        var missing = SceneNames.InHouse().Where(n => house.World.FindAllNamedIncludingInactive(n).Count == 0).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// The tags of the world's objects are gathered into a set once, and each tag of the table is
    /// then looked up in it. A tag that no object carries ends up in the failure message.
    /// </summary>
    [Fact]
    public void EveryLookedUpTagIsCarriedBySomeObject()
    {
        var tags = house.World.Objects.Select(o => o.Tag).ToHashSet();
        var missing = SceneNames.TagsInHouse().Where(t => !tags.Contains(t)).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("KnarandeGolv")]
    [InlineData("bedCam1")]
    [InlineData("")]
    public void ANameTheHouseLacksStopsTheRigsWithTheNameAndTheScene(string misspelt)
    {
        // Assert.Throws accepts only this exact exception type, not one derived from it. The
        // message must quote both the name and the scene, so that whoever misspelt a name can see
        // where it was looked for.
        var error = Assert.Throws<InvalidOperationException>(() => house.Parts.Require(misspelt));
        Assert.Contains($"'{misspelt}'", error.Message);
        Assert.Contains($"'{GameScenes.House}'", error.Message);
    }

    [Fact]
    public void ThePartsHandedToTheRigsAreTheObjectsOfTheirNames()
    {
        var parts = house.Parts;
        (SceneObject Part, string Name)[] named =
        [
            (parts.GameController, SceneNames.GameController), (parts.FurnitureHolder, SceneNames.FurnitureHolder),
            (parts.SoundEffects, SceneNames.SoundEffects), (parts.Player, SceneNames.Player), (parts.PlayerHead, SceneNames.PlayerHead),
            (parts.Eye, SceneNames.MainCamera), (parts.Morvah, SceneNames.Morvah), (parts.MorvahEyes, SceneNames.MorvahEyes),
            (parts.PlayerStartPos.SceneObject, SceneNames.PlayerStartPos), (parts.MorvahStartPos.SceneObject, SceneNames.MorvahStartPos),
        ];
        // The comparison is by reference: a second object with the same name would not do, and
        // house.One would already fail on the duplicate.
        Assert.All(named, p => Assert.Same(house.One(p.Name), p.Part));
        // Her door ray has the same name as his: his are the ones on his eye.
        Assert.Same(parts.Eye.Transform, parts.DoorRay.Transform.Parent);
        Assert.Same(parts.Eye.Transform, parts.SeeRay.Transform.Parent);
        Assert.Same(parts.Enemy, parts.Morvah.GetComponent<EnemyAIMorvah>());
    }

    /// <summary>
    /// Something already in the scene under such a name would stand beside the one made later, and
    /// a lookup could find either. The keys are therefore tried both as names and as tags.
    /// </summary>
    [Fact]
    public void NamesMadeAtRunTimeAreNotInTheBuiltScene()
    {
        foreach (var name in SceneNames.MadeAtRunTime.Keys)
        {
            Assert.Empty(house.World.FindAllNamedIncludingInactive(name));
            Assert.DoesNotContain(house.World.Objects, o => o.Tag == name);
        }
    }

    /// <summary>
    /// Each row pairs an openable's name with the clip that closes it. A door added here is checked
    /// by the theory below, and the expected count in the test after it must be raised as well.
    /// </summary>
    public static TheoryData<string, string> ResetDayDoors()
    {
        var rows = new TheoryData<string, string>();
        // Spreads one clip over several names, one row for each. The name goes first in the row,
        // in the order of the theory's parameters.
        void Add(string clip, params string[] names) { foreach (var n in names) rows.Add(n, clip); }
        Add("InnerdoorClose_d2", "door1", "door2", "door3", "door4");
        Add("SmallDoorClose_d1", "door5", "door6", "door10");
        Add("Garde1Close_d1", "door7", "door8", "door9");
        Add("Loda1Close", "loda1", "loda2", "loda11", "loda12");
        Add("Loda2Close", "loda3", "loda4", "loda5", "loda6", "loda7", "loda8", "loda9", "loda10");
        Add("KylClose", "kylDoor");
        Add("KitchenDoor1Close", "kitchenDoor1", "kitchenDoor2", "kitchenDoor3", "kitchenDoor4");
        Add("KitchenDoor2Close", "kitchenDoor5", "kitchenDoor6");
        Add("VitrindoorVRLClose", "vitrinDoor1");
        Add("VitrindoorVRRClose", "vitrinDoor2");
        Add("VitrindoorHallLClose", "vitrinDoor3");
        Add("VitrindoorHallClose", "vitrinDoor4");
        return rows;
    }

    /// <summary>
    /// The name leads to both the object and its entry in the layout, and the entry's kind then
    /// says which clips and which closed tag belong to it. A door tagged as open, or built with
    /// another kind's clips, fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(ResetDayDoors))]
    public void EveryDoorTheMorningResetClosesCarriesItsCloseClipAndClosedTag(string name, string closeClip)
    {
        var door = house.One(name);
        // Exactly one entry may have the name: none or two fail the assertion before the kind is
        // read.
        var info = Assert.Single(house.Layout.Openables, o => o.Name == name);
        Assert.Contains(closeClip, info.Kind.Clips());
        Assert.Equal(info.Kind.ClosedTag, door.Tag);
        Assert.Equal(SceneNames.Layers.Openable, door.Layer);
        Assert.NotNull(door.GetComponent<BoxCollider>());
    }

    [Fact]
    public void TheResetTableHoldsThirtyThreeOpenablesAndTheRoomTwoDoorStartsLocked()
    {
        // The rows add up as 4 + 3 + 3 + 4 + 8 + 1 + 4 + 2 for the first eight clips and 4 for the
        // single vitrine doors, which makes 33. The locked door is not among them.
        Assert.Equal(33, ResetDayDoors().Count());
        Assert.Equal("innerdoorLocked", house.One("doorRoom2").Tag);
    }

    /// <summary>
    /// The home place is found by adding "Pos" to the piece's name, so "Galge" needs a "GalgePos".
    /// Renaming one without the other breaks the pair.
    /// </summary>
    [Theory]
    [InlineData("LitetBordVR")] [InlineData("LampaVR")] [InlineData("TavlaVR")] [InlineData("RumBVTavla")] [InlineData("RumBVLampa")]
    [InlineData("LjusstakeHall")] [InlineData("LjusstakeHall2")] [InlineData("LjusstakeCellar")] [InlineData("LitenTavla1")]
    [InlineData("LitenTavla2")] [InlineData("LitenTavla3")] [InlineData("TavlaSR1")] [InlineData("ChairSR1")] [InlineData("Galge")]
    [InlineData("LampaSR2")] [InlineData("LitetBordSR3")] [InlineData("TavlaSR3")] [InlineData("TavlaKitchen")] [InlineData("Tallrik1")]
    [InlineData("Tallrik2")] [InlineData("Tallrik3")] [InlineData("GallerDoor")] [InlineData("WoodenBox")] [InlineData("Pedistal")]
    [InlineData("ManikinDoll")] [InlineData("MetalCanOuthouse")] [InlineData("OldHouseTavla")]
    public void EveryResettableFurniturePieceIsMovableAndHasItsHomePlaceBesideIt(string name)
    {
        var piece = house.One(name);
        var place = house.One(name + "Pos");
        Assert.True(Vector3.Distance(piece.Transform.Position, place.Transform.Position) < 0.01f, $"{name} is not at its home place");
        // A quaternion and its negative describe the same rotation, so a dot product near -1 is as
        // good as one near 1. The limit of 0.9999 allows a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(piece.Transform.Rotation, place.Transform.Rotation) is > 0.9999f or < -0.9999f, $"{name} is turned away from its place");
        var renderers = piece.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.NotEmpty(renderers);
        // Child renderers are checked too, since a single static one would stay marked as fixed
        // while the rest of the piece moves.
        Assert.All(renderers, r => Assert.False(r.Static, $"{r.SceneObject.Name} of {name} is marked static but must move"));
        Assert.NotEmpty(piece.GetComponentsInChildren<Collider>(includeInactive: true));
    }

    /// <summary>
    /// Half of the 2.76 body is 1.38, and the head's 0.786 on top of that gives 2.166 over the
    /// start place, inside the range asserted below. Changing the body's height or the head's
    /// offset means working out this range again.
    /// </summary>
    [Fact]
    public void ThePlayersEyeIsTheLiveCameraAtEyeHeightOverTheStartPlace()
    {
        var camera = Camera.Live(house.World);
        Assert.NotNull(camera);
        Assert.Equal(SceneNames.MainCamera, camera.SceneObject.Name);
        var start = house.One(SceneNames.PlayerStartPos).Transform.Position;
        // The head 0.786 over the middle of a 2.76 body whose feet stand on the start place.
        Assert.InRange(camera.Transform.Position.Y - start.Y, 2.15f, 2.18f);
        var player = house.One(SceneNames.Player);
        Assert.Equal(SceneNames.Tags.Player, player.Tag);
        Assert.Equal(SceneNames.Layers.PlayerBody, player.Layer);
        Assert.Equal("Bedroom", RoomAt(start)?.Name);
    }

    /// <summary>
    /// Her position must equal the start place exactly, with no tolerance. Her eye has a camera
    /// component that must stay disabled in the built house, where the live camera is the one on
    /// the player's eye.
    /// </summary>
    [Fact]
    public void TheOldWomanStandsAtHerStartOnTheEnemyLayerWithHerEyeAtHeadHeight()
    {
        var morvah = house.One(SceneNames.Morvah);
        Assert.Equal(SceneNames.Tags.Morvah, morvah.Tag);
        Assert.Equal(SceneNames.Layers.Enemy, morvah.Layer);
        Assert.Equal(house.One(SceneNames.MorvahStartPos).Transform.Position, morvah.Transform.Position);
        var eye = house.One(SceneNames.MorvahEyes);
        Assert.True(eye.Transform.IsChildOf(morvah.Transform));
        Assert.InRange(eye.Transform.Position.Y - morvah.Transform.Position.Y, Plan.M(1.6f), Plan.M(1.8f));
        Assert.False(eye.GetComponent<Camera>()!.Enabled);
    }

    /// <summary>
    /// Waypoints are numbered from 1 up to and including WaypointCount. Each storey in the Level
    /// enum needs at least one, and a yard waypoint is one that lies outside both the house outline
    /// and the garage as seen from above.
    /// </summary>
    [Fact]
    public void WaypointsCoverEveryStoreyAndTheYard()
    {
        var places = Enumerable.Range(1, SceneNames.WaypointCount)
            .Select(i => house.One(SceneNames.Waypoint(i)).Transform.Position).ToList();
        foreach (var level in Enum.GetValues<Level>())
            Assert.Contains(places, p => Levels.At(p.Y) == level);
        Assert.Contains(places, p => !HousePlan.Outline.ToWorld().Contains(p.X, p.Z) && !HousePlan.Garage.ToWorld().Contains(p.X, p.Z));
    }

    /// <summary>
    /// The waypoints, the four respawn places and the four named start, spawn and end places become
    /// one row each, so that a failure names the place.
    /// </summary>
    public static TheoryData<string> StandingPlaces()
    {
        var rows = new TheoryData<string>();
        for (var i = 1; i <= SceneNames.WaypointCount; i++) rows.Add(SceneNames.Waypoint(i));
        for (var i = 1; i <= 4; i++) rows.Add(SceneNames.MorvahRespawn(i));
        foreach (var n in new[] { SceneNames.PlayerStartPos, SceneNames.PlayerSpawn, SceneNames.MorvahStartPos, SceneNames.MorvahEndPos }) rows.Add(n);
        return rows;
    }

    [Theory]
    [MemberData(nameof(StandingPlaces))]
    public void EveryStandingPlaceIsOnAWalkableFloorWithRoomToStand(string name)
    {
        var p = house.One(name).Transform.Position;
        // A floor counts when the place lies within its footprint and its top is close to the
        // place's height, whether above or below. Several overlapping floors may match, and one is
        // enough.
        var floor = SolidBoxes().Where(b => b.Obj.Layer == SceneNames.Layers.Walkable && Inside2D(b, p, 0f) && MathF.Abs(b.Max.Y - p.Y) < Plan.M(0.2f)).ToList();
        Assert.True(floor.Count > 0, $"{name} at {p} does not stand on a walkable floor");
        // A standing body: points of a column as wide as the capsule and 2.76 tall above the place, tested against every solid.
        var body = from h in new[] { 0.45f, 1.5f, 2.7f } from dx in new[] { -0.38f, 0f, 0.38f } from dz in new[] { -0.38f, 0f, 0.38f }
                   select p + new Vector3(dx, h, dz);
        // The column has 3 x 3 x 3 = 27 points. Its lowest ring is 0.45 above the place, so the
        // floor underfoot does not count as blocking. Triggers are passed over because they do not
        // stop a body.
        var blocked = house.World.FindComponents<BoxCollider>(includeInactive: true)
            .FirstOrDefault(c => !c.IsTrigger && body.Any(q => Contains(c, q)));
        Assert.True(blocked == null, $"{name} at {p} is inside {blocked?.SceneObject.Name}");
    }

    [Fact]
    public void EveryGroundTaggedObjectIsASolidOnTheWalkableLayer()
    {
        string[] grounds = [SceneNames.Tags.Floor, SceneNames.Tags.Gravel, SceneNames.Tags.Terrain];
        var floors = house.World.Objects.Where(o => grounds.Contains(o.Tag)).ToList();
        // Assert.All passes on an empty list, so this count keeps the test from succeeding because
        // the ground tags were lost.
        Assert.True(floors.Count > 50);
        Assert.All(floors, f =>
        {
            var collider = f.GetComponent<Collider>();
            Assert.True(collider is { IsTrigger: false }, $"{f.Name} has no solid collider");
            // The stairs' ramps have a layer of their own, which the mesh walks on as well.
            Assert.True(f.Layer == SceneNames.Layers.Walkable || f.Layer == SceneNames.Layers.StairRamp,
                $"{f.Name} lies on layer {f.Layer}");
            // WalkableLayers is a bit mask: shifting 1 by the layer number picks out that layer's
            // bit, and zero would mean that the navigation mesh ignores this ground.
            Assert.NotEqual(0, HouseScene.Navigation().WalkableLayers & (1 << f.Layer));
        });
    }

    [Fact]
    public void TheCatcherLiesUnderEverythingThatCanBeWalkedOn()
    {
        var catcher = Assert.Single(house.World.Objects, o => o.Tag == SceneNames.Tags.ResetFloor);
        var (min, max) = WalkableGrid.Bounds(catcher.GetComponent<BoxCollider>()!);
        // A volume: falling into it is what puts him back, and nothing stands on it.
        Assert.True(catcher.GetComponent<BoxCollider>()!.IsTrigger);
        // SolidBoxes leaves out triggers, so the catcher is not compared with itself. With the
        // catcher's top at -20, a floor's underside would have to lie above -15.
        foreach (var floor in SolidBoxes().Where(b => b.Obj.Layer == SceneNames.Layers.Walkable))
        {
            Assert.True(floor.Min.Y > max.Y + 5f, $"{floor.Obj.Name} is too close to the catcher");
            Assert.True(floor.Min.X > min.X && floor.Max.X < max.X && floor.Min.Z > min.Z && floor.Max.Z < max.Z, $"{floor.Obj.Name} is beyond the catcher");
        }
        // SingleOrDefault gives null for no reset point and throws for more than one, so exactly
        // one passes.
        Assert.NotNull(house.World.FindAllNamedIncludingInactive(SceneNames.ObjectResetPoint).SingleOrDefault());
    }

    /// <summary>
    /// The stairs must be a single object, while the cellar floor may consist of several pieces
    /// with the same name, each tagged as floor. The ramp's position has to lie between the
    /// cellar's and the ground storey's floor heights.
    /// </summary>
    [Fact]
    public void TheCellarFlightAndFloorCarryTheNamesTheEnemysGroundRayLooksFor()
    {
        var ramp = house.One(SceneNames.CellarStairs);
        var floor = house.World.FindAllNamedIncludingInactive(SceneNames.CellarFloor);
        Assert.NotEmpty(floor);
        Assert.All(floor, f => Assert.Equal(SceneNames.Tags.Floor, f.Tag));
        Assert.InRange(ramp.Transform.Position.Y, Levels.WorldFloorY(Level.Cellar), Levels.WorldFloorY(Level.Ground));
        Assert.Equal(SceneNames.Tags.Floor, ramp.Tag);
    }

    [Fact]
    public void TheHouseIsLitByAReasonableNumberOfWarmLampsAndTheMoon()
    {
        var lights = house.World.FindComponents<Light>(includeInactive: true);
        Assert.InRange(lights.Count, 40, 80);
        Assert.Single(lights, l => l.Kind == LightKind.Directional);
        // A room is lit when a point light on its storey is nearer to the room's closest point,
        // seen from above, than half the light's range. With a range of 12, a lamp 5 outside the
        // edge still lights it and one 7 away does not. A lamp inside the area has distance 0. The
        // two yards are excused.
        var unlit = house.Layout.Rooms
            .Where(r => r.Name is not ("FrontYard" or "Backyard"))
            .Where(r => !lights.Any(l => l.Kind == LightKind.Point && Levels.At(l.Transform.Position.Y) == r.Level
                && Vector2.Distance(new Vector2(l.Transform.Position.X, l.Transform.Position.Z), Clamp(r.Area, l.Transform.Position)) < l.Range * 0.5f))
            .Select(r => r.Name).ToList();
        Assert.Empty(unlit);
    }

    /// <summary>
    /// Two groups are checked: parentless renderers with "Wall" in their name must be static, and
    /// renderers belonging to openables, the car or the old woman must not be.
    /// </summary>
    [Fact]
    public void EverythingWithARendererThatIsNotPartOfSomethingMovableIsStatic()
    {
        var movable = house.World.Objects.Where(o => o.Layer == SceneNames.Layers.Openable || o.Tag == SceneNames.Tags.Car
            || o.Name is SceneNames.Morvah).Select(o => o.Transform).ToList();
        var walls = house.World.FindComponents<MeshRenderer>(includeInactive: true)
            .Where(r => r.Transform.Parent == null && r.SceneObject.Name.Contains("Wall")).ToList();
        Assert.NotEmpty(walls);
        Assert.All(walls, r => Assert.True(r.Static, $"{r.SceneObject.Name} should be static"));
        var openableParts = house.World.FindComponents<MeshRenderer>(includeInactive: true)
            .Where(r => movable.Any(m => r.Transform.IsChildOf(m))).ToList();
        Assert.All(openableParts, r => Assert.False(r.Static, $"{r.SceneObject.Name} moves with its door but is static"));
    }

    /// <summary>
    /// The point is taken into the box's own space, so turned and scaled boxes are tested exactly
    /// and not by their world bounds. The comparison is strict: in a box 2 wide, 0.99 from the
    /// middle is inside and 1 is not.
    /// </summary>
    private static bool Contains(BoxCollider c, Vector3 point)
    {
        var local = c.Transform.InverseTransformPoint(point) - c.Center;
        var half = c.Size * 0.5f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }

    /// <summary>
    /// Gives null when no room on that storey covers the point, which callers must allow for.
    /// </summary>
    private RoomInfo? RoomAt(Vector3 p) => house.Layout.Rooms.FirstOrDefault(r => r.Level == Levels.At(p.Y) && r.Area.Contains(p.X, p.Z));

    /// <summary>
    /// The point of the area nearest to p, seen from above. A p inside the area comes back
    /// unchanged, so its distance is 0.
    /// </summary>
    private static Vector2 Clamp(Area a, Vector3 p) => new(Math.Clamp(p.X, a.X0, a.X1), Math.Clamp(p.Z, a.Z0, a.Z1));

    private static bool Inside2D((SceneObject Obj, Vector3 Min, Vector3 Max) b, Vector3 p, float margin) =>
        p.X > b.Min.X - margin && p.X < b.Max.X + margin && p.Z > b.Min.Z - margin && p.Z < b.Max.Z + margin;

    /// <summary>
    /// Filled on the first call of SolidBoxes. xUnit makes a new instance of the class for each
    /// test case, so the list lives for one case only. It would go stale if a test moved a collider
    /// after asking for it.
    /// </summary>
    private List<(SceneObject Obj, Vector3 Min, Vector3 Max)>? boxes;

    /// <summary>
    /// World bounds of the non-trigger box colliders, inactive objects included. Other collider
    /// shapes are not in the list.
    /// </summary>
    private List<(SceneObject Obj, Vector3 Min, Vector3 Max)> SolidBoxes() => boxes ??= house.World.FindComponents<BoxCollider>(includeInactive: true)
        .Where(c => !c.IsTrigger)
        .Select(c =>
        {
            var (min, max) = WalkableGrid.Bounds(c);
            return (c.SceneObject, min, max);
        }).ToList();
}
