namespace FiveMornings.Game;

/// <summary>
/// Every scene object name and tag that code looks up by string. The audit tests build each scene and
/// check that each entry of <see cref="ByScene"/> exists there; the entries of <see cref="MadeAtRunTime"/>
/// are created while the game runs (copies of templates, the on-screen controls) and are not in the built scene.
/// </summary>
public static class SceneNames
{
    // ---- objects looked up by name -----------------------------------------------------------------
    public const string Player = "Player";
    public const string MainCamera = "Main Camera";
    public const string PlayerHead = "CameraShakeAnim";
    public const string PlayerSpawn = "PlayerSpawn";
    public const string PlayerStartPos = "PlayerStartPos";
    public const string GameController = "GameController";
    public const string FurnitureHolder = "FurnitureHolder";
    public const string DaysCountHolder = "DaysCountHolder";
    public const string SoundEffects = "SoundEffects";
    public const string Morvah = "MorvahParent";
    public const string MorvahEyes = "MorvahEyes";
    public const string MorvahStartPos = "MorvahStartPos";
    public const string MorvahEndPos = "MorvahEndPos";
    public const string ObjectResetPoint = "ObjectResetPoint";
    public const string CellarStairs = "StairColliderC";
    public const string CellarFloor = "Golv";
    public const string PrisonDoor = "prisonDoor";
    public const string PrisonPin1 = "Sprint1";
    public const string PrisonPin2 = "Sprint2";
    public const string PrisonSparkle1 = "Sparkle1";
    public const string PrisonSparkle2 = "Sparkle2";
    public const string PrisonCameraLamp = "Kameralampa";
    public const string CarBumper = "CarBumper";
    public const string CarBonnet = "MotorhuvCar";
    public const string BureauDrawer = "ByroLoda";
    public const string Drawer = "Loda";
    public const string AtticPlank1 = "PlankaVind";
    public const string AtticPlank2 = "PlankaVind2";
    public const string AtticPlank3 = "PlankaVind3";
    public const string Teddy = "Teddy";
    public const string BedCam1 = "BedCam1";
    public const string BedCam2 = "BedCam2";
    public const string BedCam3 = "BedCam3";

    /// <summary>The sixteen patrol waypoints "Nav1".."Nav16".</summary>
    public static string Waypoint(int number) => number is >= 1 and <= WaypointCount
        ? "Nav" + number
        : throw new ArgumentOutOfRangeException(nameof(number), number, "Waypoints run from 1 to 16.");

    public const int WaypointCount = 16;

    /// <summary>The four respawn points "MorvahStartPos1".."MorvahStartPos4".</summary>
    public static string MorvahRespawn(int number) => number is >= 1 and <= 4
        ? MorvahStartPos + number
        : throw new ArgumentOutOfRangeException(nameof(number), number, "Respawn points run from 1 to 4.");

    // ---- made while the game runs ------------------------------------------------------------------
    public const string NoiseMarker = "TempNavObjects(Clone)";
    public const string OldNoiseMarker = "TempNavObjects(Clone)Old";
    public const string NoiseMarkerTemplate = "TempNavObjects";
    public const string DroppedTeddy = "Teddy(Clone)";
    public const string MorvahRagdoll = "MorvahRagdoll(Clone)";
    public const string JoystickParent = "JoystickParent";
    public const string CrouchButtonParent = "CrouchButtonParent";
    public const string CrouchButton = "PlayerHukarSigButton";
    public const string AllBedButtons = "AllBedButtons";

    // ---- tags looked up or compared ----------------------------------------------------------------
    public static class Tags
    {
        public const string Untagged = "Untagged";
        public const string Player = "Player";
        public const string Morvah = "morvah";
        public const string Floor = "golv";
        public const string Gravel = "grus";
        public const string Water = "water";
        public const string Terrain = "Terrain";
        public const string ResetFloor = "resetfloor";
        public const string Car = "car";
        public const string NoiseObject = "noiseobject";
        public const string BearTrapActivated = "BearTrapActivated";
        public const string ExitDoor = "exitdoor";
        public const string Window = "window";
        public const string RemoteLock = "remoteLock";
        public const string Garageport = "garageport";
        public const string PlankWalk = "plankawalk";
    }

    /// <summary>Physics layers. The player's rays skip layer 8, the enemy's eye skips layer 10.</summary>
    public static class Layers
    {
        public const int Default = 0;
        public const int IgnoreRaycast = 2;
        /// <summary>The player's own body and held models: the door, item and trap rays pass through them.</summary>
        public const int PlayerBody = 8;
        /// <summary>Floors, stairs and ground the navigation mesh and the capsule stand on.</summary>
        public const int Walkable = 9;
        /// <summary>The enemy's body: her eye's sight line passes through it.</summary>
        public const int Enemy = 10;
        /// <summary>Doors, drawers, lids and levers that the door ray works.</summary>
        public const int Openable = 11;
        /// <summary>Trigger volumes (catchers, hiding and sound volumes).</summary>
        public const int Volumes = 12;
        /// <summary>The invisible ramps over the stairs' nosings: walked on, but the hand's ray sees the steps under them.</summary>
        public const int StairRamp = 13;
    }

    /// <summary>Names every built house must contain.</summary>
    public static IEnumerable<string> InHouse()
    {
        string[] fixedNames =
        [
            Player, MainCamera, PlayerHead, PlayerSpawn, PlayerStartPos, GameController, FurnitureHolder,
            DaysCountHolder, SoundEffects, Morvah, MorvahEyes, MorvahStartPos, MorvahEndPos, ObjectResetPoint,
            CellarStairs, CellarFloor, PrisonDoor, PrisonPin1, PrisonPin2, PrisonSparkle1, PrisonSparkle2,
            PrisonCameraLamp, CarBumper, CarBonnet, BureauDrawer, Drawer, AtticPlank1, AtticPlank2, AtticPlank3,
            Teddy, BedCam1, BedCam2, BedCam3,
        ];
        foreach (var name in fixedNames) yield return name;
        for (var i = 1; i <= WaypointCount; i++) yield return Waypoint(i);
        for (var i = 1; i <= 4; i++) yield return MorvahRespawn(i);
    }

    /// <summary>Tags every built house must carry on at least one object.</summary>
    public static IEnumerable<string> TagsInHouse() =>
    [
        Tags.Player, Tags.Morvah, Tags.Floor, Tags.Gravel, Tags.Water, Tags.Terrain, Tags.ResetFloor, Tags.Car,
        Tags.ExitDoor, Tags.Window, Tags.RemoteLock, Tags.Garageport,
    ];

    /// <summary>The clips and animator states the house's code plays by name.</summary>
    public static IEnumerable<string> ClipsInHouse() =>
    [
        // Her states, the creatures' states.
        "idle", "Walk", "IdelLook", "PepperHit", "lookBed", "Hit_d1", "Idle", "Run", "attack", "die",
        // Doors, lids and hatches.
        "VgarderobDoorOpen", "VgarderobDoorClose", "HgarderobDoorClose", "skjutPlatta", "skjutPlattaDel1", "SecretDoorOpen",
        "InnerdoorClose_d2", "prisondoorOpen", "prisondoorClose", "tanklockOpen", "tanklockClose", "WindowOpenClose",
        CrowControl.DoorOpenClip, shootSpiderButton.HatchClip, BearTrap.ClipName,
        // The crow's flight.
        CrowControl.FlyEatClip, CrowControl.FlyBackClip, CrowControl.ShootOutClip, CrowControl.ShootInClip,
        // His body, the car and the endings of a day and a game.
        endDay.DieClip, endDay.InBedClip, ratBite.HurtClip, carBackSensor.HeadBackwardClip, carFrontSensor.HeadForwardClip,
        reverseCar.FirstClip, reverseCar.LaterClip, forwardCar.ForwardClip, forwardCar.EscapeClip,
        playerDead.MorvahEndClip, playerDead.LookingClip, playerDead.PullClip, playerDead.BladeClip, playerDead.BonnetCloseClip,
        GameOverScene4.PushClip,
    ];

    /// <summary>Every scene the game loads, and what its code looks up in it by string.</summary>
    public static IReadOnlyList<SceneLookups> ByScene { get; } =
    [
        new(GameScenes.Splash, [], [], []),
        new(GameScenes.Menu, [MainCamera, MenuRoom.CeilingLamp, MenuRoom.LampBulb, MenuRoom.BedsideLamp, MenuRoom.HallLight], [], []),
        new(GameScenes.House, InHouse().ToArray(), TagsInHouse().ToArray(), ClipsInHouse().ToArray()),
        new(GameScenes.End, [House.MorvahFigure.Model], [], [startEndScene.MoveCameraClip, startEndScene.IdleClip]),
    ];

    /// <summary>Names created while the game runs, and who creates them.</summary>
    public static IReadOnlyDictionary<string, string> MadeAtRunTime { get; } = new Dictionary<string, string>
    {
        [NoiseMarker] = "a noise source copies the marker template",
        [OldNoiseMarker] = "the marker hand-over renames the previous marker",
        [NoiseMarkerTemplate] = "the noise sources carry the marker template",
        [DroppedTeddy] = "picking up and dropping the teddy copies it",
        [MorvahRagdoll] = "a knock-out copies the ragdoll template",
        [JoystickParent] = "the on-screen controls",
        [CrouchButtonParent] = "the on-screen controls",
        [CrouchButton] = "the on-screen controls",
        [AllBedButtons] = "the on-screen controls",
        [Tags.NoiseObject] = "tag of the noise markers",
        [Tags.BearTrapActivated] = "tag of an armed bear trap",
        [Tags.PlankWalk] = "tag the plank gets when it is knocked down",
    };
}
