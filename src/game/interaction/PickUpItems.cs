/*
 * Maps the tag on a world object to the row that tells a hand how to take it. The table is built
 * once, when the class is first used, and then indexed by tag, so a lookup by ForTag is one
 * dictionary read. Rows hold no hand of their own: model, label, sound and follow-up are delegates
 * that receive the hand as an argument, so one table serves any hand and reads its fields as they
 * are at that moment. Most rows go through Row; the two that load a weapon are built directly,
 * with no inventory item or model.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Every object the hand can take, by the tag it carries.</summary>
public static class PickUpItems
{
    /// <summary>
    /// Resolves the inventory item by name while the table is being built, not when the object is
    /// taken. The tag and the item name are separate keys and often differ: tag "hammer" leads to
    /// item "hammare", and tag "shotgunp1" to "gunDel1". Changing one does not change the other.
    /// </summary>
    private static PickUpItem Row(string tag, string item, PickUpSlot model, PickUpSlot? label, Func<PickUp, AudioClip?> sound) =>
        new(tag, InventoryItems.Named(item), model, label, sound);

    /// <summary>
    /// Shared sound pickers. They read the clip from the hand when called, so a clip assigned after
    /// the table was built is still found.
    /// </summary>
    private static AudioClip? Thing(PickUp h) => h.plockaUppObject;
    private static AudioClip? Key(PickUp h) => h.plockaUppNyckel;

    /// <summary>
    /// Must stay above ByTag, because static fields are initialised in the order they are written.
    /// Several rows may share a label, as tb1 to tb4 do, but each needs its own tag.
    /// </summary>
    public static readonly IReadOnlyList<PickUpItem> All =
    [
        Row("avbitare", "avbitare", h => ref h.avbitare, h => ref h.AvbitarTongText, Thing),
        Row("hammer", "hammare", h => ref h.hammare, h => ref h.hammerText, Thing),
        Row("vas", "vas", h => ref h.vas, null, Thing),
        Row("vas2", "vas2", h => ref h.vas2, null, Thing),
        Row("safekey", "safeKey", h => ref h.safeKey, h => ref h.safeKeyText, Key),
        Row("exitkey", "exitKey", h => ref h.exitKey, h => ref h.HusnyckelText, Key),
        Row("hanglockkey", "hanglockKey", h => ref h.hanglockKey, h => ref h.hangLockKeyText, Key),
        Row("dpadlockCode", "padlockCode", h => ref h.padlockCode, h => ref h.padlockCodeText, Thing),
        Row("armborst", "armborst", h => ref h.armborst, h => ref h.CrossbowText, h => h.plockaUppCrossbow) with { Extra = h => h.CrossbowTaken() },
        new("arrow", null, null, h => ref h.TranquilizerDartText, Thing) { Special = (h, hit) => h.LoadArrow(hit) },
        Row("weaponkey", "weaponKey", h => ref h.weaponKey, h => ref h.weaponKeyText, Thing),
        Row("screwdriver", "screwdriver", h => ref h.screwdriver, h => ref h.screwdriverText, Thing),
        Row("plankawalk", "planka", h => ref h.planka, h => ref h.plankText, Thing),
        Row("battery", "battery", h => ref h.battery, h => ref h.batteryText, Thing),
        Row("tb1", "tb1", h => ref h.tb1, h => ref h.tavelbitText, Thing),
        Row("tb2", "tb2", h => ref h.tb2, h => ref h.tavelbitText, Thing),
        Row("tb3", "tb3", h => ref h.tb3, h => ref h.tavelbitText, Thing),
        Row("tb4", "tb4", h => ref h.tb4, h => ref h.tavelbitText, Thing),
        Row("playhousekey", "playhouseKey", h => ref h.playhouseKey, h => ref h.playhouseKeyText, Key),
        Row("melon", "melon", h => ref h.melon, h => ref h.melonText, Thing) with { Extra = h => h.MelonTaken() },
        Row("teddy", "teddy", h => ref h.teddy, h => ref h.teddyText, h => h.pickUpTeddy) with { Extra = h => h.TeddyTaken() },
        Row("kugg1", "kugg1", h => ref h.kugg1, h => ref h.cogwheelText, Thing),
        Row("kugg2", "kugg2", h => ref h.kugg2, h => ref h.cogwheelText, Thing),
        Row("message", "message", h => ref h.message, null, Thing),
        Row("brunnsvevpickup", "brunnsvev", h => ref h.brunnsvev, h => ref h.winchhandleText, Thing),
        Row("shotgun", "oldShotgun", h => ref h.oldShotgun, h => ref h.ShotgunText, Thing) with { Extra = h => h.ShotgunTaken() },
        new("ammo", null, null, h => ref h.AmmoText, Thing) { Special = (h, hit) => h.LoadShell(hit) },
        Row("shotgunp1", "gunDel1", h => ref h.gunDel1, h => ref h.PartOfShotgunText, Thing),
        Row("shotgunp2", "gunDel2", h => ref h.gunDel2, h => ref h.PartOfShotgunText, Thing),
        Row("shotgunp3", "gunDel3", h => ref h.gunDel3, h => ref h.PartOfShotgunText, Thing),
        Row("carkey", "carKey", h => ref h.carKey, h => ref h.carKeyText, Thing) with { Extra = h => h.CarKeyTaken() },
        Row("topplock", "topplock", h => ref h.topplock, h => ref h.EnginePartText, Thing),
        Row("carbattery", "carbattery", h => ref h.carbattery, h => ref h.CarBatteryText, Thing),
        Row("gascan", "gascan", h => ref h.gascan, h => ref h.GasolineCanText, h => h.pickUpGascan),
        Row("wrench", "wrench", h => ref h.wrench, h => ref h.WrenchText, Thing),
        Row("sparkplug", "sparkplug", h => ref h.sparkplug, h => ref h.SparkPlugText, Thing),
        Row("meat", "meat", h => ref h.meat, h => ref h.MeatText, Thing),
        Row("specialkey", "specialkey", h => ref h.specialkey, h => ref h.specialKeyText, Thing),
        Row("book", "book", h => ref h.book, h => ref h.bookText, Thing),
        Row("pepperspray", "pepperspray", h => ref h.pepperspray, h => ref h.peppersprayText, Thing) with { Extra = h => h.PepperSprayTaken() },
        Row("remotecontrol", "remote", h => ref h.remote, h => ref h.RemoteControlText, Thing) with { Extra = h => PickUp.Show(h.useRemoteButton, true) },
        Row("birdseed", "birdSeed", h => ref h.birdSeed, h => ref h.BirdSeedText, Thing),
        Row("freezetrap", "freezeTrap", h => ref h.freezeTrap, h => ref h.freezeTrapText, Thing),
    ];

    /// <summary>
    /// ToDictionary throws on a repeated tag, and in a static initialiser that makes the whole
    /// class unusable. A copied row therefore needs a new tag before the game will run with it.
    /// </summary>
    private static readonly Dictionary<string, PickUpItem> ByTag = All.ToDictionary(i => i.Tag);

    /// <summary>
    /// Gives null for a tag with no row, which is how a caller tells that the object is not
    /// something to take. The match is exact, including upper and lower case.
    /// </summary>
    public static PickUpItem? ForTag(string tag) => ByTag.GetValueOrDefault(tag);
}
