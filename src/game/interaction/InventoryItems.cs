/*
 * Builds one shared table that ties each item's name to the InventoryController fields that track
 * it, so code that takes, drops or uses up an item can work from a row instead of naming fields. A
 * row stores no item state: its accessors receive the controller on each call and return
 * references into it, so they read the current value and can also write it. PickUp.UseUp relies on
 * this when it clears an item's flag through its row. Rows whose item has side effects carry them
 * as delegates, and Named finds a row by its text name.
 */
namespace FiveMornings.Game;

/// <summary>Every item the hand can hold, in the order the drop tests them.</summary>
public static class InventoryItems
{
    /// <summary>
    /// In each row the name, the have flag, the held model and the new object must belong to the
    /// same item, since a mismatched accessor still compiles when the field types agree. For
    /// example, the hammare row reaches haveHammare, hammare and newHammare, so setting its flag to
    /// false changes haveHammare on the controller passed in. Field spelling varies (haveHammare
    /// but havevas), so copy it exactly. Row order is part of the behaviour: insert or move rows
    /// with the drop's testing order in mind.
    /// </summary>
    public static readonly IReadOnlyList<InventoryItem> DropOrder =
    [
        new("avbitare", c => ref c.haveAvbitare, c => ref c.avbitare, c => ref c.newAvbitare),
        new("hammare", c => ref c.haveHammare, c => ref c.hammare, c => ref c.newHammare),
        new("vas", c => ref c.havevas, c => ref c.vas, c => ref c.newvas),
        new("safeKey", c => ref c.havesafeKey, c => ref c.safeKey, c => ref c.newsafeKey),
        new("exitKey", c => ref c.haveexitKey, c => ref c.exitKey, c => ref c.newexitKey),
        new("hanglockKey", c => ref c.havehanglockKey, c => ref c.hanglockKey, c => ref c.newhanglockKey),
        new("padlockCode", c => ref c.havepadlockCode, c => ref c.padlockCode, c => ref c.newpadlockCode),
        new("armborst", c => ref c.havearmborst, c => ref c.armborst, c => ref c.newarmborst)
        {
            Extra = c => c.crossbowLeavesHand(), AfterDrop = c => c.dropLoadedArrow(),
        },
        new("weaponKey", c => ref c.haveweaponKey, c => ref c.weaponKey, c => ref c.newweaponKey),
        new("screwdriver", c => ref c.havescrewdriver, c => ref c.screwdriver, c => ref c.newscrewdriver),
        new("planka", c => ref c.haveplanka, c => ref c.planka, c => ref c.newplanka) { Extra = c => c.plankLeavesHand() },
        new("battery", c => ref c.havebattery, c => ref c.battery, c => ref c.newbattery),
        new("tb1", c => ref c.havetb1, c => ref c.tb1, c => ref c.newtb1),
        new("tb2", c => ref c.havetb2, c => ref c.tb2, c => ref c.newtb2),
        new("tb3", c => ref c.havetb3, c => ref c.tb3, c => ref c.newtb3),
        new("tb4", c => ref c.havetb4, c => ref c.tb4, c => ref c.newtb4),
        new("vas2", c => ref c.havevas2, c => ref c.vas2, c => ref c.newvas2),
        new("playhouseKey", c => ref c.haveplayhouseKey, c => ref c.playhouseKey, c => ref c.newplayhouseKey),
        new("melon", c => ref c.havemelon, c => ref c.melon, c => ref c.newmelon),
        new("teddy", c => ref c.haveteddy, c => ref c.teddy, c => ref c.newteddy) { Extra = c => c.teddyLeavesHand() },
        new("kugg1", c => ref c.havekugg1, c => ref c.kugg1, c => ref c.newkugg1),
        new("kugg2", c => ref c.havekugg2, c => ref c.kugg2, c => ref c.newkugg2),
        new("message", c => ref c.havemessage, c => ref c.message, c => ref c.newmessage),
        new("brunnsvev", c => ref c.havebrunnsvev, c => ref c.brunnsvev, c => ref c.newbrunnsvev),
        new("oldShotgun", c => ref c.haveoldShotgun, c => ref c.oldShotgun, c => ref c.newoldShotgun) { Extra = c => c.shotgunLeavesHand() },
        new("gunDel1", c => ref c.havegunDel1, c => ref c.gunDel1, c => ref c.newgunDel1),
        new("gunDel2", c => ref c.havegunDel2, c => ref c.gunDel2, c => ref c.newgunDel2),
        new("gunDel3", c => ref c.havegunDel3, c => ref c.gunDel3, c => ref c.newgunDel3),
        new("carKey", c => ref c.havecarKey, c => ref c.carKey, c => ref c.newcarKey) { Extra = c => c.carKeyLeavesHand() },
        new("topplock", c => ref c.havetopplock, c => ref c.topplock, c => ref c.newtopplock),
        new("carbattery", c => ref c.havecarbattery, c => ref c.carbattery, c => ref c.newcarbattery),
        new("gascan", c => ref c.havegascan, c => ref c.gascan, c => ref c.newgascan),
        new("wrench", c => ref c.havewrench, c => ref c.wrench, c => ref c.newwrench),
        new("sparkplug", c => ref c.havesparkplug, c => ref c.sparkplug, c => ref c.newsparkplug),
        new("meat", c => ref c.havemeat, c => ref c.meat, c => ref c.newmeat),
        new("specialkey", c => ref c.havespecialkey, c => ref c.specialkey, c => ref c.newspecialkey),
        new("book", c => ref c.havebook, c => ref c.book, c => ref c.newbook),
        new("pepperspray", c => ref c.havepepperspray, c => ref c.pepperspray, c => ref c.newpepperspray) { Extra = c => Hide(c.sprayButton) },
        new("remote", c => ref c.haveremote, c => ref c.remote, c => ref c.newremote) { Extra = c => Hide(c.useRemoteButton) },
        new("birdSeed", c => ref c.havebirdSeed, c => ref c.birdSeed, c => ref c.newbirdSeed),
        new("freezeTrap", c => ref c.havefreezeTrap, c => ref c.freezeTrap, c => ref c.newfreezeTrap) { DropsAtFreezeTrapPoint = true },
    ];

    /// <summary>
    /// Scans from the front and compares whole names with case, so "vas" never matches "vas2" and
    /// "SafeKey" throws although "safeKey" is found. With duplicate names the first row would win.
    /// An unknown name throws here rather than handing the caller null.
    /// </summary>
    public static InventoryItem Named(string name) =>
        DropOrder.FirstOrDefault(i => i.Name == name) ?? throw new ArgumentException($"No item is named '{name}'.", nameof(name));

    /// <summary>
    /// Accepts null, so a controller with no spray or remote button linked can still run those
    /// rows' Extra.
    /// </summary>
    private static void Hide(Engine.SceneObject? obj) => obj?.SetActive(false);
}
