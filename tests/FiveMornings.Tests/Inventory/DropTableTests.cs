/*
 * Plays the drop, CheckInventory, in a loaded house and checks which item leaves the hand, which
 * copy appears and where that copy ends up. The Order table names inventory fields as strings, and
 * Field and SetFlag reach them by reflection, so a renamed field shows up as a failing test, not
 * as a compile error. One test walks that table with the flags set together; the theory runs a
 * set-up, a single drop and a check for its row. Tests that let things fall or press a key wake
 * the player first, while the others call the drop on a house that has only been loaded.
 */
using System.Reflection;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Inventory;

/// <summary>The drop empties the hand of the first held item in a fixed order, with what goes with each item.</summary>
public class DropTableTests
{
    /// <summary>The drop order as the game's design lists it: item, have-flag and template field.</summary>
    private static readonly (string Item, string Flag, string Template)[] Order =
    [
        ("avbitare", "haveAvbitare", "newAvbitare"), ("hammare", "haveHammare", "newHammare"), ("vas", "havevas", "newvas"),
        ("safeKey", "havesafeKey", "newsafeKey"), ("exitKey", "haveexitKey", "newexitKey"), ("hanglockKey", "havehanglockKey", "newhanglockKey"),
        ("padlockCode", "havepadlockCode", "newpadlockCode"), ("armborst", "havearmborst", "newarmborst"), ("weaponKey", "haveweaponKey", "newweaponKey"),
        ("screwdriver", "havescrewdriver", "newscrewdriver"), ("planka", "haveplanka", "newplanka"), ("battery", "havebattery", "newbattery"),
        ("tb1", "havetb1", "newtb1"), ("tb2", "havetb2", "newtb2"), ("tb3", "havetb3", "newtb3"), ("tb4", "havetb4", "newtb4"),
        ("vas2", "havevas2", "newvas2"), ("playhouseKey", "haveplayhouseKey", "newplayhouseKey"), ("melon", "havemelon", "newmelon"),
        ("teddy", "haveteddy", "newteddy"), ("kugg1", "havekugg1", "newkugg1"), ("kugg2", "havekugg2", "newkugg2"),
        ("message", "havemessage", "newmessage"), ("brunnsvev", "havebrunnsvev", "newbrunnsvev"), ("oldShotgun", "haveoldShotgun", "newoldShotgun"),
        ("gunDel1", "havegunDel1", "newgunDel1"), ("gunDel2", "havegunDel2", "newgunDel2"), ("gunDel3", "havegunDel3", "newgunDel3"),
        ("carKey", "havecarKey", "newcarKey"), ("topplock", "havetopplock", "newtopplock"), ("carbattery", "havecarbattery", "newcarbattery"),
        ("gascan", "havegascan", "newgascan"), ("wrench", "havewrench", "newwrench"), ("sparkplug", "havesparkplug", "newsparkplug"),
        ("meat", "havemeat", "newmeat"), ("specialkey", "havespecialkey", "newspecialkey"), ("book", "havebook", "newbook"),
        ("pepperspray", "havepepperspray", "newpepperspray"), ("remote", "haveremote", "newremote"), ("birdSeed", "havebirdSeed", "newbirdSeed"),
        ("freezeTrap", "havefreezeTrap", "newfreezeTrap"),
    ];

    /// <summary>
    /// A missing field and a field holding null both fall through to the throw, so a reference left
    /// unset in the house fails with the same message as a misspelt name. A flag that is false
    /// comes back as a boxed value, not null, and passes.
    /// </summary>
    private static object? Field(InventoryController inv, string name) =>
        typeof(InventoryController).GetField(name, BindingFlags.Public | BindingFlags.Instance)?.GetValue(inv)
        ?? throw new Xunit.Sdk.XunitException($"the inventory has no field '{name}'");

    /// <summary>
    /// Unlike Field, this has no message of its own: an unknown name makes GetField return null and
    /// the call ends in a NullReferenceException.
    /// </summary>
    private static void SetFlag(InventoryController inv, string name, bool value) =>
        typeof(InventoryController).GetField(name)!.SetValue(inv, value);

    /// <summary>
    /// The order is proved by the flags still standing: after the first drop avbitare must be
    /// cleared and the 40 rows behind it still set, after the second hammare and 39, and so on. An
    /// item let go too early fails at the row where it happens.
    /// </summary>
    [Fact]
    public void With_every_flag_set_each_drop_lets_go_of_the_next_item_in_table_order()
    {
        var house = new InventoryHouse();
        var inv = house.Inventory;
        foreach (var row in Order) SetFlag(inv, row.Flag, true);

        foreach (var (item, flag, templateField) in Order)
        {
            var template = (SceneObject)Field(inv, templateField)!;
            var held = (SceneObject)Field(inv, item)!;
            // Only flags were set above, so the model is shown by hand; otherwise the check that
            // the drop hides it would pass without the drop doing anything.
            held.SetActive(true);
            inv.CheckInventory();

            Assert.False((bool)Field(inv, flag)!, $"{flag} is cleared by the drop");
            Assert.False(held.ActiveSelf, $"the held {item} is hidden");
            // Copies from earlier rounds stay in the world, so this also fails if two templates
            // share a name, as the lookup goes by template name.
            var copy = Assert.Single(house.Copies(template));
            Assert.Equal(template.Tag, copy.Tag);
            Assert.NotNull(copy.GetComponent<Rigidbody>());
            // SkipWhile stops at the current row and Skip(1) steps over it. For the last row
            // nothing is left and Assert.All passes on the empty sequence.
            var later = Order.SkipWhile(r => r.Flag != flag).Skip(1);
            Assert.All(later, r => Assert.True((bool)Field(inv, r.Flag)!, $"{r.Flag} stays set while {item} is dropped"));
        }
        Assert.Null(inv.HeldItem);
    }

    [Fact]
    public void A_dropped_item_falls_from_the_drop_point_and_comes_to_rest_on_the_floor()
    {
        var house = new InventoryHouse(awake: true);
        var inv = house.Inventory;
        Game.InventoryItems.Named("hammare").TakeInto(inv);
        // Read before the drop, as the start that both the spawn position and the later fall are
        // measured from.
        var from = inv.dropPoint!.Position;
        inv.CheckInventory();
        var hammer = Assert.Single(house.Copies(inv.newHammare!));
        // No frame has run since the drop, so the copy has not begun to fall and the positions can
        // be compared exactly.
        Assert.Equal(from, hammer.Transform.Position);
        Assert.Equal("hammer", hammer.Tag);

        house.Play.Run(2);
        var rest = hammer.Transform.Position;
        // Two seconds must bring it down by more than 0.8 m; the next check allows it to sink at
        // most 5 cm below the player's own position.
        Assert.True(rest.Y < from.Y - 0.8f, $"it fell from {from.Y} to {rest.Y}");
        Assert.True(rest.Y > house.Player.Transform.Position.Y - 0.05f, "and lies on the floor, not under it");
    }

    [Fact]
    public void Every_dropped_item_comes_to_rest_on_the_floor_before_the_player_without_shoving_him()
    {
        var house = new InventoryHouse(awake: true);
        // A minute of drops would call her up from the cellar to catch him; she stays where she stands, as
        // only where the things land counts here.
        house.One(Game.SceneNames.Morvah).GetComponent<Engine.NavMeshAgent>()!.Enabled = false;
        var inv = house.Inventory;
        // One baseline for the whole run: landing height, distance ahead and any shove are
        // measured from here, so small pushes by several items add up instead of being forgiven
        // one by one.
        var feet = house.Player.Transform.Position;
        // Misses are gathered instead of asserted at once, so a single run names each item that
        // lands badly.
        var failures = new List<string>();
        foreach (var item in Game.InventoryItems.DropOrder)
        {
            item.TakeInto(inv);
            inv.CheckInventory();
            house.Play.Run(2);
            var copy = Assert.Single(house.Copies(item.DropTemplate(inv)!));
            var rest = copy.Transform.Position;
            // The dot product keeps only the part of the offset along his facing: a copy 1.2 m
            // ahead and 0.5 m to the side counts as 1.2 m ahead.
            var ahead = System.Numerics.Vector3.Dot(rest - feet, house.Player.Transform.Forward);
            // Accepted is a rest height from 5 cm below his feet to 0.5 m above them, between 0.3
            // and 2 m ahead. A copy under the floor, stuck on something high, or behind him falls
            // outside.
            if (rest.Y < feet.Y - 0.05f || rest.Y > feet.Y + 0.5f || ahead < 0.3f || ahead > 2f)
                failures.Add($"{item.Name} came to rest at {rest}, {ahead:0.00} m ahead");
            if (System.Numerics.Vector3.Distance(house.Player.Transform.Position, feet) > 0.05f)
                failures.Add($"{item.Name} moved the player to {house.Player.Transform.Position}");
            // Cleared away before the next round, or the next item could land on this one and come
            // to rest too high.
            house.World.Destroy(copy);
            house.Play.Frame();
        }
        Assert.Empty(failures);
    }

    /// <summary>
    /// These names must match the arms of the switch in the test below; one without an arm ends in
    /// its ArgumentException.
    /// </summary>
    public static TheoryData<string> Extras() => ["loaded crossbow", "unloaded crossbow", "plank", "teddy", "shotgun", "car key", "pepper spray", "remote", "freeze trap"];

    [Theory]
    [MemberData(nameof(Extras))]
    public void Each_item_takes_its_own_things_with_it_when_dropped(string row)
    {
        var house = new InventoryHouse();
        var inv = house.Inventory;
        var enemy = inv.Morvah!.GetComponent<EnemyAIMorvah>()!;
        // The car key row needs this component to carry its flag, so it is added when the game
        // controller has none.
        var car = inv.gameController!.GetComponent<checkTheCar>() ?? inv.gameController!.AddComponent<checkTheCar>();
        void Show(params SceneObject?[] objs) { foreach (var o in objs) o!.SetActive(true); }

        // Choosing the arm already runs its set-up, because Setup calls the first delegate before
        // returning the second. The state is therefore in place when CheckInventory is called
        // below, and the returned check looks at what the drop left.
        Action check = row switch
        {
            "loaded crossbow" => Setup(() =>
            {
                (inv.havearmborst, inv.haveArrow, inv.armborstArrowOK) = (true, true, true);
                Show(inv.arrowButton, inv.shootArrowRay);
            }, () =>
            {
                var bow = Assert.Single(house.Copies(inv.newarmborst!));
                var arrow = Assert.Single(house.Copies(inv.newArrow!));
                Assert.Equal(inv.dropPoint!.Position, arrow.Transform.Position);
                Assert.Equal(bow.Transform.Position, arrow.Transform.Position);
                Assert.Equal("arrow", arrow.Tag);
                // Both flags must be cleared, as either one being true makes the expression true.
                Assert.False(inv.haveArrow || inv.armborstArrowOK, "no arrow is left on the crossbow");
                Assert.False(inv.arrowButton!.ActiveSelf || inv.shootArrowRay!.ActiveSelf);
            }),
            "unloaded crossbow" => Setup(() => inv.havearmborst = true, () =>
            {
                Assert.Single(house.Copies(inv.newarmborst!));
                // The counterpart to the loaded row: without haveArrow the crossbow must fall
                // alone.
                Assert.Empty(house.Copies(inv.newArrow!));
            }),
            "plank" => Setup(() => { (inv.haveplanka, inv.placeObject) = (true, true); Show(inv.placeObjectButton); }, () =>
            {
                Assert.False(inv.placeObject);
                Assert.False(inv.placeObjectButton!.ActiveSelf);
                Assert.Equal("plankawalk", Assert.Single(house.Copies(inv.newplanka!)).Tag);
            }),
            "teddy" => Setup(() => (inv.haveteddy, enemy.playerHaveTeddy) = (true, true), () =>
            {
                Assert.False(enemy.playerHaveTeddy, "she is told the teddy is no longer carried");
                // Looked up by the scene's constant instead of through Copies, which ties the name
                // of the dropped bear to that constant.
                var bear = Assert.Single(house.World.FindAllNamedIncludingInactive(SceneNames.DroppedTeddy));
                Assert.Equal("teddy", bear.Tag);
            }),
            "shotgun" => Setup(() => { inv.haveoldShotgun = true; Show(inv.shootButton, inv.shootRay); }, () =>
                Assert.False(inv.shootButton!.ActiveSelf || inv.shootRay!.ActiveSelf)),
            "car key" => Setup(() => (inv.havecarKey, car.playerHaveCarKey) = (true, true), () =>
                Assert.False(car.playerHaveCarKey, "the car is told the key is gone")),
            "pepper spray" => Setup(() => { inv.havepepperspray = true; Show(inv.sprayButton); }, () => Assert.False(inv.sprayButton!.ActiveSelf)),
            "remote" => Setup(() => { inv.haveremote = true; Show(inv.useRemoteButton); }, () => Assert.False(inv.useRemoteButton!.ActiveSelf)),
            "freeze trap" => Setup(() => inv.havefreezeTrap = true, () =>
            {
                var trap = Assert.Single(house.Copies(inv.newfreezeTrap!));
                Assert.Equal(inv.dropPointFreezeTrap!.Position, trap.Transform.Position);
                // Shows that the two drop points differ; if they coincided, the check above could
                // not tell which one was used.
                Assert.NotEqual(inv.dropPoint!.Position, trap.Transform.Position);
            }),
            _ => throw new ArgumentException(row),
        };
        inv.CheckInventory();
        check();
        Assert.Null(inv.HeldItem);
    }

    /// <summary>Runs the set-up now and hands back the check to run after the drop.</summary>
    private static Action Setup(Action setUp, Action check)
    {
        setUp();
        return check;
    }

    [Fact]
    public void Dropping_with_an_empty_hand_only_hides_the_drop_button_and_starts_the_timer()
    {
        var house = new InventoryHouse(awake: true);
        var inv = house.Inventory;
        // An unchanged object count after the key press shows that an empty hand puts nothing into
        // the world.
        var before = house.World.Objects.Count;
        // Shown by hand, as there is no held item to bring it up and its hiding could not be seen
        // otherwise.
        inv.dropObjectButton!.SetActive(true);
        house.Play.Press(Key.Q);
        Assert.False(inv.dropObjectButton.ActiveSelf);
        Assert.True(inv.textTimerOnOff);
        Assert.Equal(before, house.World.Objects.Count);
        Assert.Null(inv.HeldItem);
    }
}
