using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Doors in her way: she waits at a closed one and opens it, rattles a locked one, gives up on steel and the remote's door and opens the wardrobe she chased him into.</summary>
public partial class EnemyAIMorvah
{
    /// <summary>
    /// The door ray: she waits at a closed door and opens it, rattles a locked one and unlocks it, gives
    /// up on steel and the sauna, and opens the wardrobe she chased him into. The door's own component
    /// turns the clips she starts into sounds and new state tags.
    /// </summary>
    public virtual void morvahDoorRay(float dt)
    {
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
            case "innerdoorLocked" when !stopSeeLockedDoor: LockedDoor(door, opens: true, dt); break;
            case "steeldoorLocked" when !stopSeeLockedDoor: LockedDoor(door, opens: false, dt); break;
            // Only the remote unlocks the small door: she tries it and gives up as at the steel door, rather
            // than walking against it until her round is drawn anew.
            case "smalldoorLocked" when !stopSeeLockedDoor: LockedDoor(door, opens: false, dt, rattle: "SmallDoorLocked_d1"); break;
            case "bastudoorLocked" when !stopSeeLockedDoor: SaunaDoor(dt); break;
            case "garde1Closed": Wardrobe(door, dt); break;
            case "Untagged":
                morvahSeeDoor = morvahSeeLockedDoor = stopSeeLockedDoor = false;
                if (Moving) Play("Walk");
                break;
        }
    }

    private void ClosedDoor(SceneObject door, string openClip, float dt)
    {
        morvahSeeDoor = true;
        WaitAtDoor();
        seeClosedDoorTimer += dt;
        if (!Moving) Play("idle");
        if (seeClosedDoorTimer < 2f) return;
        PlayDoorClip(door, openClip);
        ResumeWalking(lockedDoor: false);
        seeClosedDoorTimer = 0f;
    }

    private void LockedDoor(SceneObject door, bool opens, float dt, string rattle = "InnerdoorLocked")
    {
        morvahSeeLockedDoor = true;
        seeClosedDoorTimer += dt;
        WaitAtDoor();
        if (!Moving)
        {
            Play("idle");
            SetAgentSpeed(0f);
        }
        if (seeClosedDoorTimer <= 2f) PlayDoorClip(door, rattle);
        if (seeClosedDoorTimer >= 4f)
        {
            if (opens) PlayDoorClip(door, "InnerdoorOpen_d2");
            ResumeWalking(lockedDoor: true);
        }
        if (seeClosedDoorTimer < 10f) return;
        // A door she can never open is shut off on her mesh, so her next way does not lead her back against
        // it; its own script lifts that once it opens.
        if (!opens && door.GetComponent<NavMeshObstacle>() is { } doorway) doorway.Carving = true;
        GiveUpOnDoor(stop: true);
    }

    // She opens the wardrobe only when she chased him into it.
    private void Wardrobe(SceneObject door, float dt)
    {
        morvahSeeDoor = true;
        if (!morvahIsFollow) return;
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
        if (lockedDoor) SetAgentSpeed(morvahsAnimSpeed);
    }

    private void GiveUpOnDoor(bool stop)
    {
        morvahSeeLockedDoor = false;
        stopSeeLockedDoor = stop;
        morvahHearObject = false;
        seeClosedDoorTimer = 0f;
        DrawWaypoint();
        newNav();
    }

    private static void PlayDoorClip(SceneObject? door, string clip)
    {
        if (door == null) return;
        var animation = door.GetComponent<FiveMornings.Engine.Animation>() ?? door.GetComponentInParent<FiveMornings.Engine.Animation>();
        animation?.Play(clip);
        var locked = clip.Contains("Locked", StringComparison.Ordinal);
        soundCaptions.Tell(door.World, locked ? "She tries a locked door" : "She opens a door", door.Transform.Position, SoundReach.Door);
    }
}
