/*
 * Turns the tag of whatever the hand's ray rests on into the action for the held item. PickUp.See
 * calls ForTag in each frame where the ray hits something that is not in the item table, then runs
 * the returned row with itself and the object hit. A typical row shows the prompt, takes the
 * pending press, checks the held item through Use, and only then changes the scene. Progress is
 * kept on the hand and on components such as CheckExitDoor, checkTheCar and startNewDay, while
 * this class holds only fixed tables. Many rows finish by retagging or destroying their object, so
 * that it cannot be worked twice.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Everything the held item can be used on, by the tag of the object the hand's ray rests on. Each row offers
/// the button while the ray rests there and acts on a press: the held item works the lock or the socket, or
/// the player thinks what is missing.
/// </summary>
public static class PickUpTargets
{
    /// <summary>
    /// A row runs again in every frame the ray stays on its object, so lasting changes belong
    /// behind a taken press.
    /// </summary>
    public delegate void TargetRow(PickUp hand, SceneObject hit);

    private static InventoryItem I(string name) => InventoryItems.Named(name);

    /// <summary>
    /// Looked up once, when the class is first used. The held state is not in these objects: Holds
    /// and UseUp reach the flag on the current InventoryController through them.
    /// </summary>
    private static readonly InventoryItem Avbitare = I("avbitare"), Hammare = I("hammare"), ExitKey = I("exitKey"),
        HanglockKey = I("hanglockKey"), PlayhouseKey = I("playhouseKey"), PadlockCode = I("padlockCode"), Battery = I("battery"),
        SafeKey = I("safeKey"), WeaponKey = I("weaponKey"), Screwdriver = I("screwdriver"), Melon = I("melon"), Kugg1 = I("kugg1"),
        Kugg2 = I("kugg2"), Brunnsvev = I("brunnsvev"), Wrench = I("wrench"), Topplock = I("topplock"), Carbattery = I("carbattery"),
        Sparkplug = I("sparkplug"), Gascan = I("gascan"), Meat = I("meat"), Specialkey = I("specialkey"), Book = I("book"),
        BirdSeed = I("birdSeed"), Remote = I("remote");

    /// <summary>
    /// The keys are matched exactly, case included, so each must equal the scene tag letter for
    /// letter.
    /// </summary>
    private static readonly Dictionary<string, TargetRow> Rows = new()
    {
        ["bluekabel"] = (h, hit) =>
        {
            if (Use(h, Avbitare, h.NeedAvbitarTongText)) FrontDoorCable(h, hit, h.LampaDoor1, door => door.lampa1ok = true, h.avklipptKabel);
        },
        ["bluekabelcellar"] = (h, hit) =>
        {
            if (Use(h, Avbitare, h.NeedAvbitarTongText)) FrontDoorCable(h, hit, h.LampaDoor2, door => door.lampa2ok = true, h.avklipptKabelCellar);
        },
        ["bluekabelvind"] = (h, _) =>
        {
            if (!Use(h, Avbitare, h.NeedAvbitarTongText)) return;
            // The attic cable stops the fan and clears its collider out of the way; unlike the two
            // front door cables it touches neither a lamp nor the door's counter.
            h.fan?.GetComponent<Engine.Animation>()?.Stop("FanSpinn");
            PickUp.Show(h.fanCollider, false);
            h.World.Destroy(h.KabelVind);
            PickUp.Show(h.avklipptKabelVind, true);
            Sound(h, h.klippKabel);
        },
        ["planka"] = (h, hit) =>
        {
            if (Use(h, Hammare, h.NeedhammerText)) FrontDoorPlank(h, hit);
        },
        ["plankavind"] = (h, hit) =>
        {
            if (!Use(h, Hammare, h.NeedhammerText)) return;
            PickUp.Fall(hit);
            // The new tag has no row in this table, so the fallen plank takes no second blow.
            hit.Tag = "plankawalk";
            Sound(h, h.taBortPlanka);
        },
        ["exitdoor"] = (h, _) =>
        {
            // The key is checked before the door record is fetched, so a press without the key
            // gives the hint and the locked sound. With the key, the opening runs as a routine of
            // the CheckExitDoor component itself.
            if (Use(h, ExitKey, h.NeedHusnyckelText, h.doorLocked) && Door(h) is { } door) door.StartRoutine(door.openExitdoor());
        },
        ["hanglock"] = (h, hit) =>
        {
            if (!Use(h, HanglockKey, h.NeedhangLockKeyText)) return;
            Opened(h, hit);
            PickUp.Fall(h.Bom);
            // The counter rises by one for this lock, and only once, because Opened has already
            // taken the tag off the padlock.
            if (Door(h) is { } door) (door.hangLockBort, door.counter) = (true, door.counter + 1);
        },
        ["hanglockgarage"] = (h, hit) =>
        {
            if (!Use(h, HanglockKey, h.NeedhangLockKeyText)) return;
            Opened(h, hit);
            // The same key serves this lock and the front door's, and neither row uses it up, so
            // they can be opened in either order.
            if (h.doorRayHolder?.GetComponent<openDoors>() is { } doors) doors.garageportLock = true;
        },
        ["phpadlock"] = (h, hit) =>
        {
            if (!Use(h, PlayhouseKey, h.NeedplayhouseKeyText)) return;
            Opened(h, hit);
            // This is the tag OpenCloseDoors writes on a shut door, so the play house door now
            // reads as shut rather than locked.
            if (h.playhouseDoor != null) h.playhouseDoor.Tag = "innerdoorClosed";
        },
        ["dpadlock"] = (h, hit) =>
        {
            if (!Use(h, PadlockCode, h.NeedpadlockCodeText)) return;
            Opened(h, hit);
            PickUp.PlayClip(h.DdoorLock, "DlockAnim");
            if (Door(h) is { } door) door.DpadlockBort = true;
        },
        ["batteryholder"] = BatteryHolder,
        ["safedoor"] = (h, hit) =>
        {
            if (Use(h, SafeKey, h.NeedsafeKeyText, h.safeDoordoorLocked)) Unlocked(h, hit, "safeDoorOpen", h.safeDoorOpen);
        },
        ["vapenskopdoor"] = (h, hit) =>
        {
            if (Use(h, WeaponKey, h.NeedweaponKeyText, h.safeDoordoorLocked)) Unlocked(h, hit, "VapenDoorOpen", h.vapenDoorOpen);
        },
        ["screw1"] = (h, hit) => Screw(h, hit, "Screw1Open", h.skruvPlatta, 1),
        ["screw2"] = (h, hit) => Screw(h, hit, "Screw2Open", h.skruvPlatta, 2),
        ["screwout1"] = (h, hit) => Screw(h, hit, "ELscrew", h.skruvPlattaOutside, 1),
        ["screwout2"] = (h, hit) => Screw(h, hit, "ELscrew", h.skruvPlattaOutside, 2),
        ["screwout3"] = (h, hit) => Screw(h, hit, "ELscrew", h.skruvPlattaOutside, 3),
        ["screwout4"] = (h, hit) => Screw(h, hit, "ELscrew", h.skruvPlattaOutside, 4),
        ["camera"] = (h, hit) =>
        {
            if (!Use(h, Hammare, h.NeedhammerText)) return;
            PickUp.Show(h.kamera, false);
            PickUp.Show(h.kameraBroken, true);
            // With the player locked in, the see trigger, the bars' collider and the galler
            // colliders stay as they are; only the camera itself changes.
            if (!h.playerInPrison)
            {
                PickUp.Show(h.kameraSeeTrigger, false);
                if (h.galler?.GetComponent<Collider>() is { } bars) bars.Enabled = true;
                PickUp.Show(h.gallerColliders, false);
            }
            hit.Tag = SceneNames.Tags.Untagged;
            Sound(h, h.hitCam);
        },
        ["giljocutarea"] = (h, _) =>
        {
            if (!Use(h, Melon, h.cutThingsHereText)) return;
            PickUp.Show(h.giljoCutArea, false);
            PickUp.Show(h.melonInPlace, true);
            // The melon model is only for show; this flag is what tells the giljotin's own
            // component that something lies in place.
            if (h.giljotin?.GetComponent<giljotinTrigger>() is { } block) block.meloninPlace = true;
            Placed(h, Melon, h.placeMelon);
        },
        ["stortkugg"] = LargeCog,
        ["brunn"] = (h, hit) =>
        {
            if (!Use(h, Brunnsvev, h.NeedWinchhandleText)) return;
            PickUp.Show(h.brunnsvevInPlace, true);
            PickUp.Show(h.pickUpButton, false);
            if (h.brunnsvevsHolder?.GetComponent<playerVevar>() is { } well) well.vevInPlace = true;
            // The tag stays on here; switching the collider off is what keeps the ray from finding
            // this spot again.
            if (hit.GetComponent<Collider>() is { } collider) collider.Enabled = false;
            Placed(h, Brunnsvev, h.placebrunnsvev);
        },
        ["topplocksskruv"] = (h, hit) =>
        {
            if (!Use(h, Wrench, h.NeedWrenchText)) return;
            // Each bolt adds one and is then destroyed, so a bolt cannot be counted twice: three
            // bolts undone add 3.
            if (TheCar(h) is { } car) car.topplocksskruvar += 1f;
            h.World.Destroy(hit);
            Sound(h, h.skruva);
        },
        ["topplockPlace"] = (h, hit) =>
        {
            if (Use(h, Topplock, h.NeedEnginePartText)) CarPart(h, hit, Topplock, car => car.topplockOK = true, h.topplockInPlace);
        },
        ["carbatteryPlace"] = (h, hit) =>
        {
            if (Use(h, Carbattery, h.NeedCarBatteryText)) CarPart(h, hit, Carbattery, car => car.batteryOK = true, h.carbatteryInPlace);
        },
        ["sparkplugPlace"] = (h, _) =>
        {
            if (!Use(h, Sparkplug, h.NeedSparkPlugText)) return;
            if (TheCar(h) is { } car) car.sparkplugOK = true;
            PickUp.Show(h.sparkPlugInPlace, true);
            PickUp.Show(h.sparkPlugCable, false);
            h.UseUp(Sparkplug);
            Sound(h, h.drarIspak);
        },
        ["fueltankPlace"] = FuelTank,
        ["platevind"] = (h, hit) =>
        {
            if (!Use(h, Meat, h.emptyPlateText)) return;
            // The spider is told of the food only while it is active in the scene; the plate is
            // filled and its trigger hidden in either case.
            if (h.spider is { SceneObject.ActiveInHierarchy: true }) h.spider.foodTime = true;
            PickUp.Show(h.meatOnPlate, true);
            PickUp.Show(h.spiderTrigger, false);
            h.UseUp(Meat);
            h.World.Destroy(hit);
            Sound(h, h.meatPlate);
        },
        ["vind2lock"] = (h, hit) =>
        {
            if (!Use(h, Specialkey, h.NeedSpecialKeyText)) return;
            PickUp.PlayClip(h.specialkeyLock, "vind2LockOpen");
            // Lock and door sound together, each from its own source. Through Sound the second
            // clip would be dropped, since that lets one clip through per run of a row.
            OwnSound(h.specialkeyLock, h.vind2Lockopen);
            PickUp.PlayClip(h.specialkeyDoor, "vind2DoorOpen");
            OwnSound(h.specialkeyDoor, h.vind2Dooropen);
            PickUp.Show(h.specialkeyInPlace, true);
            h.UseUp(Specialkey);
            hit.Tag = SceneNames.Tags.Untagged;
        },
        ["bookplace"] = (h, hit) =>
        {
            if (Use(h, Book, h.MaybePutSomethingHereText)) BookPlaced(h, hit);
        },
        ["birdseedplate"] = (h, hit) =>
        {
            if (!Use(h, BirdSeed, h.emptyBowlText)) return;
            if (h.crow != null) h.crow.CrowStartEat = true;
            hit.Tag = SceneNames.Tags.Untagged;
            Sound(h, h.fillSeed);
        },
        ["spak"] = (h, hit) =>
        {
            if (!Free(h)) return;
            PickUp.PlayClip(hit, "Spak");
            // The lever needs no item, and the retagging below makes it a single pull.
            if (Door(h) is { } door) door.extremeLockOk = true;
            PickUp.Show(h.extremeLockOn, false);
            PickUp.Show(h.extremeLockOff, true);
            hit.Tag = SceneNames.Tags.Untagged;
            Sound(h, h.drarIspak);
        },
        ["sprint1"] = (h, hit) =>
        {
            if (Free(h)) PrisonPin(h, hit, first: true);
        },
        ["sprint2"] = (h, hit) =>
        {
            if (Free(h)) PrisonPin(h, hit, first: false);
        },
        ["lockmotor"] = (h, _) =>
        {
            h.ShowButtonAndRing();
            // No held item is looked at, so each press gives the same hint whatever the hand
            // carries.
            if (h.TakePress()) h.Hint(h.NeedFindSwitchText);
        },
        // With the remote in hand nothing happens here: its own button opens the lock.
        ["remoteLock"] = (h, _) => Use(h, Remote, h.NeedRemoteControlText),
        ["tavelbitar"] = Painting,
        ["prisondoorlocked"] = (h, _) =>
        {
            PickUp.Show(h.mittenRing, false);
            // The press is spent without effect. Left pending, it could set off the next thing the
            // ray comes to rest on.
            h.TakePress();
        },
        ["smalldoorLocked"] = (h, _) =>
        {
            // Only hides the prompt and the remote's label; it neither offers the button nor takes
            // the press.
            PickUp.Show(h.pickUpButton, false);
            PickUp.Show(h.RemoteControlText, false);
        },
    };

    /// <summary>
    /// Null means the tag has no row, and See then clears the object texts instead. Item tags never
    /// get this far, because See looks in the item table first.
    /// </summary>
    public static TargetRow? ForTag(string tag) => Rows.GetValueOrDefault(tag);

    // ---- the common shape of a row ------------------------------------------------------------------------

    /// <summary>The front door's record of its locks, on the game controller.</summary>
    private static CheckExitDoor? Door(PickUp h) => h.gameController?.GetComponent<CheckExitDoor>();

    /// <summary>
    /// Offers the button; on a press, true when the held item is the one needed, else the player says what is
    /// missing and it is false.
    /// </summary>
    private static bool Use(PickUp h, InventoryItem needs, SceneObject? missing, AudioClip? missingSound = null)
    {
        // The prompt comes before the item check, so it shows even when the needed item is
        // missing. False means either no press or a press with the wrong item, and the hint has
        // then been given, so callers simply return. The press is spent in both outcomes, which
        // keeps the hint from restarting in every frame.
        h.ShowButtonAndRing();
        if (!h.TakePress()) return false;
        if (h.Holds(needs)) return true;
        h.Hint(missing, missingSound);
        return false;
    }

    /// <summary>A row that needs nothing in the hand: offers the button, true on a press.</summary>
    private static bool Free(PickUp h)
    {
        h.ShowButtonAndRing();
        return h.TakePress();
    }

    private static void Sound(PickUp h, AudioClip? clip)
    {
        // One clip per run of a row: the first call sets the flag and plays, a later one in the
        // same run is silent, and See clears the flag once the row returns. Hints do not pass
        // through here, as Hint plays its clip directly.
        if (h.playSound) return;
        h.playSound = true;
        h.Play(clip);
    }

    private static void OwnSound(SceneObject? obj, AudioClip? clip)
    {
        if (clip != null) obj?.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>The padlock springs open and drops; it takes no more keys.</summary>
    private static void Opened(PickUp h, SceneObject padlock)
    {
        // Only an object with a Rigidbody drops; the tag is cleared either way, so the lock counts
        // as opened.
        PickUp.Fall(padlock);
        padlock.Tag = SceneNames.Tags.Untagged;
        Sound(h, h.klippKabel);
    }

    private static void Unlocked(PickUp h, SceneObject door, string clip, AudioClip? sound)
    {
        // The clip must be on the door object itself. The key stays in the hand, since nothing
        // here uses it up.
        PickUp.PlayClip(door, clip);
        door.Tag = SceneNames.Tags.Untagged;
        Sound(h, sound);
    }

    /// <summary>The item went in and stays: used up, and the ring goes with it.</summary>
    private static void Placed(PickUp h, InventoryItem item, AudioClip? sound)
    {
        h.UseUp(item);
        PickUp.Show(h.mittenRing, false);
        Sound(h, sound);
    }

    // ---- rows with more to them ---------------------------------------------------------------------------

    private static void FrontDoorCable(PickUp h, SceneObject cable, SceneObject? lamp, Action<CheckExitDoor> lampCleared, SceneObject? cutModel)
    {
        // Through the lamp's own material, so the other lamp, which shares the glass, keeps its colour.
        if (lamp?.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Material.Color = new Color(0f, 1f, 0f);
            renderer.Material.Emission = new Color(0f, 0.6f, 0f);
        }
        if (Door(h) is { } door)
        {
            // The caller's delegate sets the flag for its own lamp, while the counter is shared:
            // both cables cut add 2. Destroying the cable below keeps each from counting again.
            lampCleared(door);
            door.counter++;
        }
        h.World.Destroy(cable);
        PickUp.Show(cutModel, true);
        Sound(h, h.klippKabel);
    }

    /// <summary>The first blow frees the plank to swing on its hinge; the next knocks it off the door.</summary>
    private static void FrontDoorPlank(PickUp h, SceneObject plank)
    {
        var door = Door(h);
        // The door's record decides when there is one: planka1Bort false makes this the first
        // blow, true the second. Without a record the plank's own body tells, since a body that is
        // no longer kinematic has already been struck loose.
        var firstBlow = !(door?.planka1Bort ?? plank.GetComponent<Rigidbody>() is { IsKinematic: false });
        if (firstBlow)
        {
            // The tag is left alone here, so the next press finds this row again and reaches the
            // other branch.
            PickUp.Fall(plank);
            if (door != null) door.planka1Bort = true;
        }
        else
        {
            // The hinge has to go before the plank can drop clear. Only this blow raises the
            // counter, so the plank counts once for its two blows.
            h.World.Destroy(plank.GetComponent<HingeJoint>());
            PickUp.Fall(plank);
            if (door != null) (door.planka2Bort, door.counter) = (true, door.counter + 1);
            plank.Tag = SceneNames.Tags.Untagged;
        }
        Sound(h, h.taBortPlanka);
    }

    private static void BatteryHolder(PickUp h, SceneObject hit)
    {
        // Written out rather than built on Use, because a miss also moves the lever, and Use
        // returns false both for a miss and for no press at all.
        h.ShowButtonAndRing();
        if (!h.TakePress()) return;
        if (!h.Holds(Battery))
        {
            h.Hint(h.NeedbatteryText);
            PickUp.PlayClip(h.batterySpak, "BattSpakNotOK");
            return;
        }
        PickUp.PlayClip(hit, "BatteryLockOpen");
        if (Door(h) is { } door) door.batteryLockOk = true;
        PickUp.PlayClip(h.batterySpak, "BattSpakOK");
        h.UseUp(Battery);
        PickUp.Show(h.batteryOnPlace, true);
        hit.Tag = SceneNames.Tags.Untagged;
        Sound(h, h.placeBattery);
    }

    private static void Screw(PickUp h, SceneObject hit, string clip, SceneObject? plate, int screw)
    {
        if (!Use(h, Screwdriver, h.NeedscrewdriverText)) return;
        PickUp.PlayClip(hit, clip);
        // The number tells the plate which of its screws came out. Retagging the screw afterwards
        // means each one reports only once.
        plate?.GetComponent<ScrewPlate>()?.loosen(screw);
        hit.Tag = SceneNames.Tags.Untagged;
    }

    /// <summary>Either cog goes on the large one; when both are on, the play house's hatch opens.</summary>
    private static void LargeCog(PickUp h, SceneObject hit)
    {
        // Use checks for a single item, but here either cog will do, so the press and the hint are
        // handled directly.
        h.ShowButtonAndRing();
        if (!h.TakePress()) return;
        if (h.Holds(Kugg1))
        {
            PickUp.Show(h.kugg1inPlace, true);
            h.kugg1OK = true;
            Placed(h, Kugg1, h.placebrunnsvev);
        }
        else if (h.Holds(Kugg2))
        {
            PickUp.Show(h.kugg2inPlace, true);
            h.kugg2OK = true;
            Placed(h, Kugg2, h.placebrunnsvev);
        }
        else
        {
            h.Hint(h.SomethingMissingHereText);
            return;
        }
        // The flags stay on the hand between presses. After the first cog one is still false, so
        // the method returns with the tag in place and the socket accepts the other; after the
        // second both are true and the hatch opens.
        if (!h.kugg1OK || !h.kugg2OK) return;
        PickUp.PlayClip(h.playHouseLucka, "openToyLock");
        hit.Tag = SceneNames.Tags.Untagged;
    }

    private static checkTheCar? TheCar(PickUp h) => h.gameController?.GetComponent<checkTheCar>();

    private static void CarPart(PickUp h, SceneObject socket, InventoryItem part, Action<checkTheCar> fitted, SceneObject? inPlace)
    {
        // The caller's delegate marks its own part on the car. Destroying the socket afterwards
        // leaves nothing to fit the part to twice.
        if (TheCar(h) is { } car) fitted(car);
        PickUp.Show(inPlace, true);
        h.UseUp(part);
        h.World.Destroy(socket);
        Sound(h, h.drarIspak);
    }

    // Filling up is the car's business; the tank only says when there is nothing to fill it with.
    private static void FuelTank(PickUp h, SceneObject hit)
    {
        // Shows the ring but not the pick-up button. The press is taken even with the can in hand,
        // and then has no further effect here.
        PickUp.Show(h.mittenRing, true);
        if (!h.TakePress()) return;
        if (!h.Holds(Gascan)) h.Hint(h.NeedGasolineText);
    }

    /// <summary>The book opens the secret wall; she is called back to her start unless she lies stunned.</summary>
    private static void BookPlaced(PickUp h, SceneObject hit)
    {
        PickUp.PlayClip(h.secretWall, "fakeWallMove");
        PickUp.Show(h.bookInPlace, true);
        h.UseUp(Book);
        hit.Tag = SceneNames.Tags.Untagged;
        // Any one of the three states is enough to leave her where she is. The wall has already
        // been started by then, so its opening does not depend on her.
        if (h.Morvah?.GetComponent<EnemyAIMorvah>() is { } enemy && !enemy.hitByArrow && !enemy.hitByPepper && !enemy.freeze && h.MorvahStartPos != null)
            enemy.BackToStart(h.MorvahStartPos);
        // Set whether or not she was called back.
        if (h.gameController?.GetComponent<startNewDay>() is { } day) day.pallidoraMomAppeard = true;
    }

    private static void PrisonPin(PickUp h, SceneObject pin, bool first)
    {
        PickUp.PlayClip(pin, "sprintAnim");
        if (h.prisonDoor?.GetComponent<prisonDoorOpenClose>() is { } door)
        {
            // Each pin sets its own flag on the prison door, so they can be pulled in either
            // order.
            if (first) door.sprint1Bort = true;
            else door.sprint2Bort = true;
        }
        pin.Tag = SceneNames.Tags.Untagged;
    }

    private static void Painting(PickUp h, SceneObject hit)
    {
        // Once the paintings are all in place the prompt is hidden and nothing is offered. A
        // missing startNewDay component does not match the pattern, so the row then carries on as
        // if pieces were still missing.
        if (h.gameController?.GetComponent<startNewDay>() is { allaTavelbitarOnPlace: true })
        {
            PickUp.Show(h.pickUpButton, false);
            PickUp.Show(h.mittenRing, false);
            return;
        }
        h.ShowButtonAndRing();
        if (!h.TakePress()) return;
        PickUp.Show(h.missinTavelbitarText, true);
        // Starts HintTimer, which takes the text down again.
        h.textTimerOnOff = true;
    }
}
