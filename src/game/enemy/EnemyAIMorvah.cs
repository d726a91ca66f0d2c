/*
 * Runs the enemy from FixedUpdate: it measures distances, lets Decide choose a target and pace,
 * tests for a capture, then deals with hiding places, noises and the sauna and pepper clocks.
 * Start has to come first, because it finds the waypoints, the player and the navigation agent
 * that the rest leans on. Movement is indirect: methods set the target, and Decide passes its
 * position to the agent. Slow sequences such as the capture, the bear trap and the swap to a doll
 * run as routines beside the steps. The public flags tie it together, and other components, such
 * as the crawl spaces, write some of them too.
 */
using System.Collections;
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The old woman's mind, run once per fixed step: a random patrol over sixteen waypoints with a wait at
/// each, the walk to the newest noise and a search there, the chase when she sees the player, the walk to
/// a hiding place she saw him use, and the start of a capture. Every state is a public flag or clock that
/// the rest of the house reads and writes.
/// </summary>
public class EnemyAIMorvah : Component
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

    // ---- 1. scene start --------------------------------------------------------------------------

    protected override void Start()
    {
        // Any stun flag left set would make OutOfAction true and stop her from the first step, so
        // they are cleared before anything else.
        hitByArrow = hitByGun = hitByCar = hitByPepper = hitByPepperStart = freeze = false;
        morvahLock?.SetActive(false);
        MorvahGonnaSmack = morvahPepperReact = bastuKilled = morvahStandBesideCar = playerInPrison = false;
        // Must come before the draw is turned into a target, since Waypoint returns these fields
        // and they may be null until now.
        FindWaypoints();
        target = nav1;
        DrawWaypoint();
        target = Waypoint(number) ?? nav1;
        // Has to precede SetAgentSpeed below, which does nothing while there is no agent.
        navComponent = GetComponent<NavMeshAgent>();
        player = World.Find("Player")?.Transform;
        playerPos = World.Find("Main Camera")?.Transform;
        SetAgentSpeed(PatrolSpeed);
        // Difficulties 0 and 4 share one pace, as do 3 and 5. Any other value leaves both speeds
        // as they were.
        switch (Difficulty)
        {
            case 0: case 4: morvahsAnimSpeed = 2f; morvahsVarSpeed = 4.3f; break;
            case 1: morvahsAnimSpeed = 1.5f; morvahsVarSpeed = 3f; break;
            case 2: morvahsAnimSpeed = 2.7f; morvahsVarSpeed = 5f; break;
            case 3: case 5: morvahsAnimSpeed = 3.3f; morvahsVarSpeed = 7f; break;
        }
    }

    // ---- 2. fixed step ---------------------------------------------------------------------------

    protected override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        // Difficulty 4 leaves out the teddy, the engine giving him away, the bear trap and the
        // door ray.
        if (Difficulty != 4) TeddyGlow(dt);

        // While she is stunned both distances keep their last values, so code that reads them then
        // sees where things stood before the stun.
        if (!OutOfAction)
        {
            var r = Transform.Rotation;
            // Dropping the X part and normalising again takes the forward or backward tilt out of
            // her pose. For a turn about the vertical alone X is already zero, and nothing
            // changes.
            Transform.Rotation = Quaternion.Normalize(new Quaternion(0f, r.Y, r.Z, r.W));
            if (target != null) distanceWaypoint = Vector3.Distance(target.Position, Transform.Position);
            if (playerPos != null && morvahEye != null) distance = Vector3.Distance(playerPos.Position, morvahEye.Position);
        }

        // Once he is caught no more decisions are made, so patrol, doors and search stop here and
        // the capture routine has her to itself.
        if (!playerGetCaught) Decide(dt);
        else if (playerFallDeath)
        {
            SetAgentSpeed(0f);
            Play("idle");
        }

        if (distance < attackDistance && seePlayer && !morvahLookUnderBed && !playerHidingInCoffin && !playerHidingInCoffinBackyard
            && !playerHidingInCar && !OutOfAction && !playerInHole && !playerGetCaught)
        {
            // Both flags go up before the routine starts. The condition above tests
            // playerGetCaught, so the next step cannot start a second capture.
            attackingPlayer = playerGetCaught = true;
            StartRoutine(Playercaught());
            if (playerPos != null) Transform.LookAt(Level(playerPos.Position));
        }

        // Tested again because the block above may have begun a capture in this same step.
        if (!playerGetCaught && !OutOfAction) HidingNoiseAndDecisions(dt);

        if (playerNearMorvah && !playerGetCaught && !playerHiding && playerPos != null)
            TurnToward(Level(playerPos.Position), dt);

        // These three run even when she is stunned or he is caught, since they hold the clocks and
        // clean-up that end those states.
        bastuClocks(dt);
        pepperBlindness(dt);
        pepperReactionEnd();
    }

    /// <summary>
    /// Chooses target and pace for one step. The parts run in order and a later SetAgentSpeed
    /// overrides an earlier one, so the door ray near the end can halt her after the walking part
    /// has set patrol pace.
    /// </summary>
    private void Decide(float dt)
    {
        // 3a
        if (!OutOfAction && target == null) target = nav1;

        // 3b: nothing may keep her from patrolling for ever.
        if (!morvahIsFollow && !morvahLookUnderBed && !OutOfAction)
        {
            // newNav zeroes this clock too, so it runs out only after 80 seconds of patrol without
            // a fresh waypoint.
            safeTimer += dt;
            if (safeTimer >= 80f)
            {
                safeTimer = 0f;
                // OnTriggerStay can make the player her target without a chase. That goal is left
                // alone.
                if (target == null || target.SceneObject.Name != "Player")
                {
                    // Cleared before newNav, which destroys the noise markers only when she is
                    // following no noise. Left set, it would also send her straight back to the
                    // marker later in the step.
                    morvahHearObject = false;
                    DrawWaypoint();
                    newNav();
                }
            }
        }

        // 3c
        knockOutDispatch();

        // 3d
        if (Moving && !morvahLookUnderBed && !OutOfAction)
        {
            MorvahMoving = true;
            stopWalk = false;
            // At a door or while setting a trap she has been halted by speed zero. Patrol pace set
            // here would start her off again.
            if (!morvahIsFollow && !morvahSeeDoor && !morvahSeeLockedDoor && !droppingBeartrap)
            {
                Play("Walk");
                SetAgentSpeed(3.5f);
                WalkMultiplier(1.1f);
                SetAgentSpeed(PatrolSpeed);
            }
            if (morvahIsFollow && seePlayer)
            {
                Play("Walk");
                WalkMultiplier(morvahsAnimSpeed);
                SetStoppingDistance(2f);
            }
        }
        else if (!Moving && !OutOfAction && !morvahLookUnderBed)
        {
            MorvahMoving = false;
            // Picks the standing clip once per halt; moving again clears the latch. An attack or a
            // hunt keeps its own clip.
            if (!stopWalk)
            {
                stopWalk = true;
                if (!attackingPlayer && !huntPlayer) Play(morvahHearObject ? "IdelLook" : "idle");
            }
        }

        // 3e
        if (target != null && !morvahLookUnderBed && !OutOfAction)
        {
            // Sent anew each step because the target may be moving. This is also why other methods
            // need only assign target.
            navComponent?.SetDestination(target.Position);
            if (!seePlayer && !morvahIsFollow && !MorvahSearching)
            {
                // She counts as arrived when less than 5 away from the target. A closed prison
                // door counts as arrival wherever she is.
                if (prisondoorClosed || distanceWaypoint < 5f)
                {
                    if (waypointStart && !waypointStop)
                    {
                        timer = 0f;
                        waypointStop = true;
                        waypointStart = false;
                        if (target.SceneObject.Name == MarkerName)
                        {
                            // At a noise marker she searches instead of waiting: startTimerSearch
                            // holds back the wait clock below, and Search takes over with its own
                            // 8 seconds.
                            startTimerSearch = MorvahSearching = true;
                            StartRoutine(cleaning());
                        }
                    }
                }
                else if (!waypointStop) waypointStart = true;
            }
        }

        // 3f
        if (waypointStop && !OutOfAction && !startTimerSearch) timer += dt;

        // 3g
        if (timer >= 10f && !morvahLookUnderBed && !OutOfAction)
        {
            timer = 0f;
            waypointStop = false;
            waypointStart = true;
            if (!morvahIsFollow)
            {
                // Draw first, then newNav, which turns the drawn number into the target. During a
                // chase the wait ends without a new waypoint, so the player stays her goal.
                DrawWaypoint();
                newNav();
            }
        }

        // HuntEntry comes before LosePlayer because it starts or clears the clock that LosePlayer
        // counts, and LosePlayer before Search because a lost chase starts the search in the same
        // step.
        HuntEntry();
        LosePlayer(dt);
        Search(dt);

        // 3k
        if (Difficulty != 4) morvahDoorRay(dt);

        GroundRay();
    }

    private void HuntEntry()
    {
        if (OutOfAction) return;
        // Sight, the teddy, or the engine starting: the car gives him away from anywhere.
        var practice = Difficulty == 4;
        // The engine counts only when neither sight nor the teddy has already given him away.
        var byCar = !seePlayer && !playerHaveTeddy && playerStartCar && !practice;
        if (!morvahLookUnderBed && (seePlayer || (playerHaveTeddy && !practice) || byCar))
        {
            // From here on the step treats the engine as if she had seen him, so the chase and the
            // capture test need no case of their own for the car.
            if (byCar) seePlayer = true;
            morvahHearObject = false;
            // Zeroed for the teddy as well as for sight. While he carries it unseen, the lower
            // block still turns the loss clock on, but it is emptied each step and never nears 6
            // seconds.
            timerSee = 0f;
            safeTimer = 0f;
            if (!huntPlayer)
            {
                huntPlayer = true;
                if (Nightmare) huntMusicFade(true);
                if (!morvahIsFollow)
                {
                    morvahIsFollow = true;
                    followPlayer();
                }
            }
        }
        // Holds the loss clock at zero while she sees him and lets it run when she does not.
        if (morvahIsFollow)
        {
            if (seePlayer)
            {
                timerSee = 0f;
                seePlayerTimer = false;
                safeTimer = 0f;
            }
            else seePlayerTimer = true;
        }
    }

    // 3i
    private void LosePlayer(float dt)
    {
        // A chase ends after 6 seconds without sight. If she sees him at second 5, HuntEntry
        // clears seePlayerTimer and the count begins again from zero.
        if (!seePlayerTimer || OutOfAction) return;
        timerSee += dt;
        if (timerSee < 6f) return;
        morvahIsFollow = seePlayerTimer = huntPlayer = false;
        if (Nightmare) huntMusicFade(false);
        safeTimer = timerSee = 0f;
        // Losing him turns straight into a search on the spot, which then leads back to patrol.
        startTimerSearch = MorvahSearching = true;
    }

    // 3j
    private void Search(float dt)
    {
        // Holds her still for 8 seconds, then draws a new waypoint. Looking under a bed or a stun
        // pauses the clock without emptying it.
        if (!startTimerSearch || morvahLookUnderBed || OutOfAction) return;
        if (MorvahSearching)
        {
            SetAgentSpeed(0f);
            if (!Moving) Play("IdelLook");
        }
        timerSearch += dt;
        if (timerSearch < 8f) return;
        PlayWalkOrIdle();
        WalkMultiplier(0.9f);
        // Must be cleared before newNav below, so that the markers of the noise she came for are
        // removed.
        morvahHearObject = false;
        // If a chase began meanwhile, patrol must not resume. followPlayer resets the search flags
        // itself.
        if (morvahIsFollow) return;
        startTimerSearch = MorvahSearching = false;
        timerSearch = 0f;
        // A door she is dealing with decides her pace, so patrol speed waits until she is done
        // with it.
        if (!HandlingDoor) SetAgentSpeed(PatrolSpeed);
        DrawWaypoint();
        newNav();
        if (Difficulty != 4) StartRoutine(dropBearTrap());
        var voice = morvahSounds?.GetComponent<MorvahSounds>();
        if (playerInPrison && prisondoorClosed) voice?.morvahSkrattar();
        else voice?.startMorvahSound();
    }

    // 3l: the stairs want a longer reach, and her feet follow the ground.
    private void GroundRay()
    {
        // Looks down at most 5 units from checkGround. The longer reach stays until the ray meets
        // "Golv", so other colliders on the way change nothing. Footsteps go by tag, and an
        // unknown tag keeps the last sound.
        if (checkGround == null) return;
        if (!World.Physics.Raycast(checkGround.Transform.Position, -Vector3.UnitY, out var ground, GroundRayLength)) return;
        var hit = ground.SceneObject;
        var footsteps = MorvahFootstep.For(World);
        if (hit.Name == "StairColliderC" && !seeStairs)
        {
            attackDistance = 4.5f;
            seeStairs = true;
        }
        if (hit.Name == "Golv" && seeStairs)
        {
            attackDistance = 4f;
            seeStairs = false;
            if (footsteps != null) footsteps.walkGrus = false;
        }
        if (footsteps != null)
        {
            if (hit.CompareTag("grus")) footsteps.walkGrus = true;
            else if (hit.CompareTag("golv")) footsteps.walkGrus = false;
        }
    }

    private void HidingNoiseAndDecisions(float dt)
    {
        // 5a: she saw him hide and stands at the place.
        var carStill = !carIsMoving();
        // The car counts only while she is beside it and it stands still. Beds and coffins count
        // as soon as he is in them.
        var hiddenHere = playerHidingUnderBed || playerHidingInCoffin || playerHidingInCoffinBackyard
            || (playerHidingInCar && morvahStandBesideCar && carStill);
        // distanceWaypoint is measured to the target, which the hiding step below has made the
        // stand point, so this means she has reached the place and not merely come near him.
        if (distanceWaypoint < 4f && morvahIsFollow && hiddenHere)
        {
            SetAgentSpeed(0f);
            facePlayerBed();
            if (Moving) Play("idle");
            if (!morvahLookUnderBed) timerBed += dt;
            // He gets three seconds while she stands there. A bed leads to lookUnderBed, which has
            // its own day end, since Playercaught gives up at once for a player under a bed.
            // Coffins and the car go to Playercaught.
            if (timerBed >= 3f && PlayerHidden)
            {
                optionButton?.SetActive(false);
                allBedButtons?.SetActive(false);
                if (playerHidingInCar) hideCarButtons();
                timerBed = safeTimer = 0f;
                if (playerHidingUnderBed)
                {
                    Play("lookBed");
                    // Stops the walking, waypoint, hunt and search parts of Decide, so nothing
                    // draws her away from the bed.
                    morvahLookUnderBed = true;
                    lookUnderBed();
                }
                else StartRoutine(Playercaught());
            }
        }
        // 5b: the chase is renewed every step.
        else if (!PlayerHidden && morvahIsFollow) followPlayer();

        // 5c
        if (morvahHearObject && !seePlayer && !morvahIsFollow)
        {
            // Looked up each step, so she falls back to the first waypoint if the marker has gone.
            // Sight or a chase outranks a noise by the condition above.
            target = World.Find(MarkerName)?.Transform ?? nav1;
            if (!HandlingDoor) SetAgentSpeed(morvahsVarSpeed);
            SetAgentSpeed(morvahsAnimSpeed);
            WalkMultiplier(morvahsAnimSpeed);
            droppingBeartrap = false;
            if (!resetSafeTimer)
            {
                safeTimer = 0f;
                resetSafeTimer = true;
            }
        }

        // 5d
        if (seePlayer && morvahIsFollow && HidingPlace() is { } place)
        {
            // Placed after the followPlayer call above, which may have set the target to the
            // player in this same step, so the hiding place wins.
            target = place;
            if (place == bedtargetTemp1 || place == bedtargetTemp2 || place == bedtargetTemp3)
            {
                // The capture test in FixedUpdate needs seePlayer and has no check for beds.
                // Clearing it keeps the open capture from firing before she has looked underneath.
                seePlayer = false;
                SetStoppingDistance(2f);
                droppingBeartrap = false;
            }
        }

        // 5e
        MorvahDecisions();
    }

    /// <summary>
    /// Counts just the places she can pull him from or look under. The separate flag playerHiding,
    /// which crawl spaces also set, is not read here.
    /// </summary>
    private bool PlayerHidden => playerHidingUnderBed || playerHidingInCoffin || playerHidingInCoffinBackyard || playerHidingInCar;

    // The first hiding flag set, in the order bed 1-3, coffin, backyard coffin, car, names its stand point.
    private Transform? HidingPlace() =>
        hidingUnderBed1 ? bedtargetTemp1
        : hidingUnderBed2 ? bedtargetTemp2
        : hidingUnderBed3 ? bedtargetTemp3
        : hidingInCoffin4 ? coffintargetTemp4
        : hidingInCoffinBY ? coffintargetTempBY
        : hidingInCar ? cartargetTemp
        : null;

    private void TeddyGlow(float dt)
    {
        if (playerHaveTeddy && !freeze)
        {
            SetEyeColor(TeddyEyes);
            // Held at zero while he has the teddy, so her eyes and the music change back a little
            // over 7 seconds after he loses it or she is frozen.
            morvahEyeColorTimer = 0f;
            morvahEyeColorTimerOn = true;
            teddyMusicFade(true);
        }
        else if (morvahEyeColorTimerOn)
        {
            morvahEyeColorTimer += dt;
            if (morvahEyeColorTimer > 7f)
            {
                morvahEyeColorTimer = 0f;
                morvahEyeColorTimerOn = false;
                SetEyeColor(GreyEyes);
                teddyMusicFade(false);
            }
        }
    }

    // ---- 3-8. stuns and pepper -------------------------------------------------------------------

    public virtual void morvahHitByPepper()
    {
        SetAgentSpeed(0f);
        Play("PepperHit");
    }

    public virtual void pepperAnimDone() => newNav();

    /// <summary>
    /// The death by heat in bastuClocks uses this as well. The three seconds pass before her body
    /// is swapped for the doll.
    /// </summary>
    public virtual IEnumerator morvahHitByArrow()
    {
        yield return new WaitSeconds(3f);
        ShowDoll(morvahRagdoll, shot: false);
    }

    public virtual void morvahHitByCar() => ShowDoll(morvahRagdoll, shot: false);

    public virtual void morvahHitByGun() => ShowDoll(morvahForceRagdoll, shot: true);

    public virtual IEnumerator morvahFreeze()
    {
        yield return new WaitSeconds(2.5f);
        ShowDoll(morvahFreezedoll, shot: false);
    }

    // ---- 9. bear trap ----------------------------------------------------------------------------

    public virtual IEnumerator dropBearTrap()
    {
        yield return new WaitSeconds(10f);
        // Checked after the ten seconds and not before, so a chase, a stun or the sauna that came
        // up meanwhile cancels the trap.
        if (morvahIsFollow || OutOfAction || morvahInBastu) yield break;
        SetAgentSpeed(0f);
        // Tells the walking part of Decide to leave her speed at zero while she sets the trap.
        droppingBeartrap = true;
        yield return new WaitSeconds(1f);
        var template = World.Settings.GetInt(SettingsKeys.NightMareOnOff, 0) == 0 ? bearTrap : bearTrapOrganic;
        // Templates wait inactive in the scene; the trap she sets is a live copy.
        if (template != null && bearTrapSP != null) World.Instantiate(template, bearTrapSP.Position, bearTrapSP.Rotation).SetActive(true);
        yield return new WaitSeconds(1f);
        droppingBeartrap = false;
        SetAgentSpeed(PatrolSpeed);
        PlayWalkOrIdle();
    }

    // ---- 10-11. her near volume ------------------------------------------------------------------

    protected override void OnTriggerStay(Collider other)
    {
        // A player close by becomes her target even unseen, but no chase starts: morvahIsFollow is
        // left alone. Hiding or a stun prevents it.
        if (!other.SceneObject.CompareTag("Player") || OutOfAction || playerHiding) return;
        playerNearMorvah = true;
        MorvahGonnaSmack = true;
        target = player;
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Leaving the volume does not clear playerNearMorvah at once. MorvahDecisions does that
        // when he is more than 6 away.
        if (other.SceneObject.CompareTag("Player")) MorvahGonnaSmack = false;
    }

    // ---- 12-14. decisions and turning ------------------------------------------------------------

    public virtual void MorvahDecisions()
    {
        // Leaves a gap between two limits so she does not flicker: in a chase she turns to him
        // below 4 and forgets he is near above 6, and at 5 nothing changes. Outside a chase he
        // must also be neither her target nor inside her volume.
        if (OutOfAction) return;
        if (morvahIsFollow)
        {
            if (distance < 4f) facePlayer();
            else if (distance > 6f) playerNearMorvah = false;
        }
        else if (distance > 6f && target != player && !MorvahGonnaSmack) playerNearMorvah = false;
    }

    public virtual void facePlayer()
    {
        if (OutOfAction || target == null) return;
        TurnToward(target.Position, Time.DeltaTime);
    }

    public virtual void facePlayerBed()
    {
        (bool Flag, Transform? Point)[] places =
        [
            (hidingUnderBed1, bedtargetTemp1), (hidingUnderBed2, bedtargetTemp2), (hidingUnderBed3, bedtargetTemp3),
            (hidingInCoffin4, coffintargetTemp4), (hidingInCoffinBY, coffintargetTempBY), (hidingInCar, cartargetTemp),
        ];
        // Flags without a stand point are skipped. If several are set, she ends up facing the last
        // one in the list.
        foreach (var (flag, point) in places)
        {
            if (!flag || point == null) continue;
            Transform.LookAt(point.Position);
            TurnToward(point.Position, Time.DeltaTime);
        }
    }

    // ---- 15. capture -----------------------------------------------------------------------------

    /// <summary>
    /// The capture in the open, in a coffin or in the car. The scene's <see cref="playerCaughtLastTime"/> picks the
    /// form: she strikes him herself and the scene's clips end the day, or she takes hold of him and the day ends.
    /// </summary>
    public virtual IEnumerator Playercaught()
    {
        // A crawl space keeps him out of reach even if the routine was started just before he got
        // in.
        if (OutOfAction || playerInHole) yield break;
        if (playerHidingUnderBed)
        {
            SetAgentSpeed(0f);
            yield break;
        }
        if (!playerCaughtLastTime)
        {
            // Out of a coffin or the car first: only a body in the open sees her take hold and ends the day.
            PullOutOfHiding();
            StandPlayerUp();
            if (!Moving) Play("idle");
            takeHoldOfPlayer();
            MorvahGonnaSmack = false;
            SetAgentSpeed(0f);
            yield break;
        }
        yield return StrikePlayer();
    }

    private IEnumerator StrikePlayer()
    {
        // Read before he is pulled out, because the steps after the waits still need to know where
        // he was, even if the flags have changed by then.
        var inCar = playerHidingInCar;
        var inHiding = inCar || playerHidingInCoffin || playerHidingInCoffinBackyard;
        if (!PullOutOfHiding()) playerNearMorvah = false;
        SetAgentSpeed(0f);
        // With dontHitPlayer set he is still taken out of hiding, but she only stands there: no
        // blow, and takeHoldOfPlayer is not called.
        if (dontHitPlayer)
        {
            Play("idle");
            yield break;
        }
        StandPlayerUp();
        Play("Hit_d1");
        takeHoldOfPlayer();
        if (inCar)
        {
            playerSounds?.GetComponent<soundEffects>()?.CarOut();
            // Cleared so the running engine no longer counts as a sighting in HuntEntry.
            playerStartCar = false;
            engineOnSound?.SetActive(false);
            engineOffSound?.SetActive(true);
            engineStartSound?.SetActive(false);
            ObjectHolder?.SetActive(true);
            morvahStandBesideCar = false;
        }
        if (Nightmare && MorvahHuntMusicHolder?.GetComponent<fadeUpDownMorvahHunt>() is { } hunt)
            hunt.morvahSmackPlayer = hunt.playerCaught = true;
        // The hit sound comes 0.6 seconds into the blow, and only for a player caught in the open.
        // The routine ends 0.3 seconds later, 0.9 in all.
        yield return new WaitSeconds(0.6f);
        if (!inHiding) playerSounds?.GetComponent<soundEffects>()?.playerGetHit();
        yield return new WaitSeconds(0.3f);
        if (inHiding) MorvahGonnaSmack = false;
        if (inCar) engineOffSound?.SetActive(false);
        SetAgentSpeed(0f);
    }

    /// <summary>Out of the car or a coffin he hides in; false when he is in the open.</summary>
    private bool PullOutOfHiding()
    {
        // The first flag set decides, with the car before both coffins. The car has no lid, so its
        // angle of zero is not used.
        if (playerHidingInCar) PullOut(PlayerCarPos, carHead, null, 0f);
        else if (playerHidingInCoffinBackyard) PullOut(PlayerCoffinBYPos, coffinHead2, coffinLockBY, 165.669f);
        else if (playerHidingInCoffin) PullOut(PlayerCoffinPos, coffinHead1, coffinLock, -153.846f);
        else return false;
        return true;
    }

    /// <summary>Out of the hiding place: the body back beside it, the hiding view off, the lid thrown open.</summary>
    private void PullOut(Transform? place, SceneObject? hidingView, SceneObject? lid, float lidAngle)
    {
        if (player != null)
        {
            // Moved before being switched on, so the body appears beside the hiding place. Without
            // a place it stays where it was.
            if (place != null) player.Position = place.Position;
            player.SceneObject.SetActive(true);
        }
        hidingView?.SetActive(false);
        if (lid != null) lid.Transform.LocalEulerAngles = new Vector3(lidAngle, 0f, 0f);
    }

    private void StandPlayerUp()
    {
        playerHukaKnapp?.GetComponent<playerCrawl>()?.standUp();
        playerHukaKnappParent?.SetActive(false);
    }

    // ---- 16-17. chase and patrol -----------------------------------------------------------------

    public virtual void followPlayer()
    {
        // Called on each step of a chase while he is not hidden, so everything in it must bear
        // repeating.
        if (OutOfAction) return;
        droppingBeartrap = false;
        if (!morvahSeeDoor && !morvahSeeLockedDoor) SetAgentSpeed(morvahsVarSpeed);
        SetStoppingDistance(2f);
        PlayWalkOrIdle();
        SetAgentSpeed(morvahsAnimSpeed);
        WalkMultiplier(morvahsAnimSpeed);
        // Seeing him again ends a search. Left set, these flags would let Search keep setting her
        // speed to zero.
        startTimerSearch = MorvahSearching = false;
        timerSearch = 0f;
        target = player;
    }

    /// <summary>Sends her to the current target and makes the waypoint of <see cref="number"/> the next one.</summary>
    public virtual void newNav()
    {
        if (OutOfAction) return;
        droppingBeartrap = false;
        if (!morvahHearObject)
        {
            // Old markers go only when she follows no noise; otherwise she would lose the one she
            // is walking to.
            foreach (var marker in World.FindAllWithTag(NoiseTag)) World.Destroy(marker);
            StartRoutine(cleaning());
        }
        WalkMultiplier(0.9f);
        if (target != null) navComponent?.SetDestination(target.Position);
        SetAgentSpeed(PatrolSpeed);
        safeTimer = 0f;
        // Takes hold when Decide next hands the target to the agent, so DrawWaypoint has to run
        // before this method. A number without a waypoint keeps the old target.
        target = Waypoint(number) ?? target;
    }

    // ---- 18. clean-up ----------------------------------------------------------------------------

    public virtual IEnumerator cleaning()
    {
        // Started on reaching a marker and by newNav, and each start counts its own fifteen
        // seconds.
        yield return new WaitSeconds(15f);
        houseCleanUp();
    }

    // ---- calls into the rest of the house ------------------------------------------------------------
    // Each is where a later piece of the house joins in; until then it does what her own object can.

    /// <summary>Knock-out dispatch: the first stun flag set decides, once per knock-out.</summary>
    public virtual void knockOutDispatch()
    {
        // The stun flags stay set after a knock-out, so without this latch each step would start
        // another doll.
        if (ragdollSpawn) return;
        if (hitByArrow)
        {
            KnockOut("ArrowHit", untag: true);
            StartRoutine(morvahHitByArrow());
        }
        else if (hitByGun)
        {
            KnockOut(null, untag: false);
            morvahHitByGun();
        }
        else if (hitByCar)
        {
            KnockOut(null, untag: true);
            morvahHitByCar();
        }
        else if (freeze)
        {
            KnockOut("PepperHit", untag: true);
            StartRoutine(morvahFreeze());
        }
    }

    /// <summary>
    /// The door ray: she waits at a closed door and opens it, rattles a locked one and unlocks it, gives
    /// up on steel and the sauna, and opens the wardrobe she chased him into. The door's own component
    /// turns the clips she starts into sounds and new state tags.
    /// </summary>
    public virtual void morvahDoorRay(float dt)
    {
        // Reads what is within 3 units ahead by its tag. A tag not listed leaves the door flags as
        // they were, while seeing nothing or something untagged clears them.
        if (doorRay == null) return;
        var ray = doorRay.Transform;
        if (!World.Physics.Raycast(ray.Position, ray.Forward, out var hit, DoorRayLength))
        {
            morvahSeeDoor = morvahSeeLockedDoor = stopSeeLockedDoor = false;
            if (!OutOfAction && Moving) Play("Walk");
            return;
        }
        if (OutOfAction) return;
        var door = hit.SceneObject;
        switch (door.Tag)
        {
            case "innerdoorClosed": ClosedDoor(door, "InnerdoorOpen_d2", dt); break;
            case "smalldoorClosed": ClosedDoor(door, "SmallDoorOpen_d1", dt); break;
            // After giving up on a locked door she ignores it while it stays in view. The latch
            // falls when the ray meets nothing or an untagged object.
            case "innerdoorLocked" when !stopSeeLockedDoor: LockedDoor(door, opens: true, dt); break;
            case "steeldoorLocked" when !stopSeeLockedDoor: LockedDoor(door, opens: false, dt); break;
            case "bastudoorLocked" when !stopSeeLockedDoor: SaunaDoor(dt); break;
            case "garde1Closed": Wardrobe(door, dt); break;
            case "Untagged":
                morvahSeeDoor = morvahSeeLockedDoor = stopSeeLockedDoor = false;
                if (Moving) Play("Walk");
                break;
        }
    }

    /// <summary>The sauna clocks while she is shut in: the heat kills her, a cold sauna lets her out in the end.</summary>
    public virtual void bastuClocks(float dt)
    {
        if (!morvahInBastu) return;
        if (bastuswitchOn && bastuBomNere && !freeze)
        {
            bastuTimer -= dt;
            bastuDoorTimer -= dt;
            if (bastuTimer <= 0f)
            {
                bastuKilled = true;
                // Ends the sauna clocks, so the death routine is started once.
                morvahInBastu = false;
                StartRoutine(morvahHitByArrow());
            }
            if (bastuDoorTimer <= 0f && !bastuTimeOff) SaunaDoorGivesWay();
        }
        else if (!bastuswitchOn && bastuBomNere && !freeze)
        {
            if (!bastuTimeOff)
            {
                bastuDoorTimer -= dt;
                if (bastuDoorTimer <= 0f)
                {
                    // Only the cold branch starts the last wait. With a full door clock the door
                    // gives way after 20 seconds and swings open 30 seconds later, 50 in all.
                    SaunaDoorGivesWay();
                    StartbastuSafeTimer = true;
                }
            }
            if (StartbastuSafeTimer)
            {
                bastuSafeTimer += dt;
                if (bastuSafeTimer >= 30f)
                {
                    StartbastuSafeTimer = false;
                    PlayDoorClip(bastuDoor, "InnerdoorOpen_d2");
                }
            }
        }
        else if (!bastuswitchOn && !bastuBomNere) bastuDoorTimer = 20f;
    }

    /// <summary>Pepper blindness: blind for <see cref="blindTimer"/> seconds, out of action while the "PepperHit" clip plays.</summary>
    public virtual void pepperBlindness(float dt)
    {
        if (!hitByPepper) return;
        var eye = morvahEye?.SceneObject.GetComponent<EnemyEye>();
        var body = GetComponent<Collider>();
        // A capture cuts the blindness short: her collider and eye come back and the clock is
        // refilled, so she is whole for the capture.
        if (playerGetCaught)
        {
            morvahLock?.SetActive(false);
            SetEnabled(body, true);
            SetEnabled(eye, true);
            blindTimer = 30f;
            return;
        }
        huntPlayer = false;
        if (Nightmare) huntMusicFade(false);
        morvahLock?.SetActive(true);
        // Repeated each step, so a sighting or a chase set elsewhere does not last while she is
        // blind.
        morvahIsFollow = seePlayer = playerNearMorvah = false;
        SetEnabled(body, false);
        SetEnabled(eye, false);
        blindTimer -= dt;
        if (blindTimer >= 0f)
        {
            // The reaction plays once at the start of the blindness; later steps only count down.
            if (morvahPepperReact) return;
            morvahPepperReact = true;
            morvahHitByPepper();
            return;
        }
        // Sight is back: collider, eye and clock are restored before hitByPepper falls, so the
        // next dose starts from a full 30 seconds. She then plays the reaction once more.
        SetEnabled(body, true);
        SetEnabled(eye, true);
        morvahCloseTrigger?.SetActive(false);
        morvahLock?.SetActive(false);
        blindTimer = 30f;
        hitByPepper = false;
        morvahPepperReact = true;
        morvahHitByPepper();
    }

    /// <summary>The end of the pepper reaction: she walks on, still blind, toward a waypoint.</summary>
    public virtual void pepperReactionEnd()
    {
        if (!hitByPepperStart || Animator == null || Animator.IsInState("PepperHit")) return;
        // Must be cleared before pepperAnimDone, because it is part of OutOfAction and newNav
        // returns at once while that is true.
        hitByPepperStart = false;
        pepperAnimDone();
    }

    /// <summary>Hunt music in or out (nightmare mode).</summary>
    public virtual void huntMusicFade(bool fadeIn)
    {
        if (MorvahHuntMusicHolder?.GetComponent<fadeUpDownMorvahHunt>() is { } music) music.startFade = fadeIn;
    }

    /// <summary>The hunt music hears that she is down.</summary>
    public virtual void huntMusicKnockedOut()
    {
        if (MorvahHuntMusicHolder?.GetComponent<fadeUpDownMorvahHunt>() is { } music) music.morvahDead = true;
    }

    /// <summary>The teddy music swells while the player carries the teddy.</summary>
    public virtual void teddyMusicFade(bool on)
    {
        if (teddyMusicHolder?.GetComponent<fadeUpDownTeddyMusic>() is { } music) music.startFade = on;
    }

    /// <summary>The player's side of a capture: his view turns to her face and zooms in, and the day end follows.</summary>
    public virtual void takeHoldOfPlayer()
    {
        if (player?.SceneObject.GetComponent<playerCaught>() is not { } caught) return;
        caught.stopFOV = false;
        caught.startFOV = caught.morvahTakePlayer = true;
    }

    /// <summary>She looks under the bed: the under-bed view turns to her, the bed's sound plays once, the under-bed day end starts.</summary>
    public virtual void lookUnderBed()
    {
        var view = hidingUnderBed1 ? bedCam1 : hidingUnderBed2 ? bedCam2 : hidingUnderBed3 ? bedCam3 : null;
        if (view?.GetComponent<bedEyes>() is { } eyes) eyes.lookAtMorvah = true;
        if (!soundPlaying)
        {
            soundPlaying = true;
            view?.GetComponent<soundEffectsBeds>()?.playerCaught();
        }
        if (gameController?.GetComponent<playerCaughtUnderBed>() is { } end) end.StartRoutine(end.EndDayUnderBed());
    }

    /// <summary>The car's start, forward and reverse buttons go when she pulls him out of the car.</summary>
    public virtual void hideCarButtons() { }

    /// <summary>Whether the car is being driven; it joins with the car.</summary>
    public virtual bool carIsMoving() => false;

    /// <summary>Fallen furniture put back after a search.</summary>
    public virtual void houseCleanUp()
    {
        // Falls back to a search of the whole world when the controller is missing or lacks the
        // component.
        var furniture = gameController?.GetComponent<furnitureControlls>() ?? World.FindComponent<furnitureControlls>();
        furniture?.StartRoutine(furniture.cleanUp());
    }

    /// <summary>Whether the end scene is running, when a knock-out leaves no doll; joins with the endings.</summary>
    public virtual bool endSceneRunning() => false;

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

    /// <summary>A draw of 1 to 32; waypoint k answers to 2k-1 and 2k.</summary>
    private void DrawWaypoint() => number = World.Random.Range(1, 33);

    public Transform? Waypoint(float drawn)
    {
        // The cast drops the fraction: 1 and 2 give 1 and 1.5, both waypoint 1, while 31 and 32
        // give 16. With 0 or 33 the result is 0 or 17, which matches none and returns null, so
        // callers bring their own fallback.
        var k = (int)((drawn + 1f) / 2f);
        return k switch
        {
            1 => nav1, 2 => nav2, 3 => nav3, 4 => nav4, 5 => nav5, 6 => nav6, 7 => nav7, 8 => nav8,
            9 => nav9, 10 => nav10, 11 => nav11, 12 => nav12, 13 => nav13, 14 => nav14, 15 => nav15, 16 => nav16,
            _ => null,
        };
    }

    private void FindWaypoints()
    {
        Transform? Nav(int k) => World.Find($"Nav{k}")?.Transform;
        nav1 = Nav(1); nav2 = Nav(2); nav3 = Nav(3); nav4 = Nav(4); nav5 = Nav(5); nav6 = Nav(6); nav7 = Nav(7); nav8 = Nav(8);
        nav9 = Nav(9); nav10 = Nav(10); nav11 = Nav(11); nav12 = Nav(12); nav13 = Nav(13); nav14 = Nav(14); nav15 = Nav(15); nav16 = Nav(16);
    }

    /// <summary>Turns her forward toward a point by at most <see cref="speed"/> radians per second.</summary>
    /// <summary>
    /// A point at her own height: her pivot is at her feet, so looking straight at his eyes would tip her whole
    /// figure over backwards; she turns upright and her eyes meet his.
    /// </summary>
    private Vector3 Level(Vector3 point) => point with { Y = Transform.Position.Y };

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

    private void ClosedDoor(SceneObject door, string openClip, float dt)
    {
        morvahSeeDoor = true;
        WaitAtDoor();
        // One clock serves the different kinds of door, which is why it is emptied when this one
        // opens after 2 seconds.
        seeClosedDoorTimer += dt;
        if (!Moving) Play("idle");
        if (seeClosedDoorTimer < 2f) return;
        PlayDoorClip(door, openClip);
        ResumeWalking(lockedDoor: false);
        seeClosedDoorTimer = 0f;
    }

    private void LockedDoor(SceneObject door, bool opens, float dt)
    {
        morvahSeeLockedDoor = true;
        seeClosedDoorTimer += dt;
        WaitAtDoor();
        if (!Moving)
        {
            Play("idle");
            SetAgentSpeed(0f);
        }
        // The clock marks the stages: rattling up to 2 seconds, standing until 4, then the opening
        // clip or, for steel, just walking on, and giving up at 10 if the door is still locked in
        // front of her.
        if (seeClosedDoorTimer <= 2f) PlayDoorClip(door, "InnerdoorLocked");
        if (seeClosedDoorTimer >= 4f)
        {
            if (opens) PlayDoorClip(door, "InnerdoorOpen_d2");
            ResumeWalking(lockedDoor: true);
        }
        if (seeClosedDoorTimer >= 10f) GiveUpOnDoor(stop: true);
    }

    private void SaunaDoor(float dt)
    {
        morvahSeeLockedDoor = true;
        seeClosedDoorTimer += dt;
        if (!seePlayer)
        {
            Play("idle");
            SetAgentSpeed(0f);
        }
        if (!Moving) Play("idle");
        if (seeClosedDoorTimer >= 4f)
        {
            if (morvahIsFollow)
            {
                SetAgentSpeed(morvahsVarSpeed);
                PlayWalkOrIdle();
            }
            else ResumeWalking(lockedDoor: false);
        }
        // Unlike the other locked doors this sets no latch, so if she still faces the sauna door
        // the count begins again.
        if (seeClosedDoorTimer >= 10f) GiveUpOnDoor(stop: false);
    }

    // She opens the wardrobe only when she chased him into it.
    private void Wardrobe(SceneObject door, float dt)
    {
        morvahSeeDoor = true;
        if (!morvahIsFollow) return;
        // Out of sight and hiding during a chase is taken to mean that he is inside, so she stops
        // and opens it after 2 seconds.
        if (!seePlayer && playerHiding)
        {
            SetAgentSpeed(0f);
            seeClosedDoorTimer += dt;
            if (!Moving) Play("idle");
            if (seeClosedDoorTimer >= 2f)
            {
                PlayDoorClip(door, "Garde1Open_d1");
                ResumeWalking(lockedDoor: false);
                seeClosedDoorTimer = 0f;
            }
        }
        // Keeps the loss clock by the same rule as HuntEntry, because he may be seen or lost while
        // she stands here.
        if (seePlayer)
        {
            timerSee = 0f;
            seePlayerTimer = false;
            safeTimer = 0f;
        }
        else seePlayerTimer = true;
    }

    // With the teddy or the engine running she keeps her pace at a door and only idles.
    private void WaitAtDoor()
    {
        // While she sees him a door does not slow her.
        if (seePlayer) return;
        if (!playerHaveTeddy && !playerStartCar) SetAgentSpeed(0f);
        else Play("idle");
    }

    private void ResumeWalking(bool lockedDoor)
    {
        if (!morvahIsFollow)
        {
            SetAgentSpeed(PatrolSpeed);
            PlayWalkOrIdle();
            WalkMultiplier(0.9f);
            return;
        }
        SetAgentSpeed(morvahsVarSpeed);
        PlayWalkOrIdle();
        WalkMultiplier(morvahsAnimSpeed);
        // After a locked door the chase goes on at the lower of the two speeds: on difficulty 0
        // that is 2 instead of 4.3.
        if (lockedDoor) SetAgentSpeed(morvahsAnimSpeed);
    }

    private void GiveUpOnDoor(bool stop)
    {
        morvahSeeLockedDoor = false;
        stopSeeLockedDoor = stop;
        // Forgetting the noise keeps her from being sent back to a marker behind this door, and
        // lets newNav remove it.
        morvahHearObject = false;
        seeClosedDoorTimer = 0f;
        DrawWaypoint();
        newNav();
    }

    // Barred too long, the sauna door becomes an ordinary locked door she can get through.
    private void SaunaDoorGivesWay()
    {
        // Both sauna branches test this flag, so the door gives way once.
        bastuTimeOff = true;
        if (bastuDoor != null) bastuDoor.Tag = "innerdoorLocked";
        if (bastuDoorCarv != null) bastuDoorCarv.Carving = false;
    }

    private static void PlayDoorClip(SceneObject? door, string clip)
    {
        if (door == null) return;
        // The ray may hit a part of the door that has no animation of its own, so the parents are
        // searched next.
        var animation = door.GetComponent<FiveMornings.Engine.Animation>() ?? door.GetComponentInParent<FiveMornings.Engine.Animation>();
        animation?.Play(clip);
    }

    private void KnockOut(string? clip, bool untag)
    {
        huntMusicKnockedOut();
        // Closes knockOutDispatch for good; the first stun decides the clip and the doll.
        ragdollSpawn = true;
        SetAgentSpeed(0f);
        if (untag) Tag = "Untagged";
        if (clip != null) Play(clip);
        huntPlayer = false;
    }

    private void ShowDoll(Transform? doll, bool shot)
    {
        // While the end scene runs there is no doll and no message, and her body stays visible.
        if (endSceneRunning()) return;
        if (doll != null) World.Instantiate(doll.SceneObject, Transform.Position, Transform.Rotation);
        morvahDisaper?.SetActive(false);
        // Difficulty 4 and any unlisted value give null, so no message is shown.
        var message = Difficulty switch
        {
            0 => shot ? morvahGoneNormalShotText : morvahGoneNormalText1,
            1 => shot ? morvahGoneEasyShotText : morvahGoneEasyText1,
            2 => shot ? morvahGoneHardShotText : morvahGoneHardText1,
            3 or 5 => shot ? morvahGoneExtremeShotText : morvahGoneExtremeText1,
            _ => null,
        };
        if (message?.GetComponent<MorvahGoneText>() is { } text) text.textOnOff = true;
    }

    private void SetEyeColor(Color color)
    {
        if (morvahEyeColor?.GetComponent<MeshRenderer>() is { } eyes) eyes.Material.Color = color;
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
