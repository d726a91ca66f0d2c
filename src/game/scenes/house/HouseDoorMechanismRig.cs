/*
 * Finishes the door mechanisms once the ordinary doors are rigged. Build fetches the openDoors
 * component that HouseDoorRig puts on the door ray, then runs one private method per mechanism;
 * each looks up its objects by name, adds scripts, sounds or clips, and links them to one another.
 * The sauna and secret door steps also write to the fields of openDoors, so the ray can work their
 * levers, bar and doors. The cell and the steel door share one NoiseWiring, and the remote lock
 * builds on a button the inventory has already made.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// Each door mechanism gets its components: the cell with its camera, doorway, pins and alarm;
/// the sauna's door and bar as she knows them; the steel door's lock plate; the remote-controlled lock; the
/// wardrobe that shuts on him; the sliding door and its plate; the secret door; and the attic boards.
/// </summary>
public static class HouseDoorMechanismRig
{
    /// <summary>
    /// The second constant is the name of the hint object, not the words it shows, which are
    /// written in RemoteLock.
    /// </summary>
    public const string WardrobeButton = "garderobDoorButton", NeedToGetCloserText = "needToGetCloserText";

    // Round the cell door's leaf, so she touches it before she reaches it and a swinging leaf passes through him.
    private static readonly Vector3 LeafGrowth = new(0.5f, 0.2f, 1.2f);
    private const float AlarmTinMass = 0.3f;

    public static void Build(HouseParts house, HouseCanvas canvas, InventoryController inventory, Transform markerTemplate)
    {
        // HouseDoorRig.Build must have run first: it adds openDoors to the ray and sets the sauna
        // door and obstacle that Sauna copies to the enemy. Without it this is null and the sauna
        // step fails.
        var doorRay = house.DoorRay.GetComponent<openDoors>()!;
        var noise = new NoiseWiring(house.World, house.Morvah, markerTemplate);
        Cell(house, noise);
        Sauna(house, doorRay);
        SteelDoor(house, noise);
        RemoteLock(house, canvas, inventory);
        Wardrobe(house, canvas);
        SlidingDoor(house);
        SecretDoor(house, doorRay);
        AtticBoards(house);
    }

    private static void Cell(HouseParts house, NoiseWiring noise)
    {
        var (morvah, player) = (house.Morvah, house.Player);
        var door = house.Require(SceneNames.PrisonDoor);
        var camera = house.Require("kameraSeeTrigger");
        var doorway = house.Require(DoorMechanisms.CellDoorway);
        var lamp = house.Require(SceneNames.PrisonCameraLamp);
        var grate = house.Require("galler");
        var bars = house.Require("gallerColliders");
        var alarm = house.Require(DoorMechanisms.CellAlarm);
        // Pins and sparkles are matched by index, here and in the door script's sprint1 with
        // sparcle1 and sprint2 with sparcle2, so keep both arrays in the same order and of the
        // same length.
        var pins = new[] { house.Require(SceneNames.PrisonPin1), house.Require(SceneNames.PrisonPin2) };
        var sparkles = new[] { house.Require(SceneNames.PrisonSparkle1), house.Require(SceneNames.PrisonSparkle2) };

        // The source has no clip of its own; the open, close and locked sounds go to the door
        // script as fields.
        door.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MinDistance = Metres.ToWorld(1.5f), MaxDistance = Metres.ToWorld(20f) });
        var leaf = door.GetComponent<BoxCollider>()!;
        // The growth is added to the full size around the same centre, so half of it lies on each
        // side: 1.2 metres along Z reaches 0.6 metres past either face. The solid leaf stays as a
        // separate collider.
        door.AddComponent(new BoxCollider { IsTrigger = true, Center = leaf.Center, Size = leaf.Size + Metres.ToWorld(LeafGrowth) });
        door.AddComponent(new prisonDoorOpenClose
        {
            doorOpen = Clip(HouseSounds.DoorOpen), doorClose = Clip(HouseSounds.DoorClose), doorLockedLjud = Clip(HouseSounds.DoorLocked),
            sprint1 = pins[0], sprint2 = pins[1], sparcle1 = sparkles[0], sparcle2 = sparkles[1],
            galler = grate, gallerColliders = bars, doorTrigger = doorway, camSeeTrigger = camera, camSound = lamp, morvah = morvah,
        });
        for (var i = 0; i < pins.Length; i++) pins[i].AddComponent(new sprintScript { sparcle1 = sparkles[i] });

        // The alarm needs at least four children, because tins[0] to tins[3] are read below and a
        // shorter array would throw. Child order decides which tin becomes which noiceObject; a
        // fifth would become a sensor but stay unknown to the camera trigger.
        var tins = alarm.Transform.Children.Select(t => t.SceneObject).ToArray();
        foreach (var tin in tins)
            noise.Sensor(tin, Vector3.Zero, new Vector3(1.6f, 1.4f, 1.6f), AlarmTinMass,
                new ObjectFallFloorDestroys { ParentObject = tin, ObjectLjud = Clip(FallingObjectSounds.CandlestickFall) });
        camera.AddComponent(new cameraSeeTrigger
        {
            noiceObject1 = tins[0], noiceObject2 = tins[1], noiceObject3 = tins[2], noiceObject4 = tins[3],
            Morvah = morvah, player = player, doorTrigger = doorway, cameraAlarm = lamp, galler = grate, gallerColliders = bars, prisonDoor = door,
        });
        // This script takes the tins' parent as noiceObjects, while the camera trigger takes the
        // four tins one by one.
        doorway.AddComponent(new morvahClosePrisondoor
        {
            prisonDoor = door, morvah = morvah, morvahEyes = house.MorvahEyes, noiceObjects = alarm, camSound = lamp,
        });
        house.Require(DoorMechanisms.CellCover).AddComponent(new closePrisonDoorSimple { morvah = morvah, prisonDoor = door });

        // Reaches only the endDay components already on the game controller, so they must be added
        // before this runs. The grate is passed as its collider but the bars as an object.
        foreach (var end in house.GameController.GetComponents<endDay>())
            (end.cameraSee, end.prisonDoorTrigger, end.prisonGaller, end.prisonGallerColliders) = (camera, doorway, grate.GetComponent<Collider>(), bars);
    }

    /// <summary>She knows the sauna's door and its obstacle; the lever and the bar move when the door ray works them.</summary>
    private static void Sauna(HouseParts house, openDoors doorRay)
    {
        (house.Enemy.bastuDoor, house.Enemy.bastuDoorCarv) = (doorRay.bastuDoor, doorRay.bastuDoorCarv);
        var lever = house.Require("BastuSpak");
        TwoWay(lever, "BastuSpakOn", "BastuSpakOff", Vector3.UnitX, 70f, 0.3f);
        var bar = house.Require("BastuBom");
        // BastuBomNer moves the bar away from the pose it was placed in and BastuBomUpp brings it
        // back, so the placed pose is the one the second clip ends in.
        TwoWay(bar, "BastuBomNer", "BastuBomUpp", Vector3.UnitZ, -75f, 0.6f);
        (doorRay.bastuSpak, doorRay.bastuBom) = (lever, bar);
        doorRay.switchOnOff = Clip(MechanismSounds.Button);
        // This field is a sound; the animation clip BastuBomNer above differs only in its first
        // letter.
        doorRay.bastuBomNer = Clip(HouseSounds.HeavyThud);
    }

    /// <summary>
    /// The noisy board is wired through KnarrandeGolv, an object HouseDayRig also hands to the day
    /// script.
    /// </summary>
    private static void SteelDoor(HouseParts house, NoiseWiring noise)
    {
        // A loose board inside the storage room gives him away to her on the other side of the steel door.
        noise.Board(house.Require("KnarrandeGolv"), DoorMechanisms.StorageBoard);
        var lockBox = house.Require(DoorMechanisms.SteelLock);
        var plate = house.Require(DoorMechanisms.SteelLockPlate);
        TargetClips.Swing(plate, "skjutPlatta", null, Vector3.UnitZ, -80f, 0.3f);
        var bolt = house.Require(DoorMechanisms.SteelLockBolt);
        TargetClips.Slide(bolt, "skjutPlattaDel1", null, new Vector3(0f, 0f, 0.1f), 0.4f);
        // Plate and bolt already have their clips, 0.3 and 0.4 seconds long, when the script takes
        // them as lockDel1 and lockDel2.
        lockBox.AddComponent(new SkjutplattaDoor { steelDoor = house.Require("SteelDoor"), lockDel1 = plate, lockDel2 = bolt, unlockLjud = Clip(HouseSounds.DoorUnlock) });
    }

    private static void RemoteLock(HouseParts house, HouseCanvas canvas, InventoryController inventory)
    {
        var trigger = house.Require(DoorMechanisms.RemoteLockTrigger);
        trigger.AddComponent<remoteLocktrigger>();
        var sound = house.Require(DoorMechanisms.RemoteLockSound);
        sound.AddComponent(new AudioSource { Clip = Clip(HouseSounds.DoorUnlock), Spatial = true, MinDistance = Metres.ToWorld(1.5f), MaxDistance = Metres.ToWorld(15f) });
        // One hint object serves both scripts on the remote button.
        var hint = HouseInventoryRig.HintText(new UiBuilder(house.World), canvas.Root, NeedToGetCloserText, "Nothing happens. I must get closer to the lock.");
        // The inventory must have made its remote button by now, as it is used without a null
        // check.
        var button = inventory.useRemoteButton!;
        button.AddComponent(new remoteTextScript { needToGetCloserText = hint });
        // UseRemote sits on the button itself, next to remoteTextScript, which is why
        // remoteTextHolder points back at the same object.
        var remote = button.AddComponent(new UseRemote
        {
            doorLock = trigger, lamp = house.Require(DoorMechanisms.RemoteLockLamp), doorLockCollider = house.Require(DoorMechanisms.RemoteLock), lockSound = sound,
            door = house.Require("RemoteDoor"), doorLockOpen = house.Require(DoorMechanisms.RemoteLockOpen), doorLockClosed = house.Require(DoorMechanisms.RemoteLockBolt),
            soundHolder = house.SoundEffects, needToGetCloserText = hint, remoteTextHolder = button,
        });
        button.GetComponent<UiButton>()!.OnClick.AddListener(remote.useRemote);
    }

    /// <summary>The wardrobe stands open; stepping in shuts it on him, and a button pushes the front door open again.</summary>
    private static void Wardrobe(HouseParts house, HouseCanvas canvas)
    {
        var player = house.Player;
        var front = house.Require("GarderobDoorV");
        var back = house.Require("GarderobDoorH");
        // Both leaves are posed open before their scripts are added, so the scripts meet a
        // wardrobe that already stands open.
        StandOpen(front, OpenableKinds.GarderobFront);
        StandOpen(back, OpenableKinds.GarderobBack);
        var button = new UiBuilder(house.World).Button(WardrobeButton, canvas.Root, UiBuilder.BottomRight, new Vector2(-300, -80), new Vector2(170, 170),
            "Open", Key.E, 32f);
        button.SceneObject.AddComponent(new UiImage { Color = new Color(0.15f, 0.13f, 0.12f, 0.75f), Sprite = "Disc" });
        // The button opens the front leaf only. It starts hidden, and the three wardrobe scripts
        // below all hold it.
        var press = button.SceneObject.AddComponent(new openGarderobDoor { door = front });
        button.OnClick.AddListener(press.pressDoor);
        button.SceneObject.SetActive(false);

        // V fields take the front leaf and H fields the back one. This script names the back leaf
        // twice, as gardeDoorH and doorH; the back leaf's script does the same with the front one.
        front.AddComponent(new IfgarderobDoorOpens
        {
            gardeDoorH = back, doorButton = button.SceneObject, doorV = front, doorH = back, player = player, gardeDoorsOpen = Clip(HouseSounds.DoorOpen),
        });
        back.AddComponent(new IfHgarderobDoorOpens { gardeDoorV = front, doorButton = button.SceneObject, doorV = front, doorH = back, player = player });
        house.Require("gardeTrigger").AddComponent(new triggerCloseGarderobdoor
        {
            doorV = front, doorH = back, doorButton = button.SceneObject, player = player, gardeDoorsClose = Clip(HouseSounds.DoorClose),
        });
    }

    /// <summary>The door runs one leaf's width along its rail, from its place in the doorway.</summary>
    private static void SlidingDoor(HouseParts house)
    {
        var door = house.Require("SkjutDoor");
        // The width is the collider's own X size, while closedX and openX are world positions, so
        // the sum holds only while the door's X axis lies along the world's at scale one. With the
        // door at X 10 and a width of 2, it opens to X 8. The door must stand shut when this runs.
        var width = door.GetComponent<BoxCollider>()!.Size.X;
        // The sound loops and does not play on awake, so it has to be started and stopped along
        // with the slide.
        door.AddComponent(new AudioSource { Clip = Clip(HouseSounds.Drawer), Loop = true, PlayOnAwake = false, Spatial = true, MinDistance = Metres.ToWorld(1.5f), MaxDistance = Metres.ToWorld(15f) });
        var slide = door.AddComponent(new doorSlide { slidingDoor = door, closedX = door.Transform.Position.X, openX = door.Transform.Position.X - width });
        // Inactive objects are searched too, and the first haveObjects found is used; if the world
        // has none, standOnPlatta is null.
        house.Require("tryckplattaTrigger").AddComponent(new tryckplatta
        {
            slideDoor = slide.SceneObject, tryckplattaLjud = Clip(MechanismSounds.Button), soundHolder = house.SoundEffects,
            standOnPlatta = house.World.FindComponents<haveObjects>(includeInactive: true).FirstOrDefault()?.SceneObject,
        });
    }

    private static void SecretDoor(HouseParts house, openDoors doorRay)
    {
        var door = house.Require(DoorMechanisms.SecretDoor);
        var trigger = house.Require(DoorMechanisms.SecretDoorTrigger);
        var creak = house.Require(DoorMechanisms.SecretDoorSound);
        creak.AddComponent(new AudioSource { Clip = Clip(HouseSounds.DoorOpen), Spatial = true, MinDistance = Metres.ToWorld(1.5f), MaxDistance = Metres.ToWorld(15f) });
        // The secret door has two users: this trigger script, which also holds its own object as
        // doorTrigger, and the door ray. For the ray, secretDoorButton is a sound and not a
        // button.
        trigger.AddComponent(new openSecretDoorTrigger { door = door, doorljud = creak, doorTrigger = trigger });
        (doorRay.secretDoor, doorRay.secretDoorTrigger, doorRay.secretDoorButton) = (door, trigger, Clip(MechanismSounds.Button));
        // The study's lever behind the painting moves the bookshelf aside from the passage.
        (doorRay.tavelspak, doorRay.bokhylla) = (house.Require("Tavelspak"), house.Require("Bokhylla"));
    }

    private static void AtticBoards(HouseParts house)
    {
        var volume = house.Require(DoorMechanisms.AtticBoardsVolume);
        volume.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MinDistance = Metres.ToWorld(1.5f), MaxDistance = Metres.ToWorld(20f) });
        // The planks go in by number, and taBortPlanka is the sound of them falling; the source
        // above has no clip of its own.
        volume.AddComponent(new stopMorvah
        {
            planka1 = house.Require(SceneNames.AtticPlank1), planka2 = house.Require(SceneNames.AtticPlank2), planka3 = house.Require(SceneNames.AtticPlank3),
            taBortPlanka = Clip(FallingObjectSounds.PlanksFall),
        });
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private static void StandOpen(SceneObject door, OpenableKind kind)
    {
        // The door's present local pose is taken as the starting pose of its opening, so call this
        // once, before anything else has moved the door. A second call would begin from the open
        // pose.
        var (position, rotation) = OpenableClips.Pose(kind, door.Transform.LocalPosition, door.Transform.LocalRotation, 1f);
        door.Transform.LocalPosition = position;
        door.Transform.LocalRotation = rotation;
    }

    /// <summary>A lever's two clips: over by some degrees, and back.</summary>
    private static void TwoWay(SceneObject obj, string over, string back, Vector3 axis, float degrees, float seconds)
    {
        var rest = obj.Transform.LocalRotation;
        // With the turn on the right, the lever rotates about its own axis and not its parent's.
        // For BastuSpak that is 70 degrees about its local X, from rest at 0 seconds to moved at
        // 0.3.
        var moved = rest * TargetKit.Turn(axis, degrees);
        var clips = TargetClips.On(obj);
        clips.AddClip(new AnimationClip(over, seconds).Rotation(null, (0f, rest), (seconds, moved)));
        // Both clips hold fixed poses taken at build time, so this one starts from the moved pose
        // wherever the lever is when it plays.
        clips.AddClip(new AnimationClip(back, seconds).Rotation(null, (0f, moved), (seconds, rest)));
    }

    private static AudioClip Clip(string name) => SoundLibrary.Shared.Get(name);
}
