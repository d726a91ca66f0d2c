using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The old woman's mind, run once per fixed step: a random patrol over sixteen waypoints with a wait at
/// each, the walk to the newest noise and a search there, the chase when she sees the player, the walk to
/// a hiding place she saw him use, and the start of a capture. Every state is a public flag or clock that
/// the rest of the house reads. Other components change her state only through her operations (what she saw
/// and heard, where he hides, the start and end of a day); each concern lives in a file of its own beside this one.
/// </summary>
public partial class EnemyAIMorvah : Component
{
    // ---- scene references ----------------------------------------------------------------------
    public Transform? morvahEye;
    public SceneObject? morvahLock;
    public Transform? target;
    /// <summary>
    /// The stand points she walks to when she saw him hide. HidingPlace and facePlayerBed pair each
    /// one with the flag of its place.
    /// </summary>
    public Transform? bedtargetTemp1, bedtargetTemp2, bedtargetTemp3, coffintargetTemp4, coffintargetTempBY, cartargetTemp;
    public SceneObject? bedCam1, bedCam2, bedCam3;
    public SceneObject? allBedButtons, optionButton;
    public Transform? player;
    public Transform? playerPos;
    public NavMeshAgent? navComponent;
    public Transform? nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10, nav11, nav12, nav13, nav14, nav15, nav16;
    public SceneObject? animationHolder;
    public SceneObject? doorRay;
    public SceneObject? checkGround;
    public SceneObject? gameController;
    public SceneObject? bearTrap, bearTrapOrganic;
    public Transform? bearTrapSP;
    public SceneObject? morvahSounds;
    public SceneObject? morvahEyeColor;
    public SceneObject? teddyMusicHolder, MorvahHuntMusicHolder;

    // Knock-outs: the doll templates, her visible body, the close sensor and the messages by difficulty.
    public Transform? morvahRagdoll, morvahForceRagdoll, morvahFreezedoll;
    public SceneObject? morvahDisaper;
    public SceneObject? morvahCloseTrigger;
    public SceneObject? morvahGoneNormalText1, morvahGoneEasyText1, morvahGoneHardText1, morvahGoneExtremeText1;
    public SceneObject? morvahGoneEasyShotText, morvahGoneNormalShotText, morvahGoneHardShotText, morvahGoneExtremeShotText;

    // Captures at hiding places: where a pulled-out player is put, the hiding views, lids and car parts.
    public Transform? PlayerCoffinPos, PlayerCoffinBYPos, PlayerCarPos;
    public SceneObject? coffinHead1, coffinHead2, carHead;
    public SceneObject? coffinLock, coffinLockBY;
    public SceneObject? playerHukaKnapp, playerHukaKnappParent;
    public SceneObject? Spider;
    public SceneObject? playerSounds;
    public SceneObject? engineOnSound, engineOffSound, engineStartSound;
    public SceneObject? ObjectHolder;

    // The sauna door and its carving obstacle.
    public SceneObject? bastuDoor;
    public NavMeshObstacle? bastuDoorCarv;

    // ---- state -----------------------------------------------------------------------------------
    public float number;
    /// <summary>
    /// The turning rate in radians per second, used by TurnToward. Walking pace goes through
    /// SetAgentSpeed instead.
    /// </summary>
    public float speed = 3f;
    public bool seePlayer;
    public bool seePlayerTimer;
    /// <summary>
    /// The two flags form a latch for arrivals: waypointStart means the next arrival may count,
    /// waypointStop means she has arrived and is waiting. Arriving swaps them, so one stop is
    /// counted once.
    /// </summary>
    public bool waypointStop;
    public bool waypointStart = true;
    public float distanceWaypoint;
    public float distance;
    /// <summary>
    /// Compared with the distance between his camera and her eye. GroundRay switches it between 4
    /// and 4.5.
    /// </summary>
    public float attackDistance = 4f;
    /// <summary>
    /// Clocks in seconds: timer is the wait at a waypoint (10), timerSee the time since she lost
    /// sight of him (6), timerSearch the search (8), timerBed the pause at his hiding place (3) and
    /// safeTimer the longest patrol without a new goal (80).
    /// </summary>
    public float timer, timerSee, timerSearch, timerBed, safeTimer;
    public bool resetSafeTimer;
    /// <summary>
    /// The first runs the search clock and holds back the waypoint wait. The second keeps her
    /// standing and switches off the arrival test.
    /// </summary>
    public bool startTimerSearch, MorvahSearching;
    public bool MorvahMoving, stopWalk;
    public bool attackingPlayer, playerGetCaught;
    /// <summary>
    /// Set when a hunt begins, so that the music and the first followPlayer call happen once and
    /// not every step.
    /// </summary>
    public bool huntPlayer;
    public bool morvahIsFollow;
    public bool morvahHearObject;
    public bool playerHiding;
    public bool playerInHole;
    /// <summary>
    /// These say which place he is in and choose where she walks. The flags in the next line say
    /// what kind of place it is and choose how he is caught, so a full capture at a hiding place
    /// needs both.
    /// </summary>
    public bool hidingUnderBed1, hidingUnderBed2, hidingUnderBed3, hidingInCoffin4, hidingInCoffinBY, hidingInCar;
    public bool playerHidingUnderBed, playerHidingInCoffin, playerHidingInCoffinBackyard, playerHidingInCar;
    public bool morvahStandBesideCar;
    public bool morvahLookUnderBed;
    public bool playerFallDeath;
    public bool dontHitPlayer;
    public bool playerCaughtLastTime;
    public bool droppingBeartrap;
    public bool soundPlaying;
    public bool seeStairs;
    /// <summary>
    /// hitByPepper makes her blind but lets her walk, while hitByPepperStart is the reaction that
    /// stops her through OutOfAction. ragdollSpawn records that a knock-out has already been
    /// handled.
    /// </summary>
    public bool hitByArrow, hitByGun, hitByCar, hitByPepper, hitByPepperStart, freeze, bastuKilled, ragdollSpawn;
    /// <summary>
    /// Set from the difficulty in Start. morvahsAnimSpeed serves both as the walk clip's multiplier
    /// and as an agent speed during a chase.
    /// </summary>
    public float morvahsVarSpeed, morvahsAnimSpeed;
    public bool playerInPrison, prisondoorClosed;
    public bool playerNearMorvah, MorvahGonnaSmack;
    public bool playerHaveTeddy;
    public bool playerStartCar;
    public bool morvahEyeColorTimerOn;
    public float morvahEyeColorTimer;
    public float blindTimer = 30f;
    public bool morvahPepperReact;
    public bool morvahInBastu, bastuswitchOn, bastuBomNere, bastuTimeOff;
    /// <summary>
    /// With fresh clocks the heat kills her after 15 seconds, when the door clock still has 5 left.
    /// If the sauna first stood cold for 10 seconds, the door clock is down to 10 and the door
    /// gives way before the heat is done.
    /// </summary>
    public float bastuTimer = 15f, bastuDoorTimer = 20f;
    public bool StartbastuSafeTimer;
    public float bastuSafeTimer;
    public float seeClosedDoorTimer;
    public bool morvahSeeDoor, morvahSeeLockedDoor, stopSeeLockedDoor;
    public bool spiderIsDead;

    public const float PatrolSpeed = 1.2f;
    /// <summary>
    /// Compared by exact name to tell a noise marker from a waypoint, so a marker under another
    /// name would get the ordinary wait and no search.
    /// </summary>
    public const string MarkerName = "TempNavObjects(Clone)";
    public const string NoiseTag = "noiseobject";

    private static readonly Color TeddyEyes = new(0.226415f, 0f, 0f, 1f);
    private static readonly Color GreyEyes = new(0.588235f, 0.588235f, 0.588235f, 1f);
    private const float GroundRayLength = 5f;
    private const float DoorRayLength = 3f;


    protected override void Start()
    {
        hitByArrow = hitByGun = hitByCar = hitByPepper = hitByPepperStart = freeze = false;
        morvahLock?.SetActive(false);
        MorvahGonnaSmack = morvahPepperReact = bastuKilled = morvahStandBesideCar = playerInPrison = false;
        FindWaypoints();
        target = nav1;
        DrawWaypoint();
        target = Waypoint(number) ?? nav1;
        navComponent = GetComponent<NavMeshAgent>();
        // Only where the scene left them unset: switched on while he still lies in bed, the look-ups find nothing,
        // and she would measure no distance to him and catch him from anywhere she sees him.
        player ??= World.Find("Player")?.Transform;
        playerPos ??= World.Find("Main Camera")?.Transform;
        SetAgentSpeed(PatrolSpeed);
        switch (Difficulty)
        {
            case 0: case 4: morvahsAnimSpeed = 2f; morvahsVarSpeed = 4.3f; break;
            case 1: morvahsAnimSpeed = 1.5f; morvahsVarSpeed = 3f; break;
            case 2: morvahsAnimSpeed = 2.7f; morvahsVarSpeed = 5f; break;
            case 3: case 5: morvahsAnimSpeed = 3.3f; morvahsVarSpeed = 7f; break;
        }
    }

    protected override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        if (Difficulty != 4) TeddyGlow(dt);

        if (!OutOfAction)
        {
            var r = Transform.Rotation;
            Transform.Rotation = Quaternion.Normalize(new Quaternion(0f, r.Y, r.Z, r.W));
            if (target != null) distanceWaypoint = Vector3.Distance(target.Position, Transform.Position);
            if (playerPos != null && morvahEye != null) distance = Vector3.Distance(playerPos.Position, morvahEye.Position);
        }

        if (!playerGetCaught) Decide(dt);
        else if (playerFallDeath)
        {
            SetAgentSpeed(0f);
            Play("idle");
        }

        StartCaptureWhenClose();

        if (!playerGetCaught && !OutOfAction) HidingNoiseAndDecisions(dt);

        if (playerNearMorvah && !playerGetCaught && !playerHiding && playerPos != null)
            TurnToward(Level(playerPos.Position), dt);

        bastuClocks(dt);
        pepperBlindness(dt);
        pepperReactionEnd();
    }


    /// <summary>While no capture runs: her round, a knock-out, the hunt, a search, doors and the ground.</summary>
    private void Decide(float dt)
    {
        if (!OutOfAction && target == null) target = nav1;
        AntiStall(dt);
        knockOutDispatch();
        WalkAnimation();
        DestinationAndArrival();
        WaitAtWaypoint(dt);
        HuntEntry();
        LosePlayer(dt);
        Search(dt);
        if (Difficulty != 4) morvahDoorRay(dt);
        GroundRay();
    }

    /// <summary>After the capture check: the hiding place she saw him use, else the chase renewed; a noise; his hiding seen; her decisions.</summary>
    private void HidingNoiseAndDecisions(float dt)
    {
        if (!AtHidingPlace(dt) && !PlayerHidden && morvahIsFollow) followPlayer();
        HeadForNoise();
        SeenHiding();
        MorvahDecisions();
    }

    // ---- helpers ---------------------------------------------------------------------------------

    /// <summary>Any stun keeps her from doing anything else.</summary>
    public bool OutOfAction => hitByArrow || hitByGun || bastuKilled || hitByCar || hitByPepperStart || freeze;

    /// <summary>
    /// Tests for a velocity of exactly zero, so she still counts as moving while she slows down.
    /// Without an agent she never moves.
    /// </summary>
    public bool Moving => navComponent != null && navComponent.Velocity != Vector3.Zero;

    /// <summary>
    /// Read from the settings at each use, so a changed difficulty shows at once, except in the
    /// speeds that Start has already set.
    /// </summary>
    private int Difficulty => World.Settings.GetInt(SettingsKeys.DiffData, 0);

    private bool Nightmare => World.Settings.GetInt(SettingsKeys.NightMareOnOff, 0) == 1;

    private bool HandlingDoor => morvahSeeDoor || morvahSeeLockedDoor;

    private Animator? Animator => animationHolder?.GetComponent<Animator>();

    /// <summary>
    /// A point at her own height: her pivot is at her feet, so looking straight at his eyes would tip her whole
    /// figure over backwards; she turns upright and her eyes meet his.
    /// </summary>
    private Vector3 Level(Vector3 point) => point with { Y = Transform.Position.Y };

    /// <summary>Turns her forward toward a point by at most <see cref="speed"/> radians per second.</summary>
    private void TurnToward(Vector3 point, float dt)
    {
        var towards = point - Transform.Position;
        // A point at her own position gives no direction to turn to, so she keeps the way she
        // faces.
        if (towards.LengthSquared() < 1e-10f) return;
        var forward = Transform.Forward;
        var angle = MathUtil.DegToRad(MathUtil.Angle(forward, towards));
        var step = speed * dt;
        // When the angle left fits in this step she faces the point exactly. Otherwise she covers
        // the share step / angle: with 1.5 radians to go, speed 3 and a step of 0.02 seconds, that
        // is 0.06 / 1.5, or 4 percent of the arc.
        var direction = angle <= step ? Vector3.Normalize(towards) : MathUtil.Slerp(forward, Vector3.Normalize(towards), step / angle);
        // LookRotation needs a direction with some length, so a blend that vanishes leaves her as
        // she was.
        if (direction.LengthSquared() < 1e-10f) return;
        Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
    }

    private void SetEyeColor(Color color)
    {
        if (morvahEyeColor?.GetComponent<MeshRenderer>() is { } eyes) eyes.SharedMaterial.Color = color;
    }

    private static void SetEnabled(Component? component, bool on)
    {
        if (component != null) component.Enabled = on;
    }

    private void SetAgentSpeed(float value)
    {
        if (navComponent != null) navComponent.Speed = value;
    }

    private void SetStoppingDistance(float value)
    {
        if (navComponent != null) navComponent.StoppingDistance = value;
    }

    private void Play(string state) => Animator?.Play(state);

    private void PlayWalkOrIdle() => Play(Moving ? "Walk" : "idle");

    private void WalkMultiplier(float value) => Animator?.SetFloat("walkmultiplier", value);
}
