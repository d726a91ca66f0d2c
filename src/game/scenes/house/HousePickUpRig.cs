/*
 * Puts the PickUp component on the hand object and fills its links from three sources: the
 * inventory's interface and models, objects found by name in the house, and crossbow parts built
 * here. Inventory and capture must be built first, since Build reads the one and writes the hand
 * back into the other. The creatures and puzzles rigs come later in HouseScene because they take
 * the finished PickUp. Apart from the crossbow parts, everything linked already exists, so the
 * component shares its objects with other components instead of owning them.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The hand's ray on the hand holder under the eye: its links, the interface and held models it shares with the
/// inventory, the crossbow's loaded and unloaded looks, the sounds, and every world object its rows change. The
/// day end and the capture are given the hand too.
/// </summary>
public static class HousePickUpRig
{
    /// <summary>
    /// Returns the component it added to the hand object; HouseScene passes that result to the
    /// puzzles rig, while the creatures rig gets its PickUp by asking the same hand object for it.
    /// </summary>
    public static PickUp Build(HouseParts house, HouseInventoryRig.Made hand, HouseCaptureRig.Made capture)
    {
        var inventory = hand.Inventory;
        // Only part of the links are set in this initializer. The crossbow looks, the shared
        // interface, the world objects and the sounds follow below, so the component is not fully
        // wired until those four calls have run.
        var pickUp = hand.Hand.AddComponent(new PickUp
        {
            SeeRay = house.SeeRay,
            gameController = house.GameController,
            Morvah = house.Morvah,
            MorvahStartPos = house.MorvahStartPos,
            soundHolder = house.SoundEffects,
            doorRayHolder = house.DoorRay,
            prisonDoor = house.Require(SceneNames.PrisonDoor),
            dropPoint = inventory.dropPoint,
            newArrow = inventory.newArrow,
        });
        // The inventory's crossbow model must be set by now, because the strings and the dart are
        // created as its children and so move and hide with it.
        CrossbowLooks(house.World, inventory.armborst!, pickUp);
        ShareWithInventory(pickUp, inventory);
        WorldObjects(pickUp, house);
        GameSounds.Assign(pickUp);

        // The capture rig was handed the inventory but not the hand object, so its three links to
        // the hand are closed here.
        capture.DayEnd.PickUpHolder = hand.Hand;
        capture.UnderBed.PickUpHolder = hand.Hand;
        capture.Caught.seeHolder = hand.Hand;
        return pickUp;
    }

    /// <summary>The buttons, labels, hints and held models are the inventory's own: both show and hide the same ones.</summary>
    private static void ShareWithInventory(PickUp p, InventoryController inv)
    {
        // Each assignment copies the inventory's present value into the field of the same name. A
        // field still unset there arrives unset without an error, and a later reassignment in the
        // inventory does not reach the hand. A new item therefore needs its line here as well as
        // its field in both classes.
        p.sprayButton = inv.sprayButton; p.pickUpButton = inv.pickUpButton; p.mittenRing = inv.mittenRing;
        p.dropObjectButton = inv.dropObjectButton; p.arrowButton = inv.arrowButton; p.shootButton = inv.shootButton;
        p.useRemoteButton = inv.useRemoteButton; p.AvbitarTongText = inv.AvbitarTongText; p.hammerText = inv.hammerText;
        p.safeKeyText = inv.safeKeyText; p.HusnyckelText = inv.HusnyckelText; p.hangLockKeyText = inv.hangLockKeyText;
        p.padlockCodeText = inv.padlockCodeText; p.CrossbowText = inv.CrossbowText; p.TranquilizerDartText = inv.TranquilizerDartText;
        p.weaponKeyText = inv.weaponKeyText; p.screwdriverText = inv.screwdriverText; p.plankText = inv.plankText;
        p.batteryText = inv.batteryText; p.tavelbitText = inv.tavelbitText; p.playhouseKeyText = inv.playhouseKeyText;
        p.melonText = inv.melonText; p.teddyText = inv.teddyText; p.cogwheelText = inv.cogwheelText;
        p.winchhandleText = inv.winchhandleText; p.ShotgunText = inv.ShotgunText; p.AmmoText = inv.AmmoText;
        p.PartOfShotgunText = inv.PartOfShotgunText; p.carKeyText = inv.carKeyText; p.EnginePartText = inv.EnginePartText;
        p.CarBatteryText = inv.CarBatteryText; p.GasolineCanText = inv.GasolineCanText; p.WrenchText = inv.WrenchText;
        p.SparkPlugText = inv.SparkPlugText; p.MeatText = inv.MeatText; p.specialKeyText = inv.specialKeyText; p.bookText = inv.bookText;
        p.peppersprayText = inv.peppersprayText; p.RemoteControlText = inv.RemoteControlText; p.BirdSeedText = inv.BirdSeedText;
        p.freezeTrapText = inv.freezeTrapText; p.somethingInsideMelonText = inv.somethingInsideMelonText;
        // From here on come mostly the hints shown at a place that lacks something, where the
        // lines above held buttons and the items' own labels.
        p.NeedAvbitarTongText = inv.NeedAvbitarTongText; p.NeedhammerText = inv.NeedhammerText;
        p.NeedHusnyckelText = inv.NeedHusnyckelText; p.NeedhangLockKeyText = inv.NeedhangLockKeyText;
        p.NeedplayhouseKeyText = inv.NeedplayhouseKeyText; p.NeedpadlockCodeText = inv.NeedpadlockCodeText;
        p.NeedbatteryText = inv.NeedbatteryText; p.NeedsafeKeyText = inv.NeedsafeKeyText; p.NeedweaponKeyText = inv.NeedweaponKeyText;
        p.NeedscrewdriverText = inv.NeedscrewdriverText; p.cutThingsHereText = inv.cutThingsHereText;
        p.SomethingMissingHereText = inv.SomethingMissingHereText; p.NeedWinchhandleText = inv.NeedWinchhandleText;
        p.NeedWrenchText = inv.NeedWrenchText; p.NeedEnginePartText = inv.NeedEnginePartText;
        p.NeedCarBatteryText = inv.NeedCarBatteryText; p.NeedSparkPlugText = inv.NeedSparkPlugText;
        p.NeedGasolineText = inv.NeedGasolineText; p.emptyPlateText = inv.emptyPlateText; p.NeedSpecialKeyText = inv.NeedSpecialKeyText;
        p.MaybePutSomethingHereText = inv.MaybePutSomethingHereText; p.emptyBowlText = inv.emptyBowlText;
        p.NeedFindSwitchText = inv.NeedFindSwitchText; p.NeedRemoteControlText = inv.NeedRemoteControlText;
        p.missinTavelbitarText = inv.missinTavelbitarText; p.NeedCrossbowText = inv.NeedCrossbowText;
        // The held models begin with avbitare. They are the same scene objects the inventory
        // holds, so a model switched on or off through one component is changed for the other too.
        p.NeedShotgunText = inv.NeedShotgunText; p.ShotgunLoadedText = inv.ShotgunLoadedText; p.avbitare = inv.avbitare;
        p.hammare = inv.hammare; p.vas = inv.vas; p.vas2 = inv.vas2; p.safeKey = inv.safeKey; p.exitKey = inv.exitKey;
        p.hanglockKey = inv.hanglockKey; p.padlockCode = inv.padlockCode; p.armborst = inv.armborst; p.weaponKey = inv.weaponKey;
        // The four picture pieces tb1 to tb4 have a third user: HousePuzzlesRig gives the same
        // inventory models to the painting's trigger.
        p.screwdriver = inv.screwdriver; p.planka = inv.planka; p.battery = inv.battery; p.tb1 = inv.tb1; p.tb2 = inv.tb2;
        p.tb3 = inv.tb3; p.tb4 = inv.tb4; p.playhouseKey = inv.playhouseKey; p.melon = inv.melon; p.teddy = inv.teddy;
        p.kugg1 = inv.kugg1; p.kugg2 = inv.kugg2; p.message = inv.message; p.brunnsvev = inv.brunnsvev; p.oldShotgun = inv.oldShotgun;
        p.gunDel1 = inv.gunDel1; p.gunDel2 = inv.gunDel2; p.gunDel3 = inv.gunDel3; p.carKey = inv.carKey; p.topplock = inv.topplock;
        p.carbattery = inv.carbattery; p.gascan = inv.gascan; p.wrench = inv.wrench; p.sparkplug = inv.sparkplug; p.meat = inv.meat;
        p.specialkey = inv.specialkey; p.book = inv.book; p.pepperspray = inv.pepperspray; p.remote = inv.remote;
        p.birdSeed = inv.birdSeed; p.freezeTrap = inv.freezeTrap; p.shootArrowRay = inv.shootArrowRay;
        p.oldShotgunAnim = inv.oldShotgunAnim; p.shootRay = inv.shootRay; p.ammo = inv.ammo;
    }

    /// <summary>The locks, sockets, cables and places in the house that the hand's rows switch, play or drop.</summary>
    private static void WorldObjects(PickUp p, HouseParts house)
    {
        // Every object is looked up under its field's own name, so renaming one in the scene means
        // changing the string here. Require also finds inactive objects, and throws with the
        // missing name, so a misspelling ends the build at once. HousePuzzlesRig later finds these
        // two plates by the same names and adds their screw components.
        p.skruvPlatta = house.Require("skruvPlatta"); p.skruvPlattaOutside = house.Require("skruvPlattaOutside");
        p.giljotin = house.Require("giljotin"); p.LampaDoor1 = house.Require("LampaDoor1"); p.LampaDoor2 = house.Require("LampaDoor2");
        p.avklipptKabel = house.Require("avklipptKabel"); p.avklipptKabelCellar = house.Require("avklipptKabelCellar");
        p.avklipptKabelVind = house.Require("avklipptKabelVind"); p.KabelVind = house.Require("KabelVind"); p.fan = house.Require("fan");
        p.fanCollider = house.Require("fanCollider"); p.Bom = house.Require("Bom"); p.DdoorLock = house.Require("DdoorLock");
        p.batterySpak = house.Require("batterySpak"); p.batteryOnPlace = house.Require("batteryOnPlace");
        p.kamera = house.Require("kamera"); p.kameraBroken = house.Require("kameraBroken");
        p.kameraSeeTrigger = house.Require("kameraSeeTrigger"); p.galler = house.Require("galler");
        p.gallerColliders = house.Require("gallerColliders"); p.playhouseDoor = house.Require("playhouseDoor");
        p.playHouseLucka = house.Require("playHouseLucka"); p.kugg1inPlace = house.Require("kugg1inPlace");
        p.kugg2inPlace = house.Require("kugg2inPlace"); p.giljoCutArea = house.Require("giljoCutArea");
        // An object may be switched off when the rig runs and still be linked, since the look-up
        // includes inactive ones; if two share a name, the first is taken.
        p.melonInPlace = house.Require("melonInPlace"); p.brunnsvevInPlace = house.Require("brunnsvevInPlace");
        p.topplockInPlace = house.Require("topplockInPlace"); p.carbatteryInPlace = house.Require("carbatteryInPlace");
        p.sparkPlugInPlace = house.Require("sparkPlugInPlace"); p.sparkPlugCable = house.Require("sparkPlugCable");
        p.meatOnPlate = house.Require("meatOnPlate"); p.spiderTrigger = house.Require("spiderTrigger");
        p.specialkeyLock = house.Require("specialkeyLock"); p.specialkeyDoor = house.Require("specialkeyDoor");
        p.specialkeyInPlace = house.Require("specialkeyInPlace"); p.secretWall = house.Require("secretWall");
        p.bookInPlace = house.Require("bookInPlace"); p.extremeLockOn = house.Require("extremeLockOn");
        p.extremeLockOff = house.Require("extremeLockOff");
    }

    /// <summary>The bow's string slack or drawn back, and the dart lying in its groove while loaded.</summary>
    private static void CrossbowLooks(World world, SceneObject crossbow, PickUp pickUp)
    {
        // Makes one box from measures in metres, placed in the space of its parent. The yaw is in
        // radians about the vertical axis.
        SceneObject Part(string name, Vector3 at, Vector3 size, Material material, float yaw = 0f, SceneObject? parent = null)
        {
            var part = world.CreateObject(name, parent ?? crossbow);
            part.Transform.LocalPosition = Metres.ToWorld(at);
            part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            // The box gets its size from its scale, so 0.004 makes a string 4 mm thick. The scale
            // is set on the part alone, leaving the holder above it unscaled.
            part.Transform.LocalScale = Metres.ToWorld(size);
            // The navigation settings in HouseScene ignore this layer, which keeps the bow's parts
            // out of the walkable mesh.
            part.Layer = SceneNames.Layers.PlayerBody;
            part.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = material });
            return part;
        }
        // The holder gets no position or turn of its own, so its string can be placed in the
        // crossbow's measures, and switching the holder switches the whole look.
        var slack = world.CreateObject("ArmborstOladdad", crossbow);
        slack.Layer = SceneNames.Layers.PlayerBody;
        // Half a metre wide and centred on x = 0, the string reaches from -0.25 to 0.25.
        Part("SlackString", new Vector3(0, 0.02f, 0.17f), new Vector3(0.5f, 0.004f, 0.004f), HouseMaterials.Linen, parent: slack);

        var drawn = world.CreateObject("Armborstladdad", crossbow);
        drawn.Layer = SceneNames.Layers.PlayerBody;
        // The drawn look starts hidden while the slack one stays on, so the bow begins unloaded.
        // Changing only one of the two would show both strings or neither.
        drawn.SetActive(false);
        // Each half runs from a bow tip back to the nut.
        var half = new Vector3(0.25f, 0f, 0.2f);
        // For a run of 0.25 across and 0.2 along, the angle is about 0.675 radians, or 38.7
        // degrees, and half.Length() gives a string of about 0.32 m.
        var yaw = MathF.Atan2(half.Z, half.X);
        // A box is placed by its middle, so x is half of 0.25. The left half covers -0.25 to 0 and
        // the right half 0 to 0.25, with opposite yaws to mirror each other; changing the vector
        // means moving these centres too.
        Part("DrawnStringL", new Vector3(-0.125f, 0.02f, 0.07f), new Vector3(half.Length(), 0.004f, 0.004f), HouseMaterials.Linen, -yaw, drawn);
        Part("DrawnStringR", new Vector3(0.125f, 0.02f, 0.07f), new Vector3(half.Length(), 0.004f, 0.004f), HouseMaterials.Linen, yaw, drawn);

        // The dart is a child of the crossbow rather than of the drawn string, so PickUp has to
        // switch it separately. At 0.04 it lies above the strings, which are at 0.02.
        var dart = world.CreateObject("arrowArmborst", crossbow);
        dart.Layer = SceneNames.Layers.PlayerBody;
        dart.Transform.LocalPosition = Metres.ToWorld(new Vector3(0, 0.04f, 0.12f));
        ItemModels.AddParts(world, ItemLooks.Arrow, dart, SceneNames.Layers.PlayerBody);
        // Hidden to agree with the unloaded start above.
        dart.SetActive(false);
        (pickUp.ArmborstOladdad, pickUp.Armborstladdad, pickUp.arrowArmborst) = (slack, drawn, dart);
    }
}
