/*
 * Gives the house's special doors their behaviour by adding components to scene objects that
 * already exist and filling the components' fields with references to one another. Build looks the
 * objects up by name and hands them to one method per mechanism; those methods pass nothing to
 * each other. What they share is the scene, and for the sauna and the secret door also the
 * openDoors component on the camera's ray, where each sets its own fields. The enemy, the door
 * ray, the inventory with its remote button and the canvas must be in place first, because they
 * are looked up here and not created.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// The doors with logic of their own get their components: the cell with its camera, doorway, pins and alarm;
/// the sauna's door and bar as she knows them; the steel door's lock plate; the remote-controlled lock; the
/// wardrobe that shuts on him; the sliding door and its plate; the secret door; and the attic boards.
/// </summary>
public static class HouseSpecialDoorRig
{
    /// <summary>
    /// Names given to UI objects that RemoteLock and Wardrobe create. The wording the player reads
    /// is passed separately.
    /// </summary>
    public const string WardrobeButton = "garderobDoorButton", NeedToGetCloserText = "needToGetCloserText";

    // Round the cell door's leaf, so she touches it before she reaches it and a swinging leaf passes through him.
    private static readonly Vector3 LeafGrowth = new(0.5f, 0.2f, 1.2f);
    private const float AlarmTinMass = 0.3f;

    /// <summary>
    /// Run it once on a finished house. Nothing checks for components already added, and the open
    /// wardrobe pose is worked out from the pose found at the time.
    /// </summary>
    public static void Build(World world)
    {
        // Hidden objects are found too, and the first match wins when a name occurs twice. A
        // missing name throws here, so a renamed scene object stops the build instead of leaving
        // an empty reference.
        SceneObject Named(string name) => world.FindAllNamedIncludingInactive(name)[0];
        var morvah = Named(SceneNames.Morvah);
        var player = Named(SceneNames.Player);
        var doorRay = Named(SceneNames.MainCamera).Transform.Find("DoorRay")!.SceneObject.GetComponent<openDoors>()!;
        Cell(world, Named, morvah, player);
        Sauna(Named, morvah.GetComponent<EnemyAIMorvah>()!, doorRay);
        SteelDoor(world, Named, morvah);
        RemoteLock(world, Named);
        Wardrobe(world, Named, player);
        SlidingDoor(Named);
        SecretDoor(Named, doorRay);
        AtticBoards(Named);
    }

    /// <summary>
    /// The door, the camera volume and the doorway each hold references to the others and to the
    /// same lamp, grate and bars, so an object swapped for another must be swapped in all of them.
    /// </summary>
    private static void Cell(World world, Func<string, SceneObject> named, SceneObject morvah, SceneObject player)
    {
        var door = named(SceneNames.PrisonDoor);
        var camera = named("kameraSeeTrigger");
        var doorway = named(SpecialDoors.CellDoorway);
        var lamp = named(SceneNames.PrisonCameraLamp);
        var grate = named("galler");
        var bars = named("gallerColliders");
        var alarm = named(SpecialDoors.CellAlarm);
        var pins = new[] { named(SceneNames.PrisonPin1), named(SceneNames.PrisonPin2) };
        var sparkles = new[] { named(SceneNames.PrisonSparkle1), named(SceneNames.PrisonSparkle2) };

        // The source has no clip of its own; the open, close and locked sounds go to
        // prisonDoorOpenClose below.
        door.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MinDistance = 1.5f, MaxDistance = 20f });
        // Read before the trigger is added. Afterwards the door has two box colliders, and a
        // lookup by type could no longer tell the solid leaf from its larger trigger.
        var leaf = door.GetComponent<BoxCollider>()!;
        door.AddComponent(new BoxCollider { IsTrigger = true, Center = leaf.Center, Size = leaf.Size + LeafGrowth });
        door.AddComponent(new prisonDoorOpenClose
        {
            doorOpen = Clip(HouseSounds.DoorOpen), doorClose = Clip(HouseSounds.DoorClose), doorLockedLjud = Clip(HouseSounds.DoorLocked),
            sprint1 = pins[0], sprint2 = pins[1], sparcle1 = sparkles[0], sparcle2 = sparkles[1],
            galler = grate, gallerColliders = bars, doorTrigger = doorway, camSeeTrigger = camera, camSound = lamp, morvah = morvah,
        });
        // Pin and sparkle are matched by index, so both arrays must keep the same order and
        // length.
        for (var i = 0; i < pins.Length; i++) pins[i].AddComponent(new sprintScript { sparcle1 = sparkles[i] });

        var noise = new NoiseWiring(world, morvah, named(SceneNames.NoiseMarkerTemplate).Transform);
        // The alarm needs at least four children, as cameraSeeTrigger takes indexes 0 to 3 and
        // fewer would throw. A fifth would get a noise sensor but would not be handed to the
        // camera.
        var tins = alarm.Transform.Children.Select(t => t.SceneObject).ToArray();
        foreach (var tin in tins)
            noise.Sensor(tin, Vector3.Zero, new Vector3(1.6f, 1.4f, 1.6f), AlarmTinMass,
                new ObjectFallFloorDestroys { ParentObject = tin, ObjectLjud = Clip(FallingObjectSounds.CandlestickFall) });
        camera.AddComponent(new cameraSeeTrigger
        {
            noiceObject1 = tins[0], noiceObject2 = tins[1], noiceObject3 = tins[2], noiceObject4 = tins[3],
            Morvah = morvah, player = player, doorTrigger = doorway, cameraAlarm = lamp, galler = grate, gallerColliders = bars, prisonDoor = door,
        });
        doorway.AddComponent(new morvahClosePrisondoor
        {
            prisonDoor = door, morvah = morvah, morvahEyes = named(SceneNames.MorvahEyes), noiceObjects = alarm, camSound = lamp,
        });
        named(SpecialDoors.CellCover).AddComponent(new closePrisonDoorSimple { morvah = morvah, prisonDoor = door });

        // The game controller can carry several endDay components, so each one gets the
        // references. prisonGaller takes the grate's collider, while the door and the camera take
        // the grate object itself.
        foreach (var end in named(SceneNames.GameController).GetComponents<endDay>())
            (end.cameraSee, end.prisonDoorTrigger, end.prisonGaller, end.prisonGallerColliders) = (camera, doorway, grate.GetComponent<Collider>(), bars);
    }

    /// <summary>She knows the sauna's door and its obstacle; the lever and the bar move when the door ray works them.</summary>
    private static void Sauna(Func<string, SceneObject> named, EnemyAIMorvah enemy, openDoors doorRay)
    {
        enemy.bastuDoor = named("BastuDoor");
        // Read once from the door ray, so bastuDoorCarv must be set there before Build runs.
        enemy.bastuDoorCarv = doorRay.bastuDoorCarv;
        var lever = named("BastuSpak");
        TwoWay(lever, "BastuSpakOn", "BastuSpakOff", Vector3.UnitX, 70f, 0.3f);
        var bar = named("BastuBom");
        // The bar's pose in the scene is the start of BastuBomNer, which turns it -75 degrees
        // about Z; BastuBomUpp brings it back.
        TwoWay(bar, "BastuBomNer", "BastuBomUpp", Vector3.UnitZ, -75f, 0.6f);
        (doorRay.bastuSpak, doorRay.bastuBom) = (lever, bar);
        doorRay.switchOnOff = Clip(MechanismSounds.Button);
        doorRay.bastuBomNer = Clip(HouseSounds.HeavyThud);
    }

    private static void SteelDoor(World world, Func<string, SceneObject> named, SceneObject morvah)
    {
        // A loose board inside the storage room gives him away to her on the other side of the steel door.
        new NoiseWiring(world, morvah, named(SceneNames.NoiseMarkerTemplate).Transform).Board(named("KnarrandeGolv"), SpecialDoors.StorageBoard);
        var lockBox = named(SpecialDoors.SteelLock);
        var plate = named(SpecialDoors.SteelLockPlate);
        TargetClips.Swing(plate, "skjutPlatta", null, Vector3.UnitZ, -80f, 0.3f);
        var bolt = named(SpecialDoors.SteelLockBolt);
        TargetClips.Slide(bolt, "skjutPlattaDel1", null, new Vector3(0f, 0f, 0.1f), 0.4f);
        // The plate and the bolt move as separate parts, each with its own clip from above, and
        // the lock box's component receives both.
        lockBox.AddComponent(new SkjutplattaDoor { steelDoor = named("SteelDoor"), lockDel1 = plate, lockDel2 = bolt, unlockLjud = Clip(HouseSounds.DoorUnlock) });
    }

    private static void RemoteLock(World world, Func<string, SceneObject> named)
    {
        var inventory = named(SceneNames.GameController).GetComponent<InventoryController>()!;
        var trigger = named(SpecialDoors.RemoteLockTrigger);
        trigger.AddComponent<remoteLocktrigger>();
        var sound = named(SpecialDoors.RemoteLockSound);
        sound.AddComponent(new AudioSource { Clip = Clip(HouseSounds.DoorUnlock), Spatial = true, MinDistance = 1.5f, MaxDistance = 15f });
        var ui = new UiBuilder(world);
        var hint = HouseInventoryRig.HintText(ui, named(HouseInventoryRig.CanvasName), NeedToGetCloserText, "Nothing happens. I must get closer to the lock.");
        // The inventory must have its remote button by now; a null here fails on the next line.
        var button = inventory.useRemoteButton!;
        button.AddComponent(new remoteTextScript { needToGetCloserText = hint });
        // UseRemote and remoteTextScript sit on the same button and share one hint object. That is
        // why remoteTextHolder is the button itself.
        var remote = button.AddComponent(new UseRemote
        {
            doorLock = trigger, lamp = named(SpecialDoors.RemoteLockLamp), doorLockCollider = named(SpecialDoors.RemoteLock), lockSound = sound,
            door = named("RemoteDoor"), doorLockOpen = named(SpecialDoors.RemoteLockOpen), doorLockClosed = named(SpecialDoors.RemoteLockBolt),
            soundHolder = named(SceneNames.SoundEffects), needToGetCloserText = hint, remoteTextHolder = button,
        });
        button.GetComponent<UiButton>()!.OnClick.AddListener(remote.useRemote);
    }

    /// <summary>The wardrobe stands open; stepping in shuts it on him, and a button pushes the front door open again.</summary>
    private static void Wardrobe(World world, Func<string, SceneObject> named, SceneObject player)
    {
        var front = named("GarderobDoorV");
        var back = named("GarderobDoorH");
        // Both leaves are posed open before any component is attached, so the wardrobe begins open
        // without playing a clip or sound.
        StandOpen(front, OpenableKinds.GarderobFront);
        StandOpen(back, OpenableKinds.GarderobBack);
        var ui = new UiBuilder(world);
        var button = ui.Button(WardrobeButton, named(HouseInventoryRig.CanvasName), UiBuilder.BottomRight, new Vector2(-300, -80), new Vector2(170, 170),
            "Open", Key.E, 32f);
        button.SceneObject.AddComponent(new UiImage { Color = new Color(0.15f, 0.13f, 0.12f, 0.75f), Sprite = "Disc" });
        var press = button.SceneObject.AddComponent(new openGarderobDoor { door = front });
        button.OnClick.AddListener(press.pressDoor);
        // Hidden from the start, after its click is wired. The leaf components and the closing
        // trigger all receive this object as doorButton.
        button.SceneObject.SetActive(false);

        // Each leaf's component gets the opposite leaf in its gardeDoor field and both leaves in
        // doorV and doorH. Only the front one is given the opening sound.
        front.AddComponent(new IfgarderobDoorOpens
        {
            gardeDoorH = back, doorButton = button.SceneObject, doorV = front, doorH = back, player = player, gardeDoorsOpen = Clip(HouseSounds.DoorOpen),
        });
        back.AddComponent(new IfHgarderobDoorOpens { gardeDoorV = front, doorButton = button.SceneObject, doorV = front, doorH = back, player = player });
        // HouseVolumes adds its own gardeTrigger component to the object of this name, so moving
        // or resizing the volume affects both.
        named("gardeTrigger").AddComponent(new triggerCloseGarderobdoor
        {
            doorV = front, doorH = back, doorButton = button.SceneObject, player = player, gardeDoorsClose = Clip(HouseSounds.DoorClose),
        });
    }

    /// <summary>The door runs one leaf's width along its rail, from its place in the doorway.</summary>
    private static void SlidingDoor(Func<string, SceneObject> named)
    {
        var door = named("SkjutDoor");
        var width = door.GetComponent<BoxCollider>()!.Size.X;
        // The clip loops, so whatever starts it must also stop it.
        door.AddComponent(new AudioSource { Clip = Clip(HouseSounds.Drawer), Loop = true, PlayOnAwake = false, Spatial = true, MinDistance = 1.5f, MaxDistance = 15f });
        // The door must stand closed when this runs, since its present X becomes closedX. With X
        // at 4 and a collider 1.2 wide, openX is 2.8. This holds while the leaf is unscaled and
        // its width lies along world X.
        var slide = door.AddComponent(new doorSlide { slidingDoor = door, closedX = door.Transform.Position.X, openX = door.Transform.Position.X - width });
        named("tryckplattaTrigger").AddComponent(new tryckplatta { slideDoor = slide.SceneObject, tryckplattaLjud = Clip(MechanismSounds.Button) });
    }

    private static void SecretDoor(Func<string, SceneObject> named, openDoors doorRay)
    {
        var door = named(SpecialDoors.SecretDoor);
        var trigger = named(SpecialDoors.SecretDoorTrigger);
        var creak = named(SpecialDoors.SecretDoorSound);
        creak.AddComponent(new AudioSource { Clip = Clip(HouseSounds.DoorOpen), Spatial = true, MinDistance = 1.5f, MaxDistance = 15f });
        // The trigger is also handed to itself as doorTrigger, and the door ray gets the same door
        // and trigger below, so both components act on one pair.
        trigger.AddComponent(new openSecretDoorTrigger { door = door, doorljud = creak, doorTrigger = trigger });
        (doorRay.secretDoor, doorRay.secretDoorTrigger, doorRay.secretDoorButton) = (door, trigger, Clip(MechanismSounds.Button));
        // The study's lever behind the painting moves the bookshelf aside from the passage.
        (doorRay.tavelspak, doorRay.bokhylla) = (named("Tavelspak"), named("Bokhylla"));
    }

    private static void AtticBoards(Func<string, SceneObject> named)
    {
        var volume = named(SpecialDoors.AtticBoardsVolume);
        volume.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MinDistance = 1.5f, MaxDistance = 20f });
        // The three planks are separate references, and the falling sound is held here because the
        // source above has no clip.
        volume.AddComponent(new stopMorvah
        {
            planka1 = named(SceneNames.AtticPlank1), planka2 = named(SceneNames.AtticPlank2), planka3 = named(SceneNames.AtticPlank3),
            taBortPlanka = Clip(FallingObjectSounds.PlanksFall),
        });
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private static void StandOpen(SceneObject door, OpenableKind kind)
    {
        // The current pose is the input and 1 asks for the fully open end. A second call would
        // start from the opened pose, not the closed one.
        var (position, rotation) = OpenableClips.Pose(kind, door.Transform.LocalPosition, door.Transform.LocalRotation, 1f);
        door.Transform.LocalPosition = position;
        door.Transform.LocalRotation = rotation;
    }

    /// <summary>A lever's two clips: over by some degrees, and back.</summary>
    private static void TwoWay(SceneObject obj, string over, string back, Vector3 axis, float degrees, float seconds)
    {
        // Whatever rotation the object has in the scene counts as its rest, so it must be placed
        // correctly before this runs.
        var rest = obj.Transform.LocalRotation;
        // Multiplying on the right turns the object about its own axis at rest, not its parent's.
        // For the lever that is 70 degrees about its own X.
        var moved = rest * TargetKit.Turn(axis, degrees);
        var clips = TargetClips.On(obj);
        clips.AddClip(new AnimationClip(over, seconds).Rotation(null, (0f, rest), (seconds, moved)));
        // Starts from the fully moved rotation, not from wherever the object is, so playing it
        // before the first clip has finished makes the object jump.
        clips.AddClip(new AnimationClip(back, seconds).Rotation(null, (0f, moved), (seconds, rest)));
    }

    private static AudioClip Clip(string name) => SoundLibrary.Shared.Get(name);
}
