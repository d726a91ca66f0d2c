using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Weapons;

/// <summary>
/// The real house for the weapons, played by input: opening what holds a thing, taking it, and the way to the
/// loaded shotgun (three parts to the workbench, the gun, its shells). Her mind is off while he gathers unless a
/// test wakes her, so that his errands are not a chase.
/// </summary>
internal sealed class WeaponsHouse
{
    public readonly HouseScenario Play;
    public readonly MemorySettingsStore Settings = new();

    public WeaponsHouse(int difficulty = 0, ulong seed = 3, int? placementSet = null)
    {
        Settings.SetInt(SettingsKeys.DiffData, difficulty);
        if (placementSet is { } set) Settings.SetInt(SettingsKeys.RandomNR, set);
        Play = HouseScenario.Load(seed, Settings).WakeUp();
        Play.WaitUntil(() => Play.PlayerIsUp, 15, "him to be on his feet and her awake");
    }

    public World World => Play.World;
    public EnemyAIMorvah Enemy => Play.Enemy;
    public InventoryController Inventory => Play.Inventory;
    public PickUp Hand => Play.One(HouseInventoryRig.HandHolder).GetComponent<PickUp>()!;
    public morvahRestart Restart => Play.One(SceneNames.GameController).GetComponent<morvahRestart>()!;

    /// <summary>Her mind off while he runs his errands (set-up: the claims are about the weapons, not a chase).</summary>
    public void HerMindOff() => Enemy.Enabled = false;

    /// <summary>Set-up: she stands awake at a waypoint, turned away from him, for him to aim at.</summary>
    public void HerAt(string waypoint)
    {
        Enemy.Enabled = true;
        var at = Play.One(waypoint).Transform.Position;
        Play.PlaceMorvah(at, at + (at - Play.Player.Transform.Position));
        Play.Frame();
    }

    /// <summary>The middle of her body, where a shot is aimed.</summary>
    public Vector3 HerBody => Play.Morvah.GetComponent<CapsuleCollider>()!.WorldCenter;

    /// <summary>Whether she is on her feet and seen.</summary>
    public bool HerFigureShown => Play.One("MorvahModel").ActiveInHierarchy;

    /// <summary>Which of her four start points she stands on, or 0.</summary>
    public int StartPointUnderHer()
    {
        for (var i = 1; i <= 4; i++)
            if (HouseScenario.Flat(Play.One(SceneNames.MorvahRespawn(i)).Transform.Position - Play.Morvah.Transform.Position) < 0.3f) return i;
        return 0;
    }

    /// <summary>The live copy of a doll template, or null.</summary>
    public SceneObject? Doll(string template) => World.FindAllNamedIncludingInactive(template + "(Clone)").FirstOrDefault(o => !o.IsDestroyed);

    /// <summary>The one live item with this tag, lying in the house.</summary>
    public SceneObject Lying(string tag) => Single(AllLying(tag));

    private static SceneObject Single(List<SceneObject> found) => found.Count == 1 ? found[0] : throw new ScenarioFailure($"{found.Count} such items lie about");

    /// <summary>The live items with this tag, lying in the house (not in his hand).</summary>
    public List<SceneObject> AllLying(string tag) =>
        World.FindAllWithTag(tag).Where(o => !o.Transform.IsChildOf(Play.One(HouseInventoryRig.HandHolder).Transform)).ToList();

    /// <summary>Walks up to an openable (to within metres of the plan), looks at it and opens it with the open button.</summary>
    public void Open(string name, float stopAt = 1.1f)
    {
        Play.WalkTo(name, Plan.M(stopAt));
        Play.LookAt(HouseScenario.Centre(Play.One(name)));
        Play.Press("openDoorButton");
        Play.Run(1.5);
    }

    /// <summary>Opens a door on his way if it has swung shut meanwhile.</summary>
    public void OpenIfShut(string name, float stopAt = 1.1f)
    {
        Play.WalkTo(name, Plan.M(stopAt));
        if (Play.One(name).Tag.EndsWith("Closed", StringComparison.Ordinal)) Open(name, stopAt);
    }

    /// <summary>
    /// Set-up: puts him on the garage floor beside the workbench, the errand's far end (the garage is reached by a
    /// window climb or the remote's door, which are not what these tests are about).
    /// </summary>
    public void PlaceInGarage()
    {
        var bench = Play.One("Workbench").Transform.Position;
        Assert.True(World.Navigation.SamplePosition(bench, 3f, out var hit), "the garage floor by the bench is on the mesh");
        Play.PlacePlayer(hit.Position + new Vector3(0f, 0.02f, 0f));
        Play.Run(0.3);
    }

    /// <summary>Set-up: back in the bedroom where he woke, for the next errand.</summary>
    public void PlaceInBedroom()
    {
        Play.PlacePlayer(Play.One(SceneNames.PlayerStartPos).Transform.Position);
        Play.Run(0.3);
    }

    /// <summary>From the bedroom out through its door into the upper corridor, which runs long and straight.</summary>
    public void IntoTheUpperCorridor()
    {
        PlaceInBedroom();
        OpenIfShut("BedroomDoor");
        var door = HouseScenario.Centre(Play.One("BedroomDoor"));
        Play.WalkTo(new Vector3(door.X, Play.Player.Transform.Position.Y, door.Z + Play.PlayerRadius * 4f));
    }

    /// <summary>Carries a part to the bench and stands at it until it is laid there.</summary>
    public void Deliver(Func<bool> delivered)
    {
        PlaceInGarage();
        Play.WalkTo("Workbench", Plan.M(1.2f));
        Play.WaitUntil(delivered, 2, "the part to be laid on the bench");
    }

    /// <summary>
    /// Gathers the three parts one at a time (the hand holds one thing) from the bedroom wardrobe, the SR3 wardrobe
    /// and the cellar locker, brings each to the bench, then takes the gun and its shells and loads it.
    /// </summary>
    public void ArmWithShotgun()
    {
        var bench = Play.One("DeliverShotgunPartsTrigger").GetComponent<DeliverShotgunParts>()!;
        Open("door7");
        Take(Lying("shotgunp1"));
        Assert.True(Inventory.havegunDel1, Play.Describe());
        Deliver(() => bench.shotgunPart1);

        PlaceInBedroom();
        Open("BedroomDoor");
        Open("SR3Door");
        Open("door9");
        Take(Lying("shotgunp2"));
        Assert.True(Inventory.havegunDel2, Play.Describe());
        Deliver(() => bench.shotgunPart2);

        PlaceInBedroom();
        OpenIfShut("BedroomDoor");
        Play.WalkTo(Play.One("Nav4").Transform.Position, Plan.M(1f));
        OpenIfShut("door5");
        OpenIfShut("door10");
        Take(Lying("shotgunp3"), stopAt: 1.2f);
        Assert.True(Inventory.havegunDel3, Play.Describe());
        Deliver(() => bench.shotgunPart3);

        Take(Play.One(HouseItemPlacement.ShotgunOnBench), stopAt: 1.2f);
        Assert.True(Inventory.haveoldShotgun, Play.Describe());
        Take(Play.One(HouseItemPlacement.AmmoOnBench), stopAt: 1.2f);
        Assert.True(Hand.oldShotgunLoaded, Play.Describe());
    }

    /// <summary>
    /// The crossbow from the weapon cabinet, loaded: the cabinet's key from the SR2 table (set-up puts him in her
    /// locked room beside it), then out of the bedroom to the storeroom, the cabinet opened with the key, the bow
    /// taken and an arrow laid in.
    /// </summary>
    public void ArmWithCrossbow()
    {
        var key = Lying("weaponkey");
        Assert.True(World.Navigation.SamplePosition(key.Transform.Position, 2f, out var beside), "the key's room is on the mesh");
        Play.PlacePlayer(beside.Position + new Vector3(0f, 0.02f, 0f));
        Play.Run(0.3);
        Take(key);
        Assert.True(Inventory.haveweaponKey, Play.Describe());

        PlaceInBedroom();
        OpenIfShut("BedroomDoor");
        OpenIfShut("StoreroomDoor");
        var cabinet = Play.One("VapenskapDoor");
        Play.WalkTo(cabinet, Plan.M(1.1f));
        Play.LookAt(HouseScenario.Centre(cabinet));
        Play.Press(Key.E);
        Play.Run(1.5);
        Take(Lying("armborst"));
        Assert.True(Inventory.havearmborst, Play.Describe());
        Take(AllLying("arrow").MinBy(a => Vector3.Distance(a.Transform.Position, cabinet.Transform.Position))!);
        Assert.True(Inventory.haveArrow, Play.Describe());
    }

    /// <summary>The pepper spray from the bureau's drawer in the bedroom where he wakes.</summary>
    public void ArmWithSpray()
    {
        Open("loda1", stopAt: 0.9f);
        Take(Lying("pepperspray"));
        Assert.True(Inventory.havepepperspray, Play.Describe());
    }

    public void HerMindOn() => Enemy.Enabled = true;

    /// <summary>Set-up: she stands a few steps ahead of him along his view, turned away (her mind as it was).</summary>
    public void HerAhead(float steps)
    {
        var feet = Play.Player.Transform.Position;
        var ahead = Play.Player.Transform.Forward with { Y = 0f };
        var at = feet + Vector3.Normalize(ahead) * (Play.PlayerRadius * 2f * steps);
        Assert.True(World.Navigation.SamplePosition(at, 1f, out var onMesh), "the place ahead is on the mesh");
        Play.PlaceMorvah(onMesh.Position, onMesh.Position + ahead);
        Play.Frame();
    }

    /// <summary>Walks up to a thing, looks at it and takes it with the take button.</summary>
    public void Take(SceneObject item, float stopAt = 0.9f)
    {
        Play.WalkTo(item, Plan.M(stopAt));
        Play.LookAt(HouseScenario.Centre(item));
        Play.Press("PickUpButton");
        Play.Run(0.3);
    }
}
