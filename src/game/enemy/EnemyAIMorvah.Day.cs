using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The day's edges: what the two day ends clear when a capture is over, her walk back to her start place, and
/// the morning that wakes her. She never resets herself; the day cycle calls these.
/// </summary>
public partial class EnemyAIMorvah
{
    /// <summary>The morning: her mind wakes, and yesterday's hiding, teddy and sauna are forgotten.</summary>
    public void StartNewDay()
    {
        Enabled = true;
        timerBed = 0f;
        playerNearMorvah = false;
        playerHaveTeddy = false;
        playerHiding = false;
        morvahInBastu = false;
        bastuTimer = 15f;
        bastuDoorTimer = 20f;
        bastuTimeOff = false;
    }

    /// <summary>
    /// Switched off, put on her start place (she keeps her heading) and switched on again. She stands there: with
    /// her mind off until the morning, a path kept from before would walk her back along her round in the dark.
    /// </summary>
    public void BackToStart(Transform? start)
    {
        SceneObject.SetActive(false);
        navComponent?.ResetPath();
        if (start != null) Transform.Position = start.Position;
        SceneObject.SetActive(true);
    }

    /// <summary>The ordinary day end: the capture and the chase are over, and so are the fall, the pepper and the spider.</summary>
    public void EndCapture()
    {
        StopCapture();
        playerFallDeath = dontHitPlayer = playerInHole = spiderIsDead = false;
        hitByPepper = hitByPepperStart = morvahPepperReact = MorvahGonnaSmack = morvahStandBesideCar = false;
    }

    /// <summary>The day end under a bed: the capture and the chase are over, and so is the bed she looked under.</summary>
    public void EndBedCapture()
    {
        StopCapture();
        morvahLookUnderBed = hidingUnderBed1 = hidingUnderBed2 = hidingUnderBed3 = false;
        playerHidingUnderBed = playerInHole = spiderIsDead = false;
        // Her under-bed sound latch, so the next bed capture is heard again.
        soundPlaying = false;
    }

    /// <summary>Forgets that he was shut in the cell; whether he was, so the day end opens the cell again.</summary>
    public bool LeavePrison()
    {
        if (!playerInPrison) return false;
        playerInPrison = prisondoorClosed = false;
        return true;
    }

    /// <summary>Her mind stays off until the next morning wakes it.</summary>
    private void StopCapture()
    {
        playerGetCaught = attackingPlayer = huntPlayer = false;
        Enabled = false;
    }
}
