using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The hand's ray: every frame it looks along the player's view for something to take or to use the held item
/// on, shows the pick-up button, the crosshair ring and the item's label while it rests on one, and on a press
/// takes the item (dropping the held one) or works the lock, the socket, the plate — or says what is missing.
/// </summary>
public class PickUp : Component
{
    public const float RayLength = 5.0f, TextSeconds = 3.0f;

    // ---- the ray, requests and flags ----------------------------------------------------------------------
    public SceneObject? SeeRay;
    /// <summary>What the ray passes through: his own body and held models, and the stairs' invisible ramps, under which an item on a step lies.</summary>
    public int layerMask = (1 << SceneNames.Layers.PlayerBody) | (1 << SceneNames.Layers.StairRamp);
    public bool pickUp, playerTaken, playerInPrison, oldShotgunLoaded, haveSeenMelonText, kugg1OK, kugg2OK;
    public bool textTimerOnOff, playSound;
    public float textTimer;
    /// <summary>Set by the capture under a bed: the hand lets go of what it holds on its next frame.</summary>
    public bool dropObject;

    // ---- links --------------------------------------------------------------------------------------------
    public SceneObject? gameController, Morvah, soundHolder, doorRayHolder, prisonDoor, skruvPlatta, skruvPlattaOutside,
        giljotin, brunnsvevsHolder, sprayButton;
    public CrowControl? crow;
    public spiderControll? spider;
    public Transform? MorvahStartPos;

    // ---- interface ----------------------------------------------------------------------------------------
    public SceneObject? pickUpButton, mittenRing, dropObjectButton, arrowButton, shootButton, useRemoteButton;
    public Transform? dropPoint;
    public SceneObject? AvbitarTongText, hammerText, safeKeyText, HusnyckelText, hangLockKeyText, padlockCodeText,
        CrossbowText, TranquilizerDartText, weaponKeyText, screwdriverText, plankText, batteryText, tavelbitText,
        playhouseKeyText, melonText, teddyText, cogwheelText, winchhandleText, ShotgunText, AmmoText, PartOfShotgunText,
        carKeyText, EnginePartText, CarBatteryText, GasolineCanText, WrenchText, SparkPlugText, MeatText,
        specialKeyText, bookText, peppersprayText, RemoteControlText, BirdSeedText, freezeTrapText;
    public SceneObject? somethingInsideMelonText, NeedAvbitarTongText, NeedhammerText, NeedHusnyckelText,
        NeedhangLockKeyText, NeedplayhouseKeyText, NeedpadlockCodeText, NeedbatteryText, NeedsafeKeyText,
        NeedweaponKeyText, NeedscrewdriverText, cutThingsHereText, SomethingMissingHereText, NeedWinchhandleText,
        NeedWrenchText, NeedEnginePartText, NeedCarBatteryText, NeedSparkPlugText, NeedGasolineText, emptyPlateText,
        NeedSpecialKeyText, MaybePutSomethingHereText, emptyBowlText, NeedFindSwitchText, NeedRemoteControlText,
        missinTavelbitarText, NeedCrossbowText, NeedShotgunText, ShotgunLoadedText;

    // ---- held models --------------------------------------------------------------------------------------
    public SceneObject? avbitare, hammare, vas, vas2, safeKey, exitKey, hanglockKey, padlockCode, armborst, weaponKey,
        screwdriver, planka, battery, tb1, tb2, tb3, tb4, playhouseKey, melon, teddy, kugg1, kugg2, message, brunnsvev,
        oldShotgun, gunDel1, gunDel2, gunDel3, carKey, topplock, carbattery, gascan, wrench, sparkplug, meat,
        specialkey, book, pepperspray, remote, birdSeed, freezeTrap;
    public SceneObject? arrowArmborst, Armborstladdad, ArmborstOladdad, shootArrowRay, oldShotgunAnim, shootRay, ammo, newArrow;

    // ---- world objects the actions change -----------------------------------------------------------------
    public SceneObject? LampaDoor1, LampaDoor2, avklipptKabel, avklipptKabelCellar, avklipptKabelVind, KabelVind, fan,
        fanCollider, Bom, DdoorLock, batterySpak, batteryOnPlace, kamera, kameraBroken, kameraSeeTrigger, galler,
        gallerColliders, playhouseDoor, playHouseLucka, kugg1inPlace, kugg2inPlace, giljoCutArea, melonInPlace,
        brunnsvevInPlace, topplockInPlace, carbatteryInPlace, sparkPlugInPlace, sparkPlugCable, meatOnPlate,
        spiderTrigger, specialkeyLock, specialkeyDoor, specialkeyInPlace, secretWall, bookInPlace, extremeLockOn,
        extremeLockOff;

    // ---- sounds -------------------------------------------------------------------------------------------
    public AudioClip? plockaUppObject, plockaUppNyckel, plockaUppCrossbow, pickUpTeddy, pickUpGascan, klippKabel,
        taBortPlanka, doorLocked, safeDoordoorLocked, safeDoorOpen, vapenDoorOpen, hitCam, placeBattery,
        placebrunnsvev, placeMelon, drarIspak, meatPlate, vind2Lockopen, vind2Dooropen, skruva, fillSeed;

    private AudioSource? source;
    private SceneObject? shownLabel;

    public InventoryController? Inventory => gameController?.GetComponent<InventoryController>();
    public soundEffects? Sounds => soundHolder?.GetComponent<soundEffects>();

    protected override void Start()
    {
        layerMask = ~layerMask;
        source = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (dropObject)
        {
            dropObject = false;
            Inventory?.CheckInventory();
        }
        See();
        HintTimer(Time.DeltaTime);
    }

    // Put away with the player (under a bed, caught), the ray takes its button, ring and label with it.
    protected override void OnDisable()
    {
        Show(pickUpButton, false);
        Inventory?.NoObjectText();
    }

    /// <summary>Casts the ray and runs the row of whatever it rests on.</summary>
    public virtual void See()
    {
        if (SeeRay == null) return;
        if (playerTaken)
        {
            Show(pickUpButton, false);
            return;
        }
        var ray = SeeRay.Transform;
        if (!World.Physics.Raycast(ray.Position, ray.Forward, out var hit, RayLength, layerMask))
        {
            Nothing();
            return;
        }
        var target = hit.SceneObject;
        if (PickUpItems.ForTag(target.Tag) is { } item)
        {
            Item(item, target);
            return;
        }
        ShowLabel(null);
        if (PickUpTargets.ForTag(target.Tag) is { } row)
        {
            row(this, target);
            playSound = false;
        }
        else Inventory?.NoObjectText();
    }

    /// <summary>Hides the hint texts once they have stood for three seconds.</summary>
    public virtual void HintTimer(float deltaTime)
    {
        if (!textTimerOnOff) return;
        textTimer += deltaTime;
        if (textTimer <= TextSeconds) return;
        textTimer = 0f;
        textTimerOnOff = false;
        Inventory?.NoText();
    }

    // ---- taking an item -----------------------------------------------------------------------------------

    /// <summary>Offers the item, and on a press puts it in the hand in place of the held one.</summary>
    public virtual void Item(PickUpItem item, SceneObject hit)
    {
        ShowButtonAndRing();
        ShowLabel(item.Label?.Invoke(this));
        if (item.Special != null)
        {
            if (TakePress()) item.Special(this, hit);
            return;
        }
        if (!TakePress() || Inventory is not { } inventory || item.Held == null) return;
        inventory.CheckInventory();
        item.Held.Flag(inventory) = true;
        World.Destroy(hit);
        Show(item.Model?.Invoke(this), true);
        Show(dropObjectButton, true);
        Show(mittenRing, false);
        Show(item.Label?.Invoke(this), false);
        item.Extra?.Invoke(this);
        Play(item.Sound(this));
    }

    // ---- what else comes with an item ---------------------------------------------------------------------

    /// <summary>The crossbow always comes unloaded.</summary>
    public virtual void CrossbowTaken()
    {
        Show(arrowButton, false);
        Show(arrowArmborst, false);
        Show(Armborstladdad, false);
        Show(ArmborstOladdad, true);
    }

    /// <summary>The dart goes onto the crossbow in the hand; a dart already on it is put down.</summary>
    public virtual void LoadArrow(SceneObject arrow)
    {
        if (Inventory is not { } inventory) return;
        if (!inventory.havearmborst)
        {
            inventory.NoText();
            Show(NeedCrossbowText, true);
            textTimerOnOff = true;
            return;
        }
        var wasLoaded = inventory.haveArrow;
        inventory.haveArrow = true;
        World.Destroy(arrow);
        Show(arrowButton, true);
        Show(shootArrowRay, true);
        Show(arrowArmborst, true);
        Show(Armborstladdad, true);
        Show(ArmborstOladdad, false);
        Show(mittenRing, false);
        inventory.armborstArrowOK = true;
        Show(TranquilizerDartText, false);
        Play(plockaUppObject);
        if (!wasLoaded) Sounds?.CrossbowLoad();
        else if (newArrow != null && dropPoint != null) World.Instantiate(newArrow, dropPoint.Position, dropPoint.Rotation).SetActive(true);
    }

    /// <summary>The shell goes into the shotgun in the hand, if there is one and it is empty.</summary>
    public virtual void LoadShell(SceneObject shell)
    {
        if (Inventory is not { } inventory) return;
        if (!inventory.haveoldShotgun || oldShotgunLoaded)
        {
            inventory.NoText();
            Show(inventory.haveoldShotgun ? ShotgunLoadedText : NeedShotgunText, true);
            textTimerOnOff = true;
            return;
        }
        oldShotgunLoaded = true;
        World.Destroy(shell);
        Show(shootButton, true);
        Show(shootRay, true);
        Show(ammo, true);
        PlayClip(oldShotgunAnim, "Load");
        Show(mittenRing, false);
        Show(AmmoText, false);
        Play(plockaUppObject);
        Sounds?.loadShotgun();
    }

    /// <summary>The gun in the hand shows whether it holds a shell.</summary>
    public virtual void ShotgunTaken()
    {
        if (!oldShotgunLoaded)
        {
            PlayClip(oldShotgunAnim, "OpenEmpty");
            Show(shootButton, false);
            Show(shootRay, false);
            Show(ammo, false);
            Sounds?.emptyShotgun();
            return;
        }
        Show(ammo, true);
        PlayClip(oldShotgunAnim, "Load");
        Show(shootButton, true);
        Show(shootRay, true);
        Sounds?.loadedPickup();
    }

    /// <summary>The first time only, the melon rattles.</summary>
    public virtual void MelonTaken()
    {
        if (haveSeenMelonText) return;
        haveSeenMelonText = true;
        Hint(somethingInsideMelonText);
    }

    /// <summary>She hunts whoever carries her teddy.</summary>
    public virtual void TeddyTaken()
    {
        Morvah?.GetComponent<EnemyAIMorvah>()?.PlayerCarriesTeddy(true);
    }

    public virtual void CarKeyTaken()
    {
        if (gameController?.GetComponent<checkTheCar>() is { } car) car.playerHaveCarKey = true;
    }

    /// <summary>A fresh can: no spray running, the button ready.</summary>
    public virtual void PepperSprayTaken()
    {
        sprayButton?.GetComponent<sprayPepper>()?.CanTaken();
        Show(sprayButton, true);
    }

    // ---- what the rows share ------------------------------------------------------------------------------

    /// <summary>Takes the press if there is one: a row acts once per press.</summary>
    public bool TakePress()
    {
        if (!pickUp) return false;
        pickUp = false;
        return true;
    }

    public void ShowButtonAndRing()
    {
        Show(pickUpButton, true);
        Show(mittenRing, true);
    }

    /// <summary>Says what is missing for three seconds, in place of any other hint.</summary>
    public void Hint(SceneObject? text, AudioClip? sound = null)
    {
        Inventory?.NoText();
        textTimer = 0f;
        Show(text, true);
        textTimerOnOff = true;
        Play(sound);
    }

    /// <summary>The held item went into the lock or the socket: gone from the hand for good.</summary>
    public void UseUp(InventoryItem item)
    {
        if (Inventory is not { } inventory) return;
        Show(item.HeldModel(inventory), false);
        item.Flag(inventory) = false;
        Show(dropObjectButton, false);
    }

    public bool Holds(InventoryItem item) => Inventory is { } inventory && item.Flag(inventory);

    /// <summary>Lets physics take an object that hung or stood fixed.</summary>
    public static void Fall(SceneObject? obj)
    {
        if (obj?.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.WakeUp();
        }
    }

    public static void PlayClip(SceneObject? obj, string clip) => obj?.GetComponent<Engine.Animation>()?.Play(clip);

    public void Play(AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }

    public static void Show(SceneObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }

    private void Nothing()
    {
        Show(pickUpButton, false);
        Show(mittenRing, false);
        Inventory?.NoObjectText();
    }

    // Moving straight from an item to the next thing would leave its label standing.
    private void ShowLabel(SceneObject? label)
    {
        if (shownLabel != label) Show(shownLabel, false);
        shownLabel = label;
        Show(label, true);
    }
}
