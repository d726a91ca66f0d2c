using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// Every item the hand can take, lying in the house.
///
/// What moves from game to game is what both ways out need: the safe key (the house key waits in the safe), the
/// wire cutter, the hammer, the padlock key (front door and garage door alike), and the car's key, engine part,
/// wrench and spark plug. Each set lays all of them in rooms that stand open from the first morning; the rooms
/// she must open (SR2, the attics) or that are locked behind a shot or a trap get the helpers only.
///
/// | Set | Place | What lies there | Why there |
/// |---|---|---|---|
/// | 1 | kitchen table | hammer, car key | left after a meal |
/// | 1 | BV desk | safe key | a desk drawer's worth of keys |
/// | 1 | cellar table | wire cutter, spark plug | the cellar is the workshop's overflow |
/// | 1 | SR2 table | weapon-cabinet key | her locked room: a reward, not a need |
/// | 1 | attic chest | a spare dart | behind the door she opens |
/// | 1 | garage workbench | wrench, engine part | where the repair starts |
/// | 1 | storeroom floor | padlock key | dropped by the safe |
/// | 2 | hall table | car key, padlock key | keys by the front door |
/// | 2 | bathroom | hammer on the floor, wire cutter on the sink | odd, so worth a look |
/// | 2 | storage table | weapon-cabinet key | behind the steel door and its shot plate |
/// | 2 | study desk | safe key, spark plug | the man of the house's desk |
/// | 2 | outhouse | wrench on the seat, engine part on the floor | out of her sight, out in the yard |
/// | 3 | play house | a box of shells | needs its own key |
/// | 3 | sauna benches | hammer, wrench | out in the yard, where she locks him in |
/// | 3 | workbench shelf | engine part, spark plug | under the bench, the first place a mechanic looks |
/// | 3 | SR3 | car key on the rocker, wire cutter on the floor | the quiet room upstairs |
/// | 3 | locker bench | padlock key, safe key | the cellar's changing room |
/// | 3 | storage table | weapon-cabinet key | behind the steel door |
/// | 4 | living room floor | hammer | by the clock, as if dropped |
/// | 4 | kitchen worktop | wire cutter, spark plug | beside the drawers |
/// | 4 | corridor shelf | car key | on the way to the garage |
/// | 4 | upper corridor shelf | padlock key | by the candle |
/// | 4 | bedroom bureau | safe key | right where he wakes: the kind set |
/// | 4 | SR1 dresser | wrench on top, engine part on the floor | the spare room |
/// | 4 | attic floor | weapon-cabinet key | behind the door she opens |
/// | 5 | Vind2 trunk | weapon-cabinet key | behind the ornate key |
/// | 5 | back hall bench | car key, padlock key | by the back door |
/// | 5 | prison cot | a box of shells | the camera shuts the cell: a trap with bait |
/// | 5 | tunnel floor | engine part, hammer | lost on the way out |
/// | 5 | garden bench | wire cutter | out in the yard |
/// | 5 | woodpile | wrench, spark plug | with the chopping tools |
/// | 5 | secret passage | safe key | behind the moving bookshelf |
///
/// Fixed in every game: the house key in the safe; crossbow, two darts and shells in the weapon cabinet; the
/// shotgun's barrels, stock and lock in the bedroom wardrobe, the SR3 wardrobe and a cellar locker, the whole gun
/// and its shells waiting at the workbench; the car battery by the boiler; the gas can by the woodpile; the teddy
/// in SR2's toy box; the note on the bedroom bureau; a vase on the kitchen worktop and one in SR3; pepper spray
/// and a picture piece in the bureau's drawers; the meat and the melon in the fridge; bird seed in the kitchen
/// cupboard; the screwdriver in a kitchen drawer; the well crank in the cupboard under the stairs; the cogwheels in
/// the cupboard the sliding board opens and in the well's bucket; the play-house key in the study desk; the ornate attic key in the living
/// room's glass cabinet; the remote on the sofa; the freeze trap in the storeroom; the book on the attic pedestal;
/// a loose plank in Vind2; picture pieces in the hall cabinet and the play house's cradle, and the fourth at one
/// of three places the day start draws (BV day bed, sauna, attic crate). The front door's code note and battery
/// have five places each, which the door's own set-up picks from.
/// </summary>
public static class HouseItemPlacement
{
    public const string ShotgunOnBench = "Shotgun", AmmoOnBench = "moreAmmo", TeddyTemplateHolder = "TeddyTemplateHolder";

    public static IReadOnlyList<SceneObject> Build(HouseParts house, startNewDay dayStart)
    {
        var world = house.World;
        var p = new ItemPlacer(world);
        p.OpenUpDrawers();
        Sets(p);
        Fixed(p);
        Weapons(p);
        Puzzles(p);
        PicturePieces(p);
        FrontDoorPlaces(p);
        TeddyHome(world, p, dayStart);
        return p.Placed;
    }

    private static ItemLook L(string item) => ItemLooks.For(item);

    /// <summary>Under the set's place, so the item appears when the day start switches the set on.</summary>
    private static SceneObject Set(ItemPlacer p, int set, int place) => p.Named(PlacementSets.Name(set, place));

    private static void Sets(ItemPlacer p)
    {
        var upper = Levels.FloorY(Level.Upper);
        var cellar = Levels.FloorY(Level.Cellar);
        var attic = Levels.FloorY(Level.Attic);

        // Set 1.
        p.At(L("hammare"), p.Named("KitchenTable"), new Vector3(0.15f, 0.78f, 0.3f), 80f, Set(p, 1, 1));
        p.At(L("carKey"), p.Named("KitchenTable"), new Vector3(-0.55f, 0.78f, -0.3f), 30f, Set(p, 1, 1));
        p.At(L("safeKey"), p.Named("BVDesk"), new Vector3(-0.4f, 0.76f, 0.05f), 20f, Set(p, 1, 2));
        p.On(L("avbitare"), new Vector3(-2.1f, cellar + 0.8f, 8.35f), 60f, Set(p, 1, 3));
        p.On(L("sparkplug"), new Vector3(-2.85f, cellar + 0.8f, 8.45f), 0f, Set(p, 1, 3));
        p.At(L("weaponKey"), p.Named("SR2Table"), new Vector3(-0.3f, 0.75f, 0.05f), 100f, Set(p, 1, 4));
        p.On(ItemLooks.Arrow, new Vector3(-9f, attic + 0.6f, 5.5f), 80f, Set(p, 1, 5));
        p.At(L("wrench"), p.Named("Workbench"), new Vector3(-0.8f, 0.9f, 0.2f), 0f, Set(p, 1, 6));
        p.At(L("topplock"), p.Named("Workbench"), new Vector3(0.55f, 0.9f, -0.22f), 0f, Set(p, 1, 6));
        p.On(L("hanglockKey"), new Vector3(7.25f, upper, 9.6f), 40f, Set(p, 1, 7));

        // Set 2.
        p.At(L("carKey"), p.Named("HallTable"), new Vector3(0.18f, 0.85f, 0.02f), 60f, Set(p, 2, 1));
        p.At(L("hanglockKey"), p.Named("HallTable"), new Vector3(-0.2f, 0.85f, -0.05f), -20f, Set(p, 2, 1));
        p.On(L("hammare"), new Vector3(-8.4f, upper, 12.3f), 35f, Set(p, 2, 2));
        p.On(L("avbitare"), new Vector3(-5.4f, upper + 0.875f, 12.45f), 90f, Set(p, 2, 2));
        p.On(L("weaponKey"), new Vector3(-6.3f, cellar + 0.9f, 14.65f), 10f, Set(p, 2, 3));
        p.At(L("safeKey"), p.Named("StudyDesk"), new Vector3(-0.4f, 0.64f, 0.1f), -30f, Set(p, 2, 4));
        p.At(L("sparkplug"), p.Named("StudyDesk"), new Vector3(0.05f, 0.64f, 0.15f), 0f, Set(p, 2, 4));
        p.On(L("wrench"), new Vector3(-11.9f, 0.65f, 33.2f), 80f, Set(p, 2, 5));
        p.On(L("topplock"), new Vector3(-12.2f, 0.15f, 32.55f), 10f, Set(p, 2, 5));

        // Set 3.
        p.On(ItemLooks.Shell, new Vector3(7.2f, 0.15f, 31.0f), 20f, Set(p, 3, 1));
        p.On(L("hammare"), new Vector3(-8.2f, 0.64f, 23.0f), 100f, Set(p, 3, 2));
        p.On(L("wrench"), new Vector3(-6.6f, 0.39f, 22.4f), 75f, Set(p, 3, 2));
        p.At(L("topplock"), p.Named("Workbench"), new Vector3(-0.5f, 0.27f, 0.1f), 5f, Set(p, 3, 3));
        p.At(L("sparkplug"), p.Named("Workbench"), new Vector3(0.4f, 0.27f, 0.15f), 0f, Set(p, 3, 3));
        p.At(L("carKey"), p.Named("SR3Rocker"), new Vector3(0.05f, 0.475f, 0.05f), 40f, Set(p, 3, 4));
        p.On(L("avbitare"), new Vector3(2.3f, upper, 14.2f), -30f, Set(p, 3, 4));
        p.On(L("hanglockKey"), new Vector3(-3.3f, cellar + 0.44f, 2.5f), 70f, Set(p, 3, 5));
        p.On(L("safeKey"), new Vector3(-2.3f, cellar + 0.44f, 2.45f), -15f, Set(p, 3, 5));
        p.On(L("weaponKey"), new Vector3(-7.2f, cellar + 0.9f, 14.5f), 30f, Set(p, 3, 6));

        // Set 4.
        p.On(L("hammare"), new Vector3(-3.1f, 0f, 6.1f), 130f, Set(p, 4, 1));
        p.At(L("avbitare"), p.Named("KitchenDrawers"), new Vector3(0.2f, 0.89f, 0.02f), 70f, Set(p, 4, 2));
        p.At(L("sparkplug"), p.Named("KitchenDrawers"), new Vector3(-0.02f, 0.89f, 0.12f), 0f, Set(p, 4, 2));
        p.On(L("carKey"), new Vector3(9.75f, 0.9f, 8.45f), 100f, Set(p, 4, 3));
        p.On(L("hanglockKey"), new Vector3(9.78f, upper + 0.9f, 7.75f), 80f, Set(p, 4, 4));
        p.At(L("safeKey"), p.Named("BedroomBureau"), new Vector3(-0.3f, 0.6f, 0.05f), 15f, Set(p, 4, 5));
        p.At(L("wrench"), p.Named("SR1Dresser"), new Vector3(0.2f, 1.1f, 0f), 90f, Set(p, 4, 6));
        p.On(L("topplock"), new Vector3(1.0f, upper, 2.6f), 20f, Set(p, 4, 6));
        p.On(L("weaponKey"), new Vector3(-6.5f, attic, 9.5f), 45f, Set(p, 4, 7));

        // Set 5.
        p.On(L("weaponKey"), new Vector3(6.1f, attic + 0.6f, 10.5f), -60f, Set(p, 5, 1));
        p.On(L("carKey"), new Vector3(3.6f, 0.44f, 14.55f), 20f, Set(p, 5, 2));
        p.On(L("hanglockKey"), new Vector3(3.62f, 0.44f, 14.05f), 110f, Set(p, 5, 2));
        p.On(ItemLooks.Shell, new Vector3(3.5f, cellar + 0.5f, 1.9f), 40f, Set(p, 5, 3));
        p.On(L("topplock"), new Vector3(2.1f, cellar, 19.6f), 60f, Set(p, 5, 4));
        p.On(L("hammare"), new Vector3(1.7f, cellar, 20.4f), -20f, Set(p, 5, 4));
        p.On(L("avbitare"), new Vector3(-0.7f, 0.5f, 20.0f), 95f, Set(p, 5, 5));
        p.On(L("wrench"), new Vector3(10.6f, 1.2f, 16.7f), 30f, Set(p, 5, 6));
        p.On(L("sparkplug"), new Vector3(11.3f, 1.2f, 16.9f), 0f, Set(p, 5, 6));
        p.On(L("safeKey"), new Vector3(9.6f, 1.0f, 15.6f), 70f, Set(p, 5, 7));
    }

    private static void Fixed(ItemPlacer p)
    {
        var upper = Levels.FloorY(Level.Upper);
        var cellar = Levels.FloorY(Level.Cellar);
        var attic = Levels.FloorY(Level.Attic);
        p.At(L("exitKey"), p.Named("Safe"), new Vector3(0f, 0.03f, 0.05f), 70f);
        p.On(L("carbattery"), new Vector3(2.35f, cellar, 9.7f), 10f);
        p.On(L("gascan"), new Vector3(10.5f, 0f, 15.95f), 10f);
        p.At(L("message"), p.Named("BedroomBureau"), new Vector3(0.25f, 0.6f, 0.05f), -10f);
        p.At(L("vas"), p.Named("KitchenDrawers"), new Vector3(-0.28f, 0.89f, 0f));
        p.On(L("vas2"), new Vector3(4.8f, upper + 0.64f, 14.8f));
        p.On(L("freezeTrap"), new Vector3(6.55f, upper, 10.9f));
        p.At(L("remote"), p.Named("VRSofa"), new Vector3(0.55f, 0.475f, 0.1f), 20f);
        p.InDrawer(L("pepperspray"), "loda1", x: -0.2f, z: 0.0f, yaw: 90f, pitch: 90f);
        p.At(L("book"), p.Named("Pedistal"), new Vector3(0f, 1.06f, 0f), 15f);
        p.On(L("planka"), new Vector3(8.8f, attic, 7.2f), 3f);
    }

    /// <summary>The crossbow and what it shoots wait in the locked cabinet; the shotgun comes in three parts.</summary>
    private static void Weapons(ItemPlacer p)
    {
        var cabinet = p.Named("Vapenskap");
        // Stood up on their ends: the cabinet is shallow.
        p.At(L("armborst"), cabinet, new Vector3(-0.18f, 0.03f, -0.02f), 0f, pitch: -90f);
        p.At(ItemLooks.Arrow, cabinet, new Vector3(0.2f, 0.03f, -0.1f), 10f, pitch: -90f);
        p.At(ItemLooks.Arrow, cabinet, new Vector3(0.3f, 0.03f, -0.1f), -15f, pitch: -90f);
        p.At(ItemLooks.Shell, cabinet, new Vector3(0.3f, 0.03f, 0.1f), 5f);

        p.At(L("gunDel1"), p.Named("BedroomWardrobe"), new Vector3(0f, 0.11f, 0.05f), 85f);
        p.At(L("gunDel2"), p.Named("SR3Wardrobe"), new Vector3(0.05f, 0.11f, 0f), 95f);
        p.At(L("gunDel3"), p.Named("Locker1Body"), new Vector3(0f, 0.03f, 0.05f), 30f);

        // Shown by the workbench once all three parts are on it.
        var bench = p.Named("Workbench");
        p.At(L("oldShotgun"), bench, new Vector3(-0.1f, 0.9f, 0.24f), 90f, name: ShotgunOnBench).SetActive(false);
        p.At(ItemLooks.Shell, bench, new Vector3(0.85f, 0.9f, -0.2f), 0f, name: AmmoOnBench).SetActive(false);
    }

    private static void Puzzles(ItemPlacer p)
    {
        var fridge = p.Named("Fridge");
        p.At(L("meat"), fridge, new Vector3(0f, 0.91f, 0.05f), 10f);
        p.At(L("melon"), fridge, new Vector3(0f, 0.03f, 0.05f));
        p.At(L("birdSeed"), p.Named("KitchenCupboard"), new Vector3(-0.3f, 0.11f, 0.05f), 20f);
        p.InDrawer(L("screwdriver"), "loda5", x: 0.1f, z: 0.05f, yaw: 80f);
        p.At(L("brunnsvev"), p.Named("UnderStairCupboard"), new Vector3(0.2f, 0.03f, 0.1f), 90f);
        // One cog waits in the cupboard the sliding board opens, the other comes up in the well's bucket.
        p.On(L("kugg1"), TileBoard.CupboardFloor);
        p.At(L("kugg2"), p.Named(YardTargets.Bucket), new Vector3(0f, 0.243f, 0f));
        // The crow sits on it in its nest.
        p.On(L("playhouseKey"), new Vector3(16.2f, 1.235f, 21.8f), 30f);
        p.At(L("specialkey"), p.Named("VRVitrine"), new Vector3(-0.2f, 1.01f, 0.02f), 80f);
    }

    /// <summary>
    /// Three pieces lie where they always lie; the fourth waits at the three places the day start draws from,
    /// which are moved here off the painting to where a piece can lie and kept off until drawn.
    /// </summary>
    private static void PicturePieces(ItemPlacer p)
    {
        p.At(L("tb1"), p.Named("HallVitrine"), new Vector3(0f, 1.46f, 0f), 10f);
        p.InDrawer(L("tb2"), "loda2", x: 0.2f, z: 0.02f, yaw: -10f);
        p.At(L("tb3"), p.Named(CradleRig.Cradle), CradleRig.OnTheBlanket, 20f);

        Vector3[] drawn = [new(-7.1f, 0.475f, 15.35f), new(-8.4f, 0.39f, 22.4f), new(-6f, Levels.FloorY(Level.Attic) + 0.5f, 13.5f)];
        for (var i = 0; i < drawn.Length; i++)
        {
            var place = p.Named("TavelBitPlace" + (i + 1));
            place.Transform.Position = Metres.ToWorld(drawn[i]);
            place.SetActive(false);
            p.On(L("tb4"), drawn[i], 25f + i * 40f, place);
        }
    }

    /// <summary>The code for the door's code padlock and the battery for its battery lock, five places each, all off.</summary>
    private static void FrontDoorPlaces(ItemPlacer p)
    {
        var cellar = Levels.FloorY(Level.Cellar);
        var vitrine = p.Named("VRVitrine");
        var chair = p.Named("BedroomChair");
        var locker = p.Named("Locker3Body");
        p.At(L("padlockCode"), vitrine, new Vector3(0.2f, 0.56f, 0.02f), 15f, p.Place("padlockCodePL1", Metres.FromWorld(vitrine.Transform.Position), vitrine));
        p.At(L("padlockCode"), chair, new Vector3(0f, 0.475f, 0.02f), 45f, p.Place("padlockCodePL2", Metres.FromWorld(chair.Transform.Position), chair));
        var bench = new Vector3(3.6f, 0.44f, 13.45f);
        p.On(L("padlockCode"), bench, 75f, p.Place("padlockCodePL3", bench));
        p.At(L("padlockCode"), locker, new Vector3(0f, 0.03f, 0.05f), 105f, p.Place("padlockCodePL4", Metres.FromWorld(locker.Transform.Position), locker));
        var sink = new Vector3(-5.4f, Levels.FloorY(Level.Upper) + 0.875f, 12.33f);
        p.On(L("padlockCode"), sink, 135f, p.Place("padlockCodePL5", sink));

        // A place holding a battery rides with its drawer or sits in its furniture; the door switches one on.
        SceneObject Holder(string name, SceneObject? frame, Vector3? at = null) => p.Place(name, at ?? Metres.FromWorld(frame!.Transform.Position), frame);
        var battery = L("battery");
        var microwave = p.Named("Microwave");
        var onCellarTable = new Vector3(-2.9f, cellar + 0.8f, 7.95f);
        p.InDrawer(battery, "loda6", x: -0.2f, z: 0.03f, holder: Holder("battery1", p.Named("loda6")));
        p.At(battery, microwave, new Vector3(-0.05f, 0.03f, 0f), 0f, Holder("battery2", microwave));
        p.InDrawer(battery, "loda7", x: 0.2f, z: 0.02f, holder: Holder("battery3", p.Named("loda7")));
        p.On(battery, onCellarTable, 0f, Holder("battery4", null, onCellarTable));
        p.InDrawer(battery, "loda12", x: -0.3f, z: 0.02f, holder: Holder("battery5", p.Named("loda12")));
    }

    /// <summary>
    /// The day start brings the teddy home by copying its template; the teddy in SR2 is taken and gone by then, so
    /// the template is a copy of it kept switched on under a holder that is off: the copy made from it is on.
    /// </summary>
    private static void TeddyHome(World world, ItemPlacer p, startNewDay dayStart)
    {
        var home = p.Named(SceneNames.Teddy);
        var holder = world.CreateObject(TeddyTemplateHolder, new Vector3(0f, -50f, 0f));
        holder.SetActive(false);
        var template = world.Instantiate(home, home.Transform.Position, home.Transform.Rotation, holder);
        template.Name = SceneNames.Teddy;
        dayStart.Teddy = template;
    }
}
