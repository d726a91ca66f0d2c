/*
 * Holds the fixed table that ties each family of doors, drawers and lids to its tags and clip
 * names. Nothing moves here: OpenableClips.Attach reads an entry, works out the open pose from its
 * motion and travel, and makes a clip for each name that isn't null. Names are matched as plain
 * strings, so a renamed clip or tag must change together with the code that plays or compares it.
 * Travel is in degrees for Swing and Lift but in metres for Slide and Shift, and it also helps
 * pick the clip length in OpenableKind.Seconds.
 */
namespace FiveMornings.Game.House;

/// <summary>The families of openables in the house, with the tags and clip names their scripts and rays use.</summary>
public static class OpenableKinds
{
    // The door ray plays "InnerdoorLocked" while the door script watches "InnerdoorLocked_d2": both are carried.
    public static readonly OpenableKind Inner = new("OpenCloseDoors", "innerdoorClosed", "innerdoorOpen", "innerdoorLocked",
        "InnerdoorOpen_d2", "InnerdoorClose_d2", "InnerdoorLocked_d2", OpenMotion.Swing, 95f, ("InnerdoorLocked", ClipRole.Rattle));

    /// <summary>
    /// Closed and locked share one tag, so the tag alone can't tell a shut attic door from a locked
    /// one. The two extra opening names give the same 95 degree swing as InnerdoorOpen, each as a
    /// clip of its own.
    /// </summary>
    public static readonly OpenableKind Attic = new("OpenCloseDoorVind", "innerdoorLocked", "innerdoorOpen", "innerdoorLocked",
        "InnerdoorOpen", "InnerdoorClose_d2", "InnerdoorLocked_d2", OpenMotion.Swing, 95f,
        ("InnerdoorLocked", ClipRole.Rattle), ("InnerdoorOpen_d2", ClipRole.Open), ("vind2DoorOpen", ClipRole.Open));

    /// <summary>
    /// Carries inner door names beside its own, so playing InnerdoorOpen_d2 moves this door just as
    /// BackDoorOpen does. Without the extras, a caller using those names would find no such clip
    /// here.
    /// </summary>
    public static readonly OpenableKind Back = new("OpenCloseBackdoor", "innerdoorLocked", "innerdoorOpen", "innerdoorLocked",
        "BackDoorOpen", "BackDoorClose", "BackDoorLocked", OpenMotion.Swing, 95f,
        ("InnerdoorClose_d2", ClipRole.Close), ("InnerdoorOpen_d2", ClipRole.Open), ("InnerdoorLocked", ClipRole.Rattle));

    public static readonly OpenableKind Small = new("OpenCloseSmallDoors", "smalldoorClosed", "smalldoorOpen", "smalldoorLocked",
        "SmallDoorOpen_d1", "SmallDoorClose_d1", "SmallDoorLocked", OpenMotion.Swing, 100f, ("SmallDoorLocked_d1", ClipRole.Rattle));

    public static readonly OpenableKind Steel = new("SteelDoor", "steeldoorLocked", "innerdoorOpen", "steeldoorLocked",
        "InnerdoorOpen_d2", "InnerdoorClose_d2", "InnerdoorLocked_d2", OpenMotion.Swing, 95f, ("InnerdoorLocked", ClipRole.Rattle));

    public static readonly OpenableKind Sauna = new("BastuDoor", "innerdoorClosed", "innerdoorOpen", "bastudoorLocked",
        "InnerdoorOpen_d2", "InnerdoorClose_d2", "InnerdoorLocked_d2", OpenMotion.Swing, 95f, ("InnerdoorLocked", ClipRole.Rattle));

    /// <summary>
    /// Only the locked state has a tag here, though all three clips are made. Code that reads
    /// ClosedTag or OpenTag must allow for null.
    /// </summary>
    public static readonly OpenableKind Prison = new("prisonDoorOpenClose", null, null, "prisondoorlocked",
        "prisondoorOpen", "prisondoorClose", "prisondoorLocked", OpenMotion.Swing, 100f);

    public static readonly OpenableKind Wardrobe = new("OpenCloseGarde1", "garde1Closed", "garde1Open", null,
        "Garde1Open_d1", "Garde1Close_d1", null, OpenMotion.Swing, 110f);

    public static readonly OpenableKind KitchenUpper = new("OpenCloseKitchenDoor1", "kitchenDoor1Closed", "kitchenDoor1Open", null,
        "KitchenDoor1Open", "KitchenDoor1Close", null, OpenMotion.Swing, 100f);

    public static readonly OpenableKind KitchenLower = new("OpenCloseKitchenDoor2", "kitchenDoor2Closed", "kitchenDoor2Open", null,
        "KitchenDoor2Open", "KitchenDoor2Close", null, OpenMotion.Swing, 100f);

    public static readonly OpenableKind Fridge = new("OpenCloseKyl", "kylClosed", "kylOpen", null,
        "KylOpen", "KylClose", null, OpenMotion.Swing, 105f);

    /// <summary>
    /// Travel is 0.35 metres along the drawer's own +z, turned by its closed rotation, so it comes
    /// out the way the drawer faces. A Slide takes 0.4 seconds whatever its travel.
    /// </summary>
    public static readonly OpenableKind Drawer1 = new("OpenCloseLoda1", "loda1Closed", "loda1Open", null,
        "Loda1Open", "Loda1Close", null, OpenMotion.Slide, 0.35f);

    public static readonly OpenableKind Drawer2 = new("OpenCloseLoda2", "loda2Closed", "loda2Open", null,
        "Loda2Open", "Loda2Close", null, OpenMotion.Slide, 0.35f);

    public static readonly OpenableKind VitrineVRL = new("openCloseVitrindoorVRL", "vitrindoorVRLclosed", "vitrindoorVRLopen", null,
        "VitrindoorVRLOpen", "VitrindoorVRLClose", null, OpenMotion.Swing, 100f);

    /// <summary>
    /// The negative travel turns this leaf the opposite way to VitrineVRL. Seconds uses the
    /// absolute value, so both leaves take 1 second.
    /// </summary>
    public static readonly OpenableKind VitrineVRR = new("openCloseVitrindoorVRR", "vitrindoorVRRclosed", "vitrindoorVRRopen", null,
        "VitrindoorVRROpen", "VitrindoorVRRClose", null, OpenMotion.Swing, -100f);

    public static readonly OpenableKind VitrineHallL = new("openCloseVitrindoorL", "vitrindoorLclosed", "vitrindoorLopen", null,
        "VitrindoorHallLOpen", "VitrindoorHallLClose", null, OpenMotion.Swing, 100f);

    public static readonly OpenableKind VitrineHallR = new("openCloseVitrindoorR", "vitrindoorRclosed", "vitrindoorRopen", null,
        "VitrindoorHallOpen", "VitrindoorHallClose", null, OpenMotion.Swing, -100f);

    /// <summary>
    /// Both states carry the same tag, so whether it is open can't be read from the tag.
    /// </summary>
    public static readonly OpenableKind Locker = new("lockerdoorscript", "Untagged", "Untagged", null,
        "LockerDoorOpen", "LockerDoorClose", null, OpenMotion.Swing, 110f);

    public static readonly OpenableKind GarderobFront = new("triggerCloseGarderobdoor", "Untagged", "Untagged", null,
        "VgarderobDoorOpen", "VgarderobDoorClose", null, OpenMotion.Swing, 100f);

    public static readonly OpenableKind GarderobBack = new("IfgarderobDoorOpens", "Untagged", "Untagged", null,
        "HgarderobDoorOpen", "HgarderobDoorClose", null, OpenMotion.Swing, -100f);

    /// <summary>
    /// Opens only: with no closing clip named, no clip made from this entry brings the door back.
    /// </summary>
    public static readonly OpenableKind Microwave = new("microDoor", "microdoor", "Untagged", null,
        "MicroDoorOpen", null, null, OpenMotion.Swing, 100f);

    public static readonly OpenableKind Safe = new("safeDoor", "safedoor", "Untagged", null,
        "safeDoorOpen", null, null, OpenMotion.Swing, 100f);

    public static readonly OpenableKind WeaponCabinet = new("vapenskop", "vapenskopdoor", "Untagged", null,
        "VapenDoorOpen", null, null, OpenMotion.Swing, 100f);

    public static readonly OpenableKind Boot = new("openCloseBaklucka", "bakluckaLocked", "bakluckaOpen", "bakluckaLocked",
        "bakluckaOpen", "bakluckaClose", null, OpenMotion.Lift, 70f);

    public static readonly OpenableKind Bonnet = new("openCloseMotorhuv", "motorhuvClosed", "motorhuvOpen", null,
        "motorhuvOpen", "motorhuvClose", null, OpenMotion.Lift, -60f);

    public static readonly OpenableKind GloveBox = new("handskfack", "handskfack", "Untagged", null,
        "handskfackOpen", null, null, OpenMotion.Lift, 60f);

    /// <summary>
    /// With zero travel the open pose equals the closed one, and with no clip names Attach would
    /// add an Animation that holds no clips.
    /// </summary>
    public static readonly OpenableKind BrokenCarDoor = new("destroyCarDoor", "brokencardoor", "Untagged", null,
        null, null, null, OpenMotion.Swing, 0f);

    public static readonly OpenableKind GarageDoor = new("garageport", "garageport", "Untagged", null,
        "garageportOpen", null, null, OpenMotion.Lift, -90f);

    public static readonly OpenableKind CageDoor = new("burdoor", "burdoor", "Untagged", null,
        "BurDoorOpen", null, null, OpenMotion.Swing, 110f);

    public static readonly OpenableKind Grate = new("gallerhole", "gallerhole", "Untagged", null,
        "GallerHole", null, null, OpenMotion.Lift, 80f);

    /// <summary>
    /// Closes only. The clip's first key is the open pose, so playing it puts the hatch at -90
    /// degrees and returns it to the closed pose in 0.5 seconds.
    /// </summary>
    public static readonly OpenableKind SpiderHatch = new("spiderLucka", "Untagged", "Untagged", null,
        null, "SpiderLuckaClose", null, OpenMotion.Lift, -90f);

    /// <summary>
    /// The travel is 1.2 metres along local x, not degrees. Being far below the 95 mark in Seconds,
    /// the move takes 0.5 seconds.
    /// </summary>
    public static readonly OpenableKind Bookshelf = new("bokhylla", "Untagged", "Untagged", null,
        "BookShelfMove", null, null, OpenMotion.Shift, 1.2f);

    /// <summary>
    /// The ajar clip covers 0.15 of the travel: 90 × 0.15 = 13.5 degrees, in 0.5 × 0.15 × 2 = 0.15
    /// seconds.
    /// </summary>
    public static readonly OpenableKind SecretDoor = new("secretDoor", "Untagged", "Untagged", null,
        "SecretDoorOpen", null, null, OpenMotion.Swing, 90f, ("SecretDoorOpenLittle", ClipRole.Ajar));

    // It runs on its rail by itself: no clips.
    public static readonly OpenableKind SlidingDoor = new("doorSlide", "Untagged", "Untagged", null,
        null, null, null, OpenMotion.Shift, 1.1f);

    /// <summary>
    /// Its one clip has the opening role: it runs from closed to 80 degrees and doesn't come back.
    /// The tag is the same in both states.
    /// </summary>
    public static readonly OpenableKind ClimbWindow = new("PlayerWindowController", "window", "window", null,
        "WindowOpenClose", null, null, OpenMotion.Swing, 80f);

    public static readonly OpenableKind FrontDoor = new("CheckExitDoor", "exitdoor", "exitdoor", null,
        null, null, null, OpenMotion.Swing, 95f);
}
