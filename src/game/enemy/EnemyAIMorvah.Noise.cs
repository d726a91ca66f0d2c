using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>What she hears: the walk to the newest noise marker and the search where she arrives.</summary>
public partial class EnemyAIMorvah
{
    /// <summary>
    /// She hears something: a running search is dropped and she heads for the newest marker from her next step
    /// on. Some noises also start the search clock or the anti-stall clock afresh.
    /// </summary>
    public void HeardNoise(bool clearTimerSearch, bool clearSafeTimer)
    {
        morvahHearObject = true;
        startTimerSearch = false;
        MorvahSearching = false;
        if (clearTimerSearch) timerSearch = 0f;
        if (clearSafeTimer) resetSafeTimer = false;
    }

    // To the newest marker, or the first waypoint when it is gone already.
    private void HeadForNoise()
    {
        if (!morvahHearObject || seePlayer || morvahIsFollow) return;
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

    // Eight seconds of looking round, then back to her round with a trap and her voice.
    private void Search(float dt)
    {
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
        morvahHearObject = false;
        if (morvahIsFollow) return;
        startTimerSearch = MorvahSearching = false;
        timerSearch = 0f;
        if (!HandlingDoor) SetAgentSpeed(PatrolSpeed);
        DrawWaypoint();
        newNav();
        if (Difficulty != 4) StartRoutine(dropBearTrap());
        var voice = morvahSounds?.GetComponent<MorvahSounds>();
        if (playerInPrison && prisondoorClosed) voice?.morvahSkrattar();
        else voice?.startMorvahSound();
    }
}
