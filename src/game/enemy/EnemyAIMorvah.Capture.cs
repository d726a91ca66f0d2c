using System.Collections;
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The end of a chase: the hiding places she saw him use, the capture in the open, in a coffin, in the car and under a bed.</summary>
public partial class EnemyAIMorvah
{
    /// <summary>He is in cover, so her sight reaches less far, or out of it again.</summary>
    public void PlayerInCover(bool inCover) => playerHiding = inCover;

    /// <summary>In a crawl hole, a vent or a hiding volume: in cover, and no capture in the open can reach him there.</summary>
    public void PlayerInHole(bool inside)
    {
        playerInHole = inside;
        playerHiding = inside;
    }

    /// <summary>He lies under one of the three beds, or comes out from under it.</summary>
    public void PlayerUnderBed(int bed, bool hidden)
    {
        playerHidingUnderBed = hidden;
        switch (bed)
        {
            case 1: hidingUnderBed1 = hidden; break;
            case 2: hidingUnderBed2 = hidden; break;
            case 3: hidingUnderBed3 = hidden; break;
        }
    }

    /// <summary>He lies in the house coffin or the backyard one, or climbs out.</summary>
    public void PlayerInCoffin(bool backyard, bool hidden)
    {
        if (backyard) (playerHidingInCoffinBackyard, hidingInCoffinBY) = (hidden, hidden);
        else (playerHidingInCoffin, hidingInCoffin4) = (hidden, hidden);
    }

    /// <summary>The hiding flags mean something only while a hiding place has his body switched off.</summary>
    public void ClearHidingFlags()
    {
        playerHidingUnderBed = playerHidingInCoffin = playerHidingInCoffinBackyard = playerHidingInCar = false;
        hidingUnderBed1 = hidingUnderBed2 = hidingUnderBed3 = hidingInCoffin4 = hidingInCoffinBY = hidingInCar = false;
    }

    /// <summary>He fell to his death: a capture is running, one she takes no part in.</summary>
    public void PlayerFellToDeath() => playerGetCaught = playerFallDeath = true;

    // Close enough to a player she sees in the open, she takes hold of him. One who has just slipped under a bed
    // is not in the open: a capture begun then would find nobody to hold and stand her still for good, so she
    // goes to the bed and looks under it instead.
    private void StartCaptureWhenClose()
    {
        if (distance < attackDistance && seePlayer && !morvahLookUnderBed && !playerHidingUnderBed && !playerHidingInCoffin && !playerHidingInCoffinBackyard
            && !playerHidingInCar && !OutOfAction && !playerInHole && !playerGetCaught)
        {
            attackingPlayer = playerGetCaught = true;
            StartRoutine(Playercaught());
            if (playerPos != null) Transform.LookAt(Level(playerPos.Position));
        }
    }

    /// <summary>
    /// She chased him to where he hides and stands at it: three seconds later she looks under the bed or
    /// pulls him out. Whether she stands at such a place, so the chase is not renewed meanwhile.
    /// </summary>
    private bool AtHidingPlace(float dt)
    {
        var carStill = !carIsMoving();
        var hiddenHere = playerHidingUnderBed || playerHidingInCoffin || playerHidingInCoffinBackyard
            || (playerHidingInCar && morvahStandBesideCar && carStill);
        if (!(distanceWaypoint < 4f && morvahIsFollow && hiddenHere)) return false;
        SetAgentSpeed(0f);
        facePlayerBed();
        if (Moving) Play("idle");
        if (!morvahLookUnderBed) timerBed += dt;
        if (timerBed >= 3f && PlayerHidden)
        {
            optionButton?.SetActive(false);
            allBedButtons?.SetActive(false);
            if (playerHidingInCar) hideCarButtons();
            timerBed = safeTimer = 0f;
            if (playerHidingUnderBed) LookUnderTheBed();
            else StartRoutine(Playercaught());
        }
        return true;
    }

    private void LookUnderTheBed()
    {
        Play("lookBed");
        morvahLookUnderBed = true;
        lookUnderBed();
    }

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

    public virtual void facePlayerBed()
    {
        (bool Flag, Transform? Point)[] places =
        [
            (hidingUnderBed1, bedtargetTemp1), (hidingUnderBed2, bedtargetTemp2), (hidingUnderBed3, bedtargetTemp3),
            (hidingInCoffin4, coffintargetTemp4), (hidingInCoffinBY, coffintargetTempBY), (hidingInCar, cartargetTemp),
        ];
        foreach (var (flag, point) in places)
        {
            if (!flag || point == null) continue;
            Transform.LookAt(point.Position);
            TurnToward(point.Position, Time.DeltaTime);
        }
    }

    /// <summary>
    /// The capture in the open, in a coffin or in the car. The scene's <see cref="playerCaughtLastTime"/> picks the
    /// form: she strikes him herself and the scene's clips end the day, or she takes hold of him and the day ends.
    /// </summary>
    public virtual IEnumerator Playercaught()
    {
        if (OutOfAction || playerInHole)
        {
            // Stunned or him gone into a hole in the frame she took hold: the capture is called off, so she can
            // catch him later; kept on, it would hold her there with nothing to end his day.
            playerGetCaught = attackingPlayer = false;
            yield break;
        }
        if (playerHidingUnderBed)
        {
            // He slipped under the bed in the frame her hands reached him: she saw him go, so she looks under it
            // at once. Left standing with him caught, she would wait there for ever and the day would never end.
            SetAgentSpeed(0f);
            optionButton?.SetActive(false);
            allBedButtons?.SetActive(false);
            LookUnderTheBed();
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
        var inCar = playerHidingInCar;
        var inHiding = inCar || playerHidingInCoffin || playerHidingInCoffinBackyard;
        if (!PullOutOfHiding()) playerNearMorvah = false;
        SetAgentSpeed(0f);
        if (dontHitPlayer)
        {
            Play("idle");
            yield break;
        }
        StandPlayerUp();
        Play("Hit_d1");
        takeHoldOfPlayer();
        if (!inCar && Spider is { ActiveSelf: true }) Spider.GetComponent<spiderControll>()?.morvahCaughtPlayer();
        if (inCar)
        {
            playerSounds?.GetComponent<soundEffects>()?.CarOut();
            playerStartCar = false;
            engineOnSound?.SetActive(false);
            engineOffSound?.SetActive(true);
            engineStartSound?.SetActive(false);
            ObjectHolder?.SetActive(true);
            morvahStandBesideCar = false;
        }
        if (Nightmare && MorvahHuntMusicHolder?.GetComponent<fadeUpDownMorvahHunt>() is { } hunt)
            hunt.morvahSmackPlayer = hunt.playerCaught = true;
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
    public virtual void hideCarButtons()
    {
        if (Car is { } car) PlayerControlLock.HideControls(car.startButton, car.forwardButton, car.reverseButton);
    }

    /// <summary>Whether the car is being driven: she cannot reach in while it runs.</summary>
    public virtual bool carIsMoving() => Car?.carMoving == true;

    private checkTheCar? Car => gameController?.GetComponent<checkTheCar>();
}
