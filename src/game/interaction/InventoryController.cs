using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// What the player carries: one have-flag per item, at most one set. Drops the held item at the player's feet,
/// hides the item labels and hint texts on a 3-second timer, and lays a carried plank over the attic hole.
/// </summary>
public class InventoryController : Component
{
    // ---- held models (under the hand), drop templates (inactive world objects) and have-flags ----------
    public SceneObject? avbitare, hammare, vas, safeKey, exitKey, hanglockKey, padlockCode, armborst, weaponKey,
        screwdriver, planka, battery, tb1, tb2, tb3, tb4, vas2, playhouseKey, melon, teddy, kugg1, kugg2, message,
        brunnsvev, oldShotgun, gunDel1, gunDel2, gunDel3, carKey, topplock, carbattery, gascan, wrench, sparkplug,
        meat, specialkey, book, pepperspray, remote, birdSeed, freezeTrap;
    public SceneObject? newAvbitare, newHammare, newvas, newsafeKey, newexitKey, newhanglockKey, newpadlockCode,
        newarmborst, newweaponKey, newscrewdriver, newplanka, newbattery, newtb1, newtb2, newtb3, newtb4, newvas2,
        newplayhouseKey, newmelon, newteddy, newkugg1, newkugg2, newmessage, newbrunnsvev, newoldShotgun,
        newgunDel1, newgunDel2, newgunDel3, newcarKey, newtopplock, newcarbattery, newgascan, newwrench,
        newsparkplug, newmeat, newspecialkey, newbook, newpepperspray, newremote, newbirdSeed, newfreezeTrap;
    public bool haveAvbitare, haveHammare, havevas, havesafeKey, haveexitKey, havehanglockKey, havepadlockCode,
        havearmborst, haveweaponKey, havescrewdriver, haveplanka, havebattery, havetb1, havetb2, havetb3, havetb4,
        havevas2, haveplayhouseKey, havemelon, haveteddy, havekugg1, havekugg2, havemessage, havebrunnsvev,
        haveoldShotgun, havegunDel1, havegunDel2, havegunDel3, havecarKey, havetopplock, havecarbattery, havegascan,
        havewrench, havesparkplug, havemeat, havespecialkey, havebook, havepepperspray, haveremote, havebirdSeed,
        havefreezeTrap;

    // ---- the crossbow and the shotgun -------------------------------------------------------------------
    public SceneObject? newArrow;
    public bool haveArrow, armborstArrowOK;
    public SceneObject? shootArrowRay, arrowButton;
    public SceneObject? oldShotgunAnim;
    public bool oldShotgunLoaded;
    public SceneObject? shootButton, shootRay, ammo;

    // ---- drop markers, buttons and the crosshair ring ---------------------------------------------------
    public Transform? dropPoint, dropPointFreezeTrap;
    public SceneObject? pickUpButton, mittenRing, dropObjectButton, sprayButton, useRemoteButton, placeObjectButton;

    // ---- the plank over the hole ------------------------------------------------------------------------
    public bool placeObject, plankaHighlighted;
    public SceneObject? highlightedPlanka, highlightedPlankaTrigger, plankaHole;

    // ---- item labels ------------------------------------------------------------------------------------
    public SceneObject? hangLockKeyText, padlockCodeText, hammerText, safeKeyText, AvbitarTongText, HusnyckelText,
        CrossbowText, TranquilizerDartText, weaponKeyText, screwdriverText, plankText, batteryText, tavelbitText,
        playhouseKeyText, melonText, teddyText, cogwheelText, winchhandleText, PartOfShotgunText, ShotgunText,
        AmmoText, carKeyText, EnginePartText, SparkPlugText, GasolineCanText, CarBatteryText, WrenchText, MeatText,
        specialKeyText, bookText, peppersprayText, RemoteControlText, BirdSeedText, freezeTrapText;

    // ---- hint texts -------------------------------------------------------------------------------------
    public SceneObject? NeedhangLockKeyText, NeedhammerText, NeedsafeKeyText, NeedAvbitarTongText, NeedHusnyckelText,
        NeedpadlockCodeText, NeedCrossbowText, CantopenDoorYetText, NeedweaponKeyText, NeedscrewdriverText,
        NeedbatteryText, missinTavelbitarText, NeedplayhouseKeyText, cutThingsHereText, SomethingMissingHereText,
        somethingInsideMelonText, NeedWinchhandleText, NeedFindSwitchText, NeedShotgunText, ShotgunLoadedText,
        NeedcarKeyText, NeedCarBatteryText, NeedGasolineText, NeedEnginePartText, NeedWrenchText, NeedSparkPlugText,
        emptyPlateText, NeedSpecialKeyText, NeedRemoteControlText, MaybePutSomethingHereText, MaybeUsePlanksText;
    public SceneObject? emptyBowlText;

    // ---- timer and links --------------------------------------------------------------------------------
    public bool textTimerOnOff;
    public float textTimer;
    public SceneObject? gameController;
    public SceneObject? Morvah;

    /// <summary>The item in the hand, or null: the first set have-flag in drop order.</summary>
    public InventoryItem? HeldItem => InventoryItems.DropOrder.FirstOrDefault(i => i.IsHeld(this));

    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.DeltaTime;
        if (textTimer <= 3.0f) return;
        textTimer = 0f;
        textTimerOnOff = false;
        NoText();
        NoObjectText();
    }

    /// <summary>Empties the hand: the held item falls from the drop point as a copy of its template.</summary>
    public virtual void CheckInventory()
    {
        dropObjectButton?.SetActive(false);
        if (HeldItem is { } item)
        {
            item.HeldModel(this)?.SetActive(false);
            item.Flag(this) = false;
            item.Extra?.Invoke(this);
            Drop(item.DropTemplate(this), item.DropsAtFreezeTrapPoint ? dropPointFreezeTrap : dropPoint);
            item.AfterDrop?.Invoke(this);
        }
        textTimerOnOff = true;
    }

    /// <summary>Hides every hint text.</summary>
    public virtual void NoText()
    {
        foreach (var hint in Hints) Hide(hint(this));
    }

    /// <summary>Hides the pick-up button, the crosshair ring and every item label.</summary>
    public virtual void NoObjectText()
    {
        pickUpButton?.SetActive(false);
        mittenRing?.SetActive(false);
        foreach (var label in Labels) Hide(label(this));
    }

    /// <summary>Lays the carried plank over the hole, which the player can then walk across; the plank is used up.</summary>
    public virtual void placePlankaHole()
    {
        if (!plankaHighlighted) return;
        plankaHighlighted = false;
        highlightedPlanka?.SetActive(false);
        highlightedPlankaTrigger?.SetActive(false);
        plankaHole?.SetActive(true);
        planka?.SetActive(false);
        placeObject = false;
        haveplanka = false;
        placeObjectButton?.SetActive(false);
        dropObjectButton?.SetActive(false);
        mittenRing?.SetActive(false);
    }

    /// <summary>Suggests the plank once, at the hole; the 3-second timer hides it again.</summary>
    public virtual void PlanktextTimer()
    {
        MaybeUsePlanksText?.SetActive(true);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    // ---- what else leaves the hand with an item -----------------------------------------------------------

    public virtual void crossbowLeavesHand()
    {
        arrowButton?.SetActive(false);
        shootArrowRay?.SetActive(false);
    }

    /// <summary>A loaded arrow is not kept on a crossbow lying on the floor: it falls beside it.</summary>
    public virtual void dropLoadedArrow()
    {
        if (!armborstArrowOK) return;
        Drop(newArrow, dropPoint);
        haveArrow = false;
        armborstArrowOK = false;
    }

    public virtual void plankLeavesHand()
    {
        placeObject = false;
        placeObjectButton?.SetActive(false);
    }

    /// <summary>She stops hunting the teddy's carrier.</summary>
    public virtual void teddyLeavesHand()
    {
        Morvah?.GetComponent<EnemyAIMorvah>()?.PlayerCarriesTeddy(false);
    }

    public virtual void shotgunLeavesHand()
    {
        shootButton?.SetActive(false);
        shootRay?.SetActive(false);
    }

    /// <summary>The car no longer counts the key as carried.</summary>
    public virtual void carKeyLeavesHand()
    {
        if (gameController?.GetComponent<checkTheCar>() is { } car) car.playerHaveCarKey = false;
    }

    // ---- helpers ----------------------------------------------------------------------------------------

    /// <summary>A live copy of a template, falling from a marker.</summary>
    private void Drop(SceneObject? template, Transform? at)
    {
        if (template == null || at == null) return;
        var copy = World.Instantiate(template, at.Position, at.Rotation);
        KeepOnHisSide(copy, at);
        copy.SetActive(true);
        RestsOnTheSteps(copy);
    }

    /// <summary>
    /// The stairs' ramp is only for walking on: an item on it slid down the flight, or, let go under it, was caught
    /// half inside a step out of the hand's sight. It falls through the ramp onto a tread.
    /// </summary>
    private void RestsOnTheSteps(SceneObject copy)
    {
        var own = copy.GetComponentsInChildren<Collider>(includeInactive: true);
        foreach (var obj in World.Objects)
        {
            if (obj.Layer != SceneNames.Layers.StairRamp) continue;
            foreach (var ramp in obj.GetComponents<Collider>())
                foreach (var mine in own)
                    World.Physics.IgnoreCollision(mine, ramp);
        }
    }

    /// <summary>
    /// The marker stands a step ahead of him, so before a wall, a shelf or a shut door it lies inside or behind
    /// it, and the copy would be pushed out on the far side: it is drawn back along his line to it until the
    /// whole item is clear on his side.
    /// </summary>
    private void KeepOnHisSide(SceneObject copy, Transform at)
    {
        if (at.Parent is not { } body) return;
        var from = new Vector3(body.Position.X, at.Position.Y, body.Position.Z);
        var ahead = at.Position - from;
        var length = ahead.Length();
        if (length < 1e-4f) return;
        var along = ahead / length;
        var far = 0f;
        foreach (var collider in copy.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (collider.IsTrigger) continue;
            var bounds = collider.Bounds;
            var reach = Vector3.Dot(bounds.Center - from, along) + Vector3.Dot(Vector3.Abs(along), bounds.Extents);
            far = MathF.Max(far, reach);
        }
        var clearance = Metres.ToWorld(0.02f);
        var hits = World.Physics.RaycastAll(from, along, wallHits, far + clearance, ~(1 << SceneNames.Layers.PlayerBody));
        for (var i = 0; i < hits; i++)
        {
            // Things lying loose (what he dropped a moment ago) are shoved aside; walls, furniture and doors are not.
            if (wallHits[i].Collider.AttachedRigidbody is { IsKinematic: false }) continue;
            var back = far + clearance - wallHits[i].Distance;
            copy.Transform.Position -= along * MathF.Min(back, length);
            return;
        }
    }

    private readonly RaycastHit[] wallHits = new RaycastHit[16];

    public IEnumerable<SceneObject?> HintTexts() => Hints.Select(h => h(this));

    /// <summary>The item labels, with the bowl's text that goes with them.</summary>
    public IEnumerable<SceneObject?> ItemLabels() => Labels.Select(l => l(this));

    // Read through tables so that hiding them every frame the hand sees nothing costs no garbage.
    private static readonly Func<InventoryController, SceneObject?>[] Hints =
    [
        c => c.NeedhangLockKeyText, c => c.NeedhammerText, c => c.NeedsafeKeyText, c => c.NeedAvbitarTongText, c => c.NeedHusnyckelText,
        c => c.NeedpadlockCodeText, c => c.NeedCrossbowText, c => c.CantopenDoorYetText, c => c.NeedweaponKeyText, c => c.NeedscrewdriverText,
        c => c.NeedbatteryText, c => c.missinTavelbitarText, c => c.NeedplayhouseKeyText, c => c.cutThingsHereText, c => c.SomethingMissingHereText,
        c => c.somethingInsideMelonText, c => c.NeedWinchhandleText, c => c.NeedFindSwitchText, c => c.NeedShotgunText, c => c.ShotgunLoadedText,
        c => c.NeedcarKeyText, c => c.NeedCarBatteryText, c => c.NeedGasolineText, c => c.NeedEnginePartText, c => c.NeedWrenchText,
        c => c.NeedSparkPlugText, c => c.emptyPlateText, c => c.NeedSpecialKeyText, c => c.NeedRemoteControlText, c => c.MaybePutSomethingHereText,
        c => c.MaybeUsePlanksText,
    ];

    private static readonly Func<InventoryController, SceneObject?>[] Labels =
    [
        c => c.hangLockKeyText, c => c.padlockCodeText, c => c.hammerText, c => c.safeKeyText, c => c.AvbitarTongText, c => c.HusnyckelText,
        c => c.CrossbowText, c => c.TranquilizerDartText, c => c.weaponKeyText, c => c.screwdriverText, c => c.plankText, c => c.batteryText,
        c => c.tavelbitText, c => c.playhouseKeyText, c => c.melonText, c => c.teddyText, c => c.cogwheelText, c => c.winchhandleText,
        c => c.PartOfShotgunText, c => c.ShotgunText, c => c.AmmoText, c => c.carKeyText, c => c.EnginePartText, c => c.SparkPlugText,
        c => c.GasolineCanText, c => c.CarBatteryText, c => c.WrenchText, c => c.MeatText, c => c.specialKeyText, c => c.bookText,
        c => c.peppersprayText, c => c.RemoteControlText, c => c.BirdSeedText, c => c.freezeTrapText, c => c.emptyBowlText,
    ];

    private static void Hide(SceneObject? obj)
    {
        if (obj is { ActiveSelf: true }) obj.SetActive(false);
    }
}
