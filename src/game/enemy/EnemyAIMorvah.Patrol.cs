using System.Collections;
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Her round: the waypoint draw, the walk and the wait at each waypoint, the ground under her feet, the traps she leaves and the clean-up after her.</summary>
public partial class EnemyAIMorvah
{
    // Nothing may keep her from patrolling for ever.
    private void AntiStall(float dt)
    {
        if (morvahIsFollow || morvahLookUnderBed || OutOfAction) return;
        safeTimer += dt;
        if (safeTimer < 80f) return;
        safeTimer = 0f;
        if (target == null || target.SceneObject.Name != "Player")
        {
            morvahHearObject = false;
            DrawWaypoint();
            newNav();
        }
    }

    // Walk or stand: the clip and the pace follow her agent.
    private void WalkAnimation()
    {
        if (Moving && !morvahLookUnderBed && !OutOfAction)
        {
            MorvahMoving = true;
            stopWalk = false;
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
            if (!stopWalk)
            {
                stopWalk = true;
                if (!attackingPlayer && !huntPlayer) Play(morvahHearObject ? "IdelLook" : "idle");
            }
        }
    }

    // Arrival is armed once she has been at least 5 away; a noise marker reached starts a search.
    private void DestinationAndArrival()
    {
        if (target == null || morvahLookUnderBed || OutOfAction) return;
        navComponent?.SetDestination(target.Position);
        if (seePlayer || morvahIsFollow || MorvahSearching) return;
        if (prisondoorClosed || distanceWaypoint < 5f)
        {
            if (waypointStart && !waypointStop)
            {
                timer = 0f;
                waypointStop = true;
                waypointStart = false;
                if (target.SceneObject.Name == MarkerName)
                {
                    startTimerSearch = MorvahSearching = true;
                    StartRoutine(cleaning());
                }
            }
        }
        else if (!waypointStop) waypointStart = true;
    }

    // Ten seconds at a waypoint, then the next one.
    private void WaitAtWaypoint(float dt)
    {
        if (waypointStop && !OutOfAction && !startTimerSearch) timer += dt;
        if (timer >= 10f && !morvahLookUnderBed && !OutOfAction)
        {
            timer = 0f;
            waypointStop = false;
            waypointStart = true;
            if (!morvahIsFollow)
            {
                DrawWaypoint();
                newNav();
            }
        }
    }

    // The stairs want a longer reach, and her feet follow the ground.
    private void GroundRay()
    {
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

    /// <summary>Sends her to the current target and makes the waypoint of <see cref="number"/> the next one.</summary>
    public virtual void newNav()
    {
        if (OutOfAction) return;
        droppingBeartrap = false;
        if (!morvahHearObject)
        {
            World.FindAllWithTag(NoiseTag, noiseMarkers);
            foreach (var marker in noiseMarkers) World.Destroy(marker);
            noiseMarkers.Clear();
            StartRoutine(cleaning());
        }
        WalkMultiplier(0.9f);
        if (target != null) navComponent?.SetDestination(target.Position);
        SetAgentSpeed(PatrolSpeed);
        safeTimer = 0f;
        target = Waypoint(number) ?? target;
    }

    // Waits hold only their length, so one serves every start of the routine.
    private static readonly WaitSeconds CleaningWait = new(15f);
    // Filled and emptied within one call, so she reaches a waypoint without a new list.
    private readonly List<SceneObject> noiseMarkers = new();

    public virtual IEnumerator cleaning()
    {
        yield return CleaningWait;
        houseCleanUp();
    }

    /// <summary>Fallen furniture put back after a search.</summary>
    public virtual void houseCleanUp()
    {
        var furniture = gameController?.GetComponent<furnitureControlls>() ?? World.FindComponent<furnitureControlls>();
        furniture?.StartRoutine(furniture.cleanUp());
    }

    public virtual IEnumerator dropBearTrap()
    {
        yield return new WaitSeconds(10f);
        if (morvahIsFollow || OutOfAction || morvahInBastu) yield break;
        SetAgentSpeed(0f);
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

    /// <summary>A draw of 1 to 32; waypoint k answers to 2k-1 and 2k.</summary>
    private void DrawWaypoint() => number = World.Random.Range(1, 33);

    public Transform? Waypoint(float drawn)
    {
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
}
