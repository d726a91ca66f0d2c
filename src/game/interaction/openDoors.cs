/*
 * Turns a look and a press into an action on the thing looked at. Update runs DoorRay, which casts
 * from doorRay and picks a row of the switch by the hit object's tag; the row goes through Plain,
 * Guarded or Row, or makes its own checks, before it acts. openTheDoor is the standing request,
 * raised from outside and dropped by Miss or by some of the rows. playSound is the latch of the
 * guarded rows: they act only while it is false and set it as they do. Tags hold the state, so
 * retagging a target decides which row the next frame finds.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The door ray: every frame it looks along the player's view for something that opens, shows the open-door
/// button while it rests on one, and on a press plays the object's clip (or works the lever, the bar, the
/// window). The objects' own scripts turn the clips into sounds and state tags.
/// </summary>
public class openDoors : Component
{
    private const float RayLength = 4f, TextSeconds = 3f;

    /// <summary>
    /// Start inverts this, so the value set here names the layers to skip: 256 is bit 8, and the
    /// ray then hits everything except layer 8.
    /// </summary>
    public int layerMask = 256;
    public SceneObject? doorRay;
    public SceneObject? openDoorButton;
    public bool openTheDoor;
    public bool playSound;
    public bool playerTaken;
    public SceneObject? gameController, morvah, player, footstepScriptHolder, bloodScreenHolder, checkPcrouch, winController;
    public SceneObject? carSensorFront, garageportAnimHolder;
    /// <summary>
    /// Works as permission: true lets GarageDoor open the port, false gives the locked text and
    /// sound.
    /// </summary>
    public bool garageportLock;
    public SceneObject? needCarkeyText, garageportLockedText;
    public bool textTimerOnOff;
    public float textTimer;
    public bool canJumpIn, canJumpOut;
    /// <summary>
    /// playerFanHurt is not cleared in this class, so the blades act one time; playerTrySteal is
    /// cleared two seconds after the grab.
    /// </summary>
    public bool playerFanHurt, playerTrySteal;
    public SceneObject? microSparks, giljotin, secretDoor, secretDoorTrigger, bastuSpak, bastuSteam, bastuBom, bastuDoor;
    public NavMeshObstacle? bastuDoorCarv;
    public SceneObject? noiceObjectBastu, tavelspak, bokhylla;
    public CrowControl? Crow;
    public AudioClip? microDoor, fingerFan, giljotinLjud, secretDoorButton, garagePortSound, brokenCarDoor, bakluckaLocked,
        switchOnOff, bastuBomNer, bokhyllaLjud, crowAttack, burDoor, moveGaller;

    private AudioSource? source;
    private UiText? buttonLabel;

    protected override void Start()
    {
        layerMask = ~layerMask;
        source = GetComponent<AudioSource>();
        buttonLabel = openDoorButton?.GetComponentInChildren<UiText>(true);
    }

    protected override void Update()
    {
        DoorRay();
        TextTimer(Time.DeltaTime);
    }

    // Put away with the player's controls, the ray takes its button with it.
    protected override void OnDisable() => Button(false);

    /// <summary>Steps 1 to 4 of a frame: cast, compare the tag with the rows, run the row.</summary>
    public virtual void DoorRay()
    {
        if (doorRay == null) return;
        // While this is set no ray is cast and the button goes, but openTheDoor keeps its value.
        if (playerTaken)
        {
            Button(false);
            return;
        }
        var ray = doorRay.Transform;
        if (!World.Physics.Raycast(ray.Position, ray.Forward, out var hit, RayLength, layerMask))
        {
            Miss();
            return;
        }
        var target = hit.SceneObject;
        // The button says what a press does to this thing: "Close" on an open door, "Try" on a locked one.
        if (buttonLabel != null && DoorPrompt.For(target.Tag) is var word && !ReferenceEquals(buttonLabel.Text, word)) buttonLabel.Text = word;
        // A tag with no row here changes neither the button nor the request.
        switch (target.Tag)
        {
            // These tags count as hitting nothing: a standing request is dropped, so it does not
            // carry over to a door looked at afterwards.
            case "Untagged": case "golv": case "remoteLock": Miss(); break;
            case "innerdoorClosed": Plain(target, "InnerdoorOpen_d2"); break;
            case "innerdoorOpen": Plain(target, "InnerdoorClose_d2"); break;
            // Playing the locked clip does not retag the door here, so the playSound latch is what
            // stops the clip from restarting every frame while the request stands.
            case "innerdoorLocked": case "steeldoorLocked": if (Guarded()) Play(target, "InnerdoorLocked"); break;
            case "smalldoorClosed": Plain(target, "SmallDoorOpen_d1"); break;
            case "smalldoorOpen": Plain(target, "SmallDoorClose_d1"); break;
            case "smalldoorLocked": if (Guarded()) Play(target, "SmallDoorLocked_d1"); break;
            case "vitrindoorRclosed": Plain(target, "VitrindoorHallOpen"); break;
            case "vitrindoorRopen": Plain(target, "VitrindoorHallClose"); break;
            case "vitrindoorLclosed": Plain(target, "VitrindoorHallLOpen"); break;
            case "vitrindoorLopen": Plain(target, "VitrindoorHallLClose"); break;
            case "vitrindoorVRLclosed": Plain(target, "VitrindoorVRLOpen"); break;
            case "vitrindoorVRLopen": Plain(target, "VitrindoorVRLClose"); break;
            case "vitrindoorVRRclosed": Plain(target, "VitrindoorVRROpen"); break;
            case "vitrindoorVRRopen": Plain(target, "VitrindoorVRRClose"); break;
            case "kylClosed": Plain(target, "KylOpen"); break;
            case "kylOpen": Plain(target, "KylClose"); break;
            case "kitchenDoor1Closed": Plain(target, "KitchenDoor1Open"); break;
            case "kitchenDoor1Open": Plain(target, "KitchenDoor1Close"); break;
            case "kitchenDoor2Closed": Plain(target, "KitchenDoor2Open"); break;
            case "kitchenDoor2Open": Plain(target, "KitchenDoor2Close"); break;
            case "loda1Closed": Plain(target, "Loda1Open"); break;
            case "loda1Open": Plain(target, "Loda1Close"); break;
            case "loda2Closed": Plain(target, "Loda2Open"); break;
            case "loda2Open": Plain(target, "Loda2Close"); break;
            case "garde1Closed": Plain(target, "Garde1Open_d1"); break;
            case "garde1Open": Plain(target, "Garde1Close_d1"); break;
            case "bakluckaLocked": if (Guarded()) LockedBoot(target); break;
            case "bakluckaClosed": Plain(target, "bakluckaOpen"); break;
            case "bakluckaOpen": Plain(target, "bakluckaClose"); break;
            case "motorhuvClosed": Plain(target, "motorhuvOpen"); break;
            case "motorhuvOpen": Plain(target, "motorhuvClose"); break;
            // Called without Guarded, since only the locked answer is latched: a permitted opening
            // goes ahead even while playSound is set.
            case "garageport": GarageDoor(target); break;
            // Plain returns true in the frame it acts, and Microwave then retags the door, which
            // makes this a one-time row.
            case "microdoor": if (Plain(target, "MicroDoorOpen")) Microwave(target); break;
            case "prisondoorlocked": if (Guarded()) Play(target, "prisondoorLocked"); break;
            case "fanhurt": if (Row(!playerFanHurt, guarded: true)) FanBlades(); break;
            case "window": Window(target); break;
            case "giljotinspak": if (Guarded()) Lever(target, giljotin, "giljotinOn", giljotinLjud); break;
            case "secretdoorbutton": if (Guarded()) SecretDoorButton(target); break;
            case "bastuspakOff": if (Guarded()) SaunaSwitch(target, on: true); break;
            case "bastuspakOn": if (Guarded()) SaunaSwitch(target, on: false); break;
            // The bar goes down only across a shut door: any other tag on bastuDoor, or no door
            // assigned, refuses the row.
            case "bastubomUppe": if (Row(bastuDoor?.Tag == "innerdoorClosed", guarded: true)) LowerBar(target); break;
            case "bastubomNere": if (Guarded()) RaiseBar(target); break;
            case "brokencardoor": if (Guarded()) BrokenCarDoor(target); break;
            case "handskfack": if (Guarded()) Done(target, "handskfackOpen", secretDoorButton); break;
            case "playersteal": if (Row(!playerTrySteal, guarded: true)) CrowNest(); break;
            case "tavelspak": if (Guarded()) PaintingLever(target); break;
            case "burdoor": if (Guarded()) CageDoor(target); break;
            case "gallerhole": if (Guarded()) Done(target, "GallerHole", moveGaller); break;
        }
    }

    /// <summary>Step 5: the car-key and garage-lock texts go after three seconds.</summary>
    public virtual void TextTimer(float dt)
    {
        if (!textTimerOnOff) return;
        textTimer += dt;
        // The texts go in the first frame past three seconds, not at three: with frames of 0.5 s
        // the sixth gives 3.0 and returns, the seventh gives 3.5 and hides both.
        if (textTimer <= TextSeconds) return;
        textTimer = 0f;
        textTimerOnOff = false;
        needCarkeyText?.SetActive(false);
        garageportLockedText?.SetActive(false);
    }

    // ---- rows that need more than a clip ----------------------------------------------------------

    private void LockedBoot(SceneObject boot)
    {
        // The key is looked up at the press, not remembered, so one picked up later counts.
        if (havecarKey())
        {
            Play(boot, "bakluckaOpen");
            return;
        }
        ShowText(needCarkeyText);
        Sound(bakluckaLocked);
    }

    private void GarageDoor(SceneObject door)
    {
        Button(true);
        if (!openTheDoor) return;
        if (garageportLock)
        {
            Play(garageportAnimHolder, "garageportOpen");
            Sound(garagePortSound);
            // The object looked at is not the one animated: garageportAnimHolder plays the clip
            // while the hit object is destroyed, so the ray cannot find this row on it again.
            World.Destroy(door);
            garagedoorOpen();
            return;
        }
        if (playSound) return;
        playSound = true;
        ShowText(garageportLockedText);
        Sound(brokenCarDoor);
    }

    private void Microwave(SceneObject door)
    {
        door.Tag = "Untagged";
        Sound(microDoor);
        microSparks?.SetActive(true);
    }

    private void FanBlades()
    {
        Play(footstepScriptHolder, "playerHurt");
        playerStuck();
        playerFanHurt = true;
        // Row has just shown the button, so it is taken off here; with playerFanHurt set, that row
        // no longer brings it back.
        Button(false);
        Sound(fingerFan);
    }

    private void Window(SceneObject target)
    {
        // A window he cannot climb through now offers nothing, whatever the ray rested on before.
        if (Crouching || !(canJumpOut || canJumpIn))
        {
            Button(false);
            return;
        }
        // Each climbable window carries its own climb; the assigned one stands in for a window without.
        var climb = target.GetComponent<PlayerWindowController>() ?? winController?.GetComponent<PlayerWindowController>();
        // Asked only after the climb checks, so a window that offers nothing does not use up the
        // playSound latch.
        if (!Guarded()) return;
        // The way out wins when both flags are set, and the flag is spent even if no climb
        // component was found.
        if (canJumpOut)
        {
            climb?.jumpOut();
            canJumpOut = false;
        }
        else
        {
            climb?.jumpIn();
            canJumpIn = false;
        }
        Climbed();
    }

    private void Climbed()
    {
        Button(false);
        checkPcrouch?.SetActive(false);
    }

    private void Lever(SceneObject lever, SceneObject? holder, string clip, AudioClip? sound)
    {
        Play(holder, clip);
        Sound(sound);
        Button(false);
        // Retagging finishes the lever: the next hit on it is a miss, which also drops the request
        // still standing.
        lever.Tag = "Untagged";
    }

    private void SecretDoorButton(SceneObject button)
    {
        Play(secretDoor, "SecretDoorOpenLittle");
        Sound(secretDoorButton);
        secretDoorTrigger?.SetActive(true);
        Button(false);
        button.Tag = "Untagged";
    }

    private void SaunaSwitch(SceneObject lever, bool on)
    {
        Play(on ? bastuSpak : lever, on ? "BastuSpakOn" : "BastuSpakOff");
        Sound(switchOnOff);
        // The new tag sends the next press to the other row. The request is not dropped here, so
        // the playSound latch is what keeps it from flipping the lever back in the next frame.
        lever.Tag = on ? "bastuspakOn" : "bastuspakOff";
        var steam = bastuSteam?.GetComponent<ParticleEmitter>();
        if (steam != null) steam.Emitting = on;
        if (Enemy is not { } enemy) return;
        enemy.bastuswitchOn = on;
        if (!on) enemy.bastuTimer = 20f;
    }

    private void LowerBar(SceneObject bar)
    {
        Play(bastuBom, "BastuBomNer");
        Sound(bastuBomNer);
        // Untagged for the second that loweredBar waits, so the bar cannot be worked again on its
        // way down; then it becomes bastubomNere.
        bar.Tag = "Untagged";
        // This tag has no row in DoorRay, so a press cannot open the door until raisedBar gives it
        // innerdoorClosed again.
        if (bastuDoor != null) bastuDoor.Tag = "bastudoorLocked";
        // Both are switched on only with the enemy inside. RaiseBar ends the carving in either
        // case, and loweredBar switches noiceObjectBastu off after a second.
        if (Enemy is { morvahInBastu: true })
        {
            if (bastuDoorCarv != null) bastuDoorCarv.Carving = true;
            noiceObjectBastu?.SetActive(true);
        }
        StartRoutine(loweredBar(bar));
        if (Enemy is { } enemy) enemy.bastuBomNere = true;
        Button(false);
        openTheDoor = false;
    }

    private void RaiseBar(SceneObject bar)
    {
        Play(bastuBom, "BastuBomUpp");
        // The door keeps its locked tag for now; raisedBar frees it together with the bar, so it
        // cannot be opened while the bar is still going up.
        bar.Tag = "Untagged";
        if (bastuDoorCarv != null) bastuDoorCarv.Carving = false;
        StartRoutine(raisedBar(bar));
        if (Enemy is { } enemy)
        {
            enemy.bastuBomNere = false;
            enemy.bastuSafeTimer = 0f;
        }
        Button(false);
        openTheDoor = false;
    }

    private void BrokenCarDoor(SceneObject door)
    {
        Sound(brokenCarDoor);
        var body = door.GetComponent<Rigidbody>();
        // Once the body is not kinematic, physics moves it and the door can fall;
        // destroyBrokenCardorr then flags it for removal.
        if (body != null) body.IsKinematic = false;
        door.Tag = "Untagged";
        Button(false);
        openTheDoor = false;
        destroyBrokenCardorr(door);
    }

    private void CrowNest()
    {
        crowPlayerSteal();
        Play(footstepScriptHolder, "playerHurt");
        playerStuck();
        // Refuses the row until crowAttackSequence clears it after two seconds; playSound must be
        // false again as well before a second grab counts.
        playerTrySteal = true;
        Button(false);
        Sound(crowAttack);
        StartRoutine(crowAttackSequence());
    }

    private void PaintingLever(SceneObject lever)
    {
        Play(tavelspak, "Tavelspak");
        Play(bokhylla, "BookShelfMove");
        var shelfSource = bokhylla?.GetComponent<AudioSource>();
        // Played through the shelf's own AudioSource, not through this object's source.
        if (shelfSource != null && bokhyllaLjud != null) shelfSource.PlayOneShot(bokhyllaLjud);
        lever.Tag = "Untagged";
        Button(false);
        openTheDoor = false;
    }

    private void CageDoor(SceneObject door)
    {
        Play(door, "BurDoorOpen");
        burdoorIsOpen();
        Sound(burDoor);
        door.Tag = "Untagged";
        Button(false);
        openTheDoor = false;
    }

    // A one-time opening: the clip, its sound, and the object is done with.
    private void Done(SceneObject target, string clip, AudioClip? sound)
    {
        Play(target, clip);
        Sound(sound);
        target.Tag = "Untagged";
        Button(false);
        // Dropped at once, not by a miss in the next frame, so the same request cannot reach
        // whatever the ray meets behind the opened object.
        openTheDoor = false;
    }

    // ---- sequences --------------------------------------------------------------------------------

    public virtual IEnumerator loweredBar(SceneObject bar)
    {
        yield return new WaitSeconds(1f);
        bar.Tag = "bastubomNere";
        noiceObjectBastu?.SetActive(false);
    }

    public virtual IEnumerator raisedBar(SceneObject bar)
    {
        yield return new WaitSeconds(1f);
        bar.Tag = "bastubomUppe";
        // The bar can be lowered again only after this, since its row asks for innerdoorClosed on
        // the door.
        if (bastuDoor != null) bastuDoor.Tag = "innerdoorClosed";
    }

    public virtual IEnumerator crowAttackSequence()
    {
        yield return new WaitSeconds(2f);
        playerTrySteal = false;
    }

    // ---- the car, the traps and the crow --------------------------------------------------------

    /// <summary>Whether the car key is in hand.</summary>
    public virtual bool havecarKey() => gameController?.GetComponent<InventoryController>()?.havecarKey == true;

    /// <summary>Tells the car's front sensor that the garage door is gone.</summary>
    public virtual void garagedoorOpen()
    {
        if (carSensorFront?.GetComponent<carFrontSensor>() is { } sensor) sensor.garagedoorOpen = true;
    }

    /// <summary>The blood screen's stuck reaction (fan blades, the crow).</summary>
    public virtual void playerStuck() => bloodScreenHolder?.GetComponent<playerInBeartrap>()?.playerStuck();

    /// <summary>The crow sees him reach into its nest.</summary>
    public virtual void crowPlayerSteal()
    {
        if (Crow != null) Crow.playerSteal = true;
    }

    /// <summary>The crow's cage stands open.</summary>
    public virtual void burdoorIsOpen()
    {
        if (Crow != null) Crow.burdoorIsOpen = true;
    }

    /// <summary>The fallen car door clears itself away after a while.</summary>
    public virtual void destroyBrokenCardorr(SceneObject door)
    {
        if (door.GetComponent<destroyCarDoor>() is { } fallen) fallen.destroyBrokenCardorr = true;
    }

    // ---- helpers ----------------------------------------------------------------------------------

    private EnemyAIMorvah? Enemy => morvah?.GetComponent<EnemyAIMorvah>() ?? morvah?.GetComponentInChildren<EnemyAIMorvah>();

    /// <summary>
    /// The first playerCrawl found decides, checkPcrouch before player; with none found he counts
    /// as standing.
    /// </summary>
    private bool Crouching =>
        (checkPcrouch?.GetComponent<playerCrawl>() ?? player?.GetComponent<playerCrawl>())?.PlayerHukarSig == true;

    private void Miss()
    {
        Button(false);
        openTheDoor = false;
    }

    // A plain door row: the button, and the clip while the request stands (true when it played). The door's tag
    // goes "Untagged" as its clip starts, so the next frame misses and the request ends there.
    private bool Plain(SceneObject target, string clip)
    {
        Button(true);
        // playSound is not asked here, so plain doors work even while a guarded row has left it
        // set.
        if (!openTheDoor) return false;
        Play(target, clip);
        return true;
    }

    private bool Guarded() => Row(true, guarded: true);

    // A row's button shows while it is allowed; true when the press should act now. The rows act at the call,
    // not through a delegate, so a ray resting on a door every frame allocates nothing.
    private bool Row(bool allowed, bool guarded)
    {
        // A refused row leaves the button as it was, so an action that shuts its own row has to
        // hide the button itself.
        if (!allowed) return false;
        Button(true);
        // With openTheDoor true and playSound false, a guarded row sets playSound and returns
        // true; in the next frame, with the request still standing, it returns false.
        if (!openTheDoor || (guarded && playSound)) return false;
        if (guarded) playSound = true;
        return true;
    }

    private void ShowText(SceneObject? text)
    {
        // Both texts share this timer, so a new one restarts the count for the other too: an old
        // text with 2 s gone stays about 3 s more, and they vanish together.
        textTimer = 0f;
        text?.SetActive(true);
        textTimerOnOff = true;
    }

    private void Button(bool shown)
    {
        // Rows call this every frame, so the object is switched only when its state changes.
        if (openDoorButton != null && openDoorButton.ActiveSelf != shown) openDoorButton.SetActive(shown);
    }

    private static void Play(SceneObject? target, string clip)
    {
        // The object hit may be only a part of what moves, so a parent's Animation serves when it
        // has none itself; with neither, nothing plays and the caller is not told.
        var clips = target?.GetComponent<Engine.Animation>() ?? target?.GetComponentInParent<Engine.Animation>();
        clips?.Play(clip);
    }

    private void Sound(AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }
}
