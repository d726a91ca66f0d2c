/*
 * Checks that the objects the hand works on are built where a player can find, see and strike
 * them, and that they move or fall as they should. Tests that only look share the fixture's house,
 * while those that play clips, let things fall or run time load a simulation of their own, so that
 * no test sees a house another has altered. Most of the reach checks cast the hand's ray at the
 * point Center gives, and StandsIn settles which room a point belongs to. The tables of rows name
 * objects by exact tag or name, so a renamed object has to be changed here as well.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>
/// The locks, sockets and plates of the built house: each target tag where a player would look for it and where
/// the hand's ray can reach it, each world object the hand's actions change present once under its name with the
/// clips it is played with, and the things that fall hanging until they are let go.
/// </summary>
public sealed class TargetObjectTests(TargetHouseFixture house) : IClassFixture<TargetHouseFixture>
{
    /// <summary>
    /// Every layer but the player's own body, so a ray that starts at his eye cannot stop on
    /// himself.
    /// </summary>
    private const int HandRayMask = ~(1 << SceneNames.Layers.PlayerBody);
    /// <summary>
    /// Heights in the plan's metres, not world units: they become world heights only through
    /// Plan.At in Eye or Plan.M in the falling test. The ground floor is written as 0.
    /// </summary>
    private static readonly float Cellar = Levels.FloorY(Level.Cellar), Upper = Levels.FloorY(Level.Upper), Attic = Levels.FloorY(Level.Attic);

    /// <summary>Tag, how many objects carry it, and the room they are in ("Outside" for the grounds beyond every room).</summary>
    public static TheoryData<string, int, string> Targets() => new()
    {
        { "exitdoor", 1, "Hall" }, { "planka", 1, "Hall" }, { "hanglock", 1, "Hall" }, { "dpadlock", 1, "Hall" },
        { "batteryholder", 1, "Hall" }, { "spak", 1, "Hall" }, { "bluekabel", 1, "Hall" }, { "bluekabelcellar", 1, "Cellar" },
        { "bluekabelvind", 1, "Attic" }, { "plankavind", 3, "Attic" }, { "vind2lock", 1, "Attic" }, { "platevind", 1, "AtticVind2" },
        { "hanglockgarage", 1, "Garage" }, { "lockmotor", 1, "Garage" }, { "topplocksskruv", GarageTargets.HeadBolts, "Garage" },
        { "topplockPlace", 1, "Garage" }, { "carbatteryPlace", 1, "Garage" }, { "sparkplugPlace", 1, "Garage" },
        { "fueltankPlace", 1, "Garage" }, { "remoteLock", 1, "Garage" },
        { "screwout1", 1, "Outside" }, { "screwout2", 1, "Outside" }, { "screwout3", 1, "Outside" }, { "screwout4", 1, "Outside" },
        { "phpadlock", 1, "PlayHouse" }, { "stortkugg", 1, "PlayHouse" }, { "brunn", 1, "Backyard" }, { "birdseedplate", 1, "Backyard" },
        { "giljocutarea", 1, "Cellar" }, { "camera", 1, "PrisonCell" }, { "screw1", 1, "SR1" }, { "screw2", 1, "SR1" },
        { "bookplace", 1, "SecretPassage" }, { "tavelbitar", 1, "VR" }, { "safedoor", 1, "Storeroom" }, { "vapenskopdoor", 1, "Storeroom" },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Every_target_tag_stands_in_its_room_on_a_collider_the_hand_can_hit(string tag, int count, string room)
    {
        var carriers = house.World.Objects.Where(o => o.Tag == tag).ToList();
        // The count comes first because the loop below would pass without checking anything if no
        // object carried the tag.
        Assert.Equal(count, carriers.Count);
        // The picture-piece painting is taken down until the first morning hangs it up.
        var painting = house.World.FindAllNamedIncludingInactive("Tavla")[0];
        // Proves that the row before left the painting down, as the shared house must be the same
        // for each row.
        Assert.False(painting.ActiveSelf);
        // Up for its own row only, since a target has to be active in the hierarchy to pass.
        painting.SetActive(tag == "tavelbitar");
        // A failed assertion throws, so the painting is taken down in the finally block; otherwise
        // one failure would spread to the rows after it.
        try
        {
            foreach (var target in carriers) StandsInReach(target, room);
        }
        finally
        {
            painting.SetActive(false);
        }
    }

    /// <summary>
    /// Holds one target to everything the hand needs: shown, on a layer its ray sees, with a solid
    /// collider of its own, and inside the named room. What may stand in front of it is left to the
    /// tests that aim from an eye.
    /// </summary>
    private void StandsInReach(SceneObject target, string room)
    {
        Assert.True(target.ActiveInHierarchy, $"{target.Name} is put away");
        Assert.NotEqual(SceneNames.Layers.PlayerBody, target.Layer);
        var collider = target.GetComponent<Collider>();
        Assert.True(collider is { Enabled: true, IsTrigger: false }, $"{target.Name} has no solid collider of its own");
        var center = Center(target);
        Assert.True(StandsIn(room, center), $"{target.Name} at {center} is not in {room}");
        // Through its middle the hand's ray meets it, whatever else lies on the line.
        var hits = new RaycastHit[64];
        // The ray starts 3 units above the middle and runs 6 down, so it ends 3 below. It gathers
        // hits rather than stopping at the first, which lets a ceiling or shelf lie on the line.
        // Only the first n slots of the buffer were filled by this cast.
        var n = house.World.Physics.RaycastAll(center + new Vector3(0, 3f, 0), -Vector3.UnitY, hits, 6f, HandRayMask);
        Assert.Contains(hits.Take(n), h => h.Collider == collider);
    }

    /// <summary>His eye when he stands on the floor at a point of the plan (floor heights of the plan, in metres).</summary>
    private static Vector3 Eye(float x, float floor, float z) => Plan.At(x, floor, z) + playerCrawl.StandingHead;

    /// <summary>Where the player stands, what he aims at: the first thing the hand's ray meets is that target.</summary>
    public static TheoryData<string, Vector3> InReach() => new()
    {
        { FrontDoorLocks.Plank, Eye(0.5f, 0f, 1.0f) }, { "hanglock", Eye(1.0f, 0f, 0.9f) }, { "bluekabel", Eye(-1.0f, 0f, 1.0f) },
        { "dpadlock", Eye(0.8f, 0f, 0.9f) }, { "batteryholder", Eye(1.5f, 0f, 1.0f) }, { "spak", Eye(-0.6f, 0f, 0.9f) },
        { "bluekabelcellar", Eye(2.8f, Cellar, 7.0f) }, { "giljoCutArea", Eye(-3.9f, Cellar, 14.5f) },
        { "kamera", Eye(2.0f, Cellar, 3.5f) }, { "KabelVind", Eye(-9.0f, Attic, 9.0f) }, { "PlankaVind2", Eye(-9.0f, Attic - 0.2f, 3.6f) },
        { "platevind", Eye(7.4f, Attic, 10.6f) }, { "specialkeyLock", Eye(3.2f, Attic, 8.2f) }, { "Screw1", Eye(-3.0f, Upper, 3.4f) },
        { "bookplace", Eye(9.5f, 0f, 11.4f) }, { "hanglockgarage", Eye(14.6f, 0f, 0.9f) }, { "lockmotor", Eye(13.5f, 0f, 1.5f) },
        { "ScrewOut1", Eye(18.2f, 0f, 6.8f) }, { "FueltankPlace", Eye(15.3f, 0f, 6.1f) }, { "brunnsvevPlace", Eye(-1.5f, 0f, 27.5f) },
        { "phpadlock", Eye(8.1f, 0f, 29.2f) }, { "stortkugg", Eye(8.2f, 0.15f, 31.3f) }, { "birdseedplate", Eye(15.0f, 0f, 24.2f) },
    };

    [Theory]
    [MemberData(nameof(InReach))]
    public void From_where_the_player_stands_nothing_comes_between_his_eye_and_the_target(string name, Vector3 eye)
    {
        var target = TargetHouseFixture.One(house.World, name);
        // Runs from the eye to the target's middle, so it gives the ray's direction, and its
        // length is the distance to compare with the hand's reach.
        var aim = Center(target) - eye;
        Assert.True(aim.Length() < PickUp.RayLength, $"{name} is out of the hand's reach from {eye}");
        Assert.True(house.World.Physics.Raycast(eye, aim, out var hit, PickUp.RayLength, HandRayMask), $"nothing hit towards {name}");
        // The hit is the nearest one, so anything in the way turns up here under its own name.
        Assert.Equal(name, hit.SceneObject.Name);
    }

    [Fact]
    public void Under_the_opened_bonnet_the_car_sockets_and_bolts_are_within_reach_from_in_front_of_the_car()
    {
        // A house of its own, since the bonnet stays open afterwards.
        var sim = TargetHouseFixture.Load();
        var bonnet = TargetHouseFixture.One(sim.World, SceneNames.CarBonnet);
        bonnet.GetComponent<Engine.Animation>()!.Play("motorhuvOpen");
        // The clip needs time to lift the bonnet out of the line of aim before a ray is cast; at
        // 0.02 s a frame this is 75 frames.
        sim.RunFor(1.5f);
        var eye = Eye(13.3f, 0f, 1.8f);
        // Three sockets, then the bolts numbered from 1 up to GarageTargets.HeadBolts, so a change
        // in that count is followed here by itself.
        var names = new[] { "topplockPlace", "CarbatteryPlace", "SparkplugPlace" }
            .Concat(Enumerable.Range(1, GarageTargets.HeadBolts).Select(i => "Topplocksskruv" + i));
        foreach (var name in names)
        {
            var target = TargetHouseFixture.One(sim.World, name);
            Assert.True(sim.World.Physics.Raycast(eye, Center(target) - eye, out var hit, PickUp.RayLength, HandRayMask), name);
            Assert.Equal(name, hit.SceneObject.Name);
        }
    }

    [Fact]
    public void Locked_in_the_cell_the_player_reaches_both_hinge_pins_past_the_shut_door()
    {
        var sim = TargetHouseFixture.Load();
        // The door stands open when the scene loads. It is shut first and given 1.5 s to close, so
        // the rays are cast past the leaf in the position that locks him in.
        TargetHouseFixture.One(sim.World, SceneNames.PrisonDoor).GetComponent<Engine.Animation>()!.Play("prisondoorClose");
        sim.RunFor(1.5f);
        var eye = Eye(2.0f, Cellar, 4.6f);
        foreach (var name in new[] { SceneNames.PrisonPin1, SceneNames.PrisonPin2 })
        {
            var pin = TargetHouseFixture.One(sim.World, name);
            Assert.True(sim.World.Physics.Raycast(eye, Center(pin) - eye, out var hit, PickUp.RayLength, HandRayMask), name);
            Assert.Equal(name, hit.SceneObject.Name);
        }
    }

    /// <summary>Each world object the hand's actions change: its name, the clips played on it, and whether it starts shown.</summary>
    public static TheoryData<string, string[], bool> WorldObjects()
    {
        var rows = new TheoryData<string, string[], bool>();
        // Takes the clips last so that they can be left out, then puts them back in the order the
        // theory expects. A row without clips carries an empty array and checks only that the
        // object is there once and is shown or hidden as stated.
        void Add(string name, bool shown, params string[] clips) => rows.Add(name, clips, shown);
        Add("LampaDoor1", true); Add("LampaDoor2", true); Add("Bom", true);
        Add("avklipptKabel", false); Add("avklipptKabelCellar", false); Add("avklipptKabelVind", false); Add("KabelVind", true);
        Add("fan", true, "FanSpinn"); Add("fanCollider", true); Add("DdoorLock", true, "DlockAnim");
        Add("batteryholder", true, "BatteryLockOpen"); Add("batterySpak", true, "BattSpakNotOK", "BattSpakOK"); Add("batteryOnPlace", false);
        Add("kamera", true); Add("kameraBroken", false); Add("kameraSeeTrigger", true); Add("galler", true); Add("gallerColliders", true);
        Add("playhouseDoor", true); Add("playHouseLucka", true, "openToyLock"); Add("kugg1inPlace", false); Add("kugg2inPlace", false);
        Add("giljoCutArea", true); Add("giljotin", true, "giljotinOn"); Add("melonInPlace", false); Add("brunnsvevInPlace", false);
        Add("topplockInPlace", false); Add("carbatteryInPlace", false); Add("sparkPlugInPlace", false); Add("sparkPlugCable", true);
        Add("meatOnPlate", false); Add("spiderTrigger", true); Add("specialkeyLock", true, "vind2LockOpen");
        Add("specialkeyDoor", true, "vind2DoorOpen"); Add("specialkeyInPlace", false); Add("secretWall", true, "fakeWallMove");
        Add("bookInPlace", false); Add("extremeLockOn", true); Add("extremeLockOff", false); Add("spak", true, "Spak");
        Add("Screw1", true, "Screw1Open"); Add("Screw2", true, "Screw2Open");
        for (var i = 1; i <= 4; i++) Add("ScrewOut" + i, true, "ELscrew");
        Add(SceneNames.PrisonPin1, true, "sprintAnim"); Add(SceneNames.PrisonPin2, true, "sprintAnim");
        Add("SafeDoor", true, "safeDoorOpen"); Add("VapenskapDoor", true, "VapenDoorOpen"); Add("tanklock", true, "tanklockOpen", "tanklockClose");
        return rows;
    }

    [Theory]
    [MemberData(nameof(WorldObjects))]
    public void Every_world_object_the_hand_changes_is_there_once_with_its_clips(string name, string[] clips, bool shown)
    {
        var obj = TargetHouseFixture.One(house.World, name);
        // ActiveSelf is the object's own switch, so a hidden parent does not count against a part
        // that is meant to be shown.
        Assert.Equal(shown, obj.ActiveSelf);
        // An object without an Animation gives null, which is not true, so it fails with the same
        // message as one that lacks the clip.
        foreach (var clip in clips)
            Assert.True(obj.GetComponent<Engine.Animation>()?.HasClip(clip) == true, $"{name} has no clip '{clip}'");
    }

    [Theory]
    [InlineData("fan", "FanSpinn")] [InlineData("DdoorLock", "DlockAnim")] [InlineData("batteryholder", "BatteryLockOpen")]
    [InlineData("batterySpak", "BattSpakNotOK")] [InlineData("batterySpak", "BattSpakOK")] [InlineData("spak", "Spak")]
    [InlineData("playHouseLucka", "openToyLock")] [InlineData("specialkeyLock", "vind2LockOpen")] [InlineData("secretWall", "fakeWallMove")]
    [InlineData("Screw1", "Screw1Open")] [InlineData("Screw2", "Screw2Open")] [InlineData("ScrewOut3", "ELscrew")]
    [InlineData("Sprint1", "sprintAnim")] [InlineData("giljotin", "giljotinOn")] [InlineData("tanklock", "tanklockOpen")]
    public void Every_clip_visibly_moves_its_part(string name, string clip)
    {
        var sim = TargetHouseFixture.Load();
        var obj = TargetHouseFixture.One(sim.World, name);
        // The clip may move a child and leave the named object still, so the whole subtree is
        // watched. The list is made once, because the rest poses are matched to it by index.
        var parts = Subtree(obj.Transform).ToList();
        var rest = parts.Select(t => (t.Position, t.Rotation)).ToList();
        var animation = obj.GetComponent<Engine.Animation>()!;
        animation.Play(clip);
        var most = 0f;
        // Goes on for a tenth of a second past the clip's length so that its last pose is seen
        // too; a clip of one second takes about 55 frames of 0.02 s.
        for (var t = 0f; t < animation[clip]!.Length + 0.1f; t += sim.FrameSeconds)
        {
            sim.Frame();
            for (var i = 0; i < parts.Count; i++)
            {
                var moved = Vector3.Distance(parts[i].Position, rest[i].Position) * 10f; // a centimetre counts as a tenth of a radian
                // The dot product of two unit quaternions is the cosine of half the angle between
                // them, hence the doubling: a quarter turn gives 0.707, then 0.785, then 1.57
                // radians. Abs is needed because q and -q are the same rotation, and Min because
                // rounding just above 1 would make Acos return NaN.
                var turned = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(parts[i].Rotation, rest[i].Rotation))));
                // Keeps the largest change in any frame, so a clip that ends where it began still
                // counts as moving.
                most = MathF.Max(most, MathF.Max(moved, turned));
            }
        }
        // Passes from a shift of 0.015 units or a turn of 0.15 radians, about 8.6 degrees, in at
        // least one part.
        Assert.True(most > 0.15f, $"'{clip}' hardly moves {name} ({most})");
    }

    [Fact]
    public void The_door_lamps_each_have_their_own_unbatched_glass_so_one_can_turn_green_alone()
    {
        var one = TargetHouseFixture.One(house.World, "LampaDoor1").GetComponent<MeshRenderer>()!;
        var two = TargetHouseFixture.One(house.World, "LampaDoor2").GetComponent<MeshRenderer>()!;
        Assert.False(one.Static);
        Assert.False(two.Static);
        // With one material between them, a change of colour made on it would show on both lamps.
        Assert.NotSame(one.SharedMaterial, two.SharedMaterial);
    }

    [Fact]
    public void The_inner_loft_lock_and_door_each_sound_from_their_own_source()
    {
        Assert.NotNull(TargetHouseFixture.One(house.World, "specialkeyLock").GetComponent<AudioSource>());
        Assert.NotNull(TargetHouseFixture.One(house.World, "specialkeyDoor").GetComponent<AudioSource>());
    }

    /// <summary>What falls when opened, and the floor it should come to rest on.</summary>
    private static readonly (string Name, float Floor)[] Fallers =
    [
        ("hanglock", 0f), ("Bom", 0f), ("dpadlock", 0f), ("hanglockgarage", 0f), ("phpadlock", 0f), ("skruvPlattaOutside", 0f),
        ("skruvPlatta", Upper), (SceneNames.AtticPlank1, Attic), (SceneNames.AtticPlank2, Attic), (SceneNames.AtticPlank3, Attic),
        (SceneNames.PrisonPin1, Cellar), (SceneNames.PrisonPin2, Cellar),
    ];

    [Fact]
    public void What_falls_hangs_still_until_let_go_and_then_drops_to_the_floor_below_it()
    {
        var sim = TargetHouseFixture.Load();
        // Taken before any time runs, so that the second that follows can show whether something
        // sags or slips while it should hang.
        var start = Fallers.ToDictionary(f => f.Name, f => TargetHouseFixture.One(sim.World, f.Name).Transform.Position);
        sim.RunFor(1f);
        foreach (var (name, _) in Fallers)
        {
            var body = TargetHouseFixture.One(sim.World, name).GetComponent<Rigidbody>();
            Assert.True(body is { IsKinematic: true }, $"{name} should hang on a kinematic body");
            Assert.True(Vector3.Distance(start[name], body.Transform.Position) < 0.001f, $"{name} moved before it was let go");
            // No frame runs inside this loop, so everything is let go at the same moment and
            // letting one go cannot disturb the check of the next.
            PickUp.Fall(body.SceneObject);
        }
        sim.RunFor(4f);
        // Each object's origin must lie between 5 cm below and 30 cm above its floor. The band
        // leaves room for an origin that is not at the underside, yet catches what fell through or
        // stayed up. Offenders are gathered first so that one run names them all.
        var wrong = Fallers
            .Select(f => (f.Name, f.Floor, Y: TargetHouseFixture.One(sim.World, f.Name).Transform.Position.Y))
            .Where(f => f.Y < Plan.M(f.Floor - 0.05f) || f.Y > Plan.M(f.Floor + 0.3f))
            .Select(f => $"{f.Name} at y {f.Y}, floor {f.Floor}")
            .ToList();
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_door_plank_swings_on_its_west_nail_after_one_blow_and_drops_when_its_joint_goes()
    {
        var sim = TargetHouseFixture.Load();
        var plank = TargetHouseFixture.One(sim.World, FrontDoorLocks.Plank);
        var hinge = plank.GetComponent<HingeJoint>()!;
        // The nail's place in the world, fixed before the plank moves; the anchor itself is local
        // and travels with the plank.
        var nail = plank.Transform.TransformPoint(hinge.Anchor);
        // Mirrors the anchor through the plank's origin to get the other end, which holds only
        // while that origin is midway along it.
        var farEnd = new Vector3(-hinge.Anchor.X, 0, 0);
        PickUp.Fall(plank);
        var drift = 0f;
        // 150 frames of 0.02 s give 3 s to swing. The drift is measured after each one, so a joint
        // that tears and springs back is caught as well.
        for (var i = 0; i < 150; i++)
        {
            sim.Frame();
            drift = MathF.Max(drift, Vector3.Distance(plank.Transform.TransformPoint(hinge.Anchor), nail));
        }
        Assert.True(drift < Plan.M(0.03f), $"the plank left its nail by {drift}");
        // A plank that jammed level would keep its nail and pass the check above, so the free end
        // must also hang at least 1.2 m below the nail.
        Assert.True(plank.Transform.TransformPoint(farEnd).Y < nail.Y - Plan.M(1.2f), $"it should hang down from the nail, far end at {plank.Transform.TransformPoint(farEnd)}");

        // The second blow, as the hand's row strikes it: the joint goes and the plank is woken.
        sim.World.Destroy(hinge);
        PickUp.Fall(plank);
        sim.RunFor(3f);
        // Either end may land first, so the lower one is judged. The destroyed joint's anchor
        // serves here only as a local point on the plank.
        var lowest = MathF.Min(plank.Transform.TransformPoint(hinge.Anchor).Y, plank.Transform.TransformPoint(farEnd).Y);
        Assert.InRange(lowest, Plan.M(-0.05f), Plan.M(0.1f));
    }

    /// <summary>
    /// The point to aim at: the middle of the box in world space, as an object's origin may lie off
    /// its visible body. Without a BoxCollider the origin has to do.
    /// </summary>
    private static Vector3 Center(SceneObject obj) =>
        obj.GetComponent<BoxCollider>() is { } box ? obj.Transform.TransformPoint(box.Center) : obj.Transform.Position;

    private bool StandsIn(string room, Vector3 at)
    {
        // The grounds are no room of the layout, so they are dealt with before the lookup: on the
        // land, but within neither the house outline nor the garage. Height plays no part here.
        if (room == "Outside")
            return Grounds.Land.ToWorld().Contains(at.X, at.Z) && !HousePlan.Outline.ToWorld().Contains(at.X, at.Z) && !HousePlan.Garage.ToWorld().Contains(at.X, at.Z);
        var info = house.Layout.Room(room);
        // Things on a wall stand at the room's edge, or just outside it on a door's outer face.
        var edge = Plan.M(0.15f);
        // Widened by the same edge on all four sides, so a lock 10 cm beyond the room's border
        // still belongs to it, while one 20 cm beyond does not.
        var area = info.Area with { X0 = info.Area.X0 - edge, Z0 = info.Area.Z0 - edge, X1 = info.Area.X1 + edge, Z1 = info.Area.Z1 + edge };
        // The level is compared too, since rooms on different floors can cover the same X and Z.
        return area.Contains(at.X, at.Z) && Levels.At(at.Y) == info.Level;
    }

    /// <summary>
    /// Yields the transform itself and then its descendants, each parent before its children.
    /// </summary>
    private static IEnumerable<Transform> Subtree(Transform t)
    {
        yield return t;
        foreach (var child in t.Children)
            foreach (var d in Subtree(child)) yield return d;
    }
}
