using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The hunt: what starts and keeps it, losing him, her near volume, turning to him, and the musics of the hunt.</summary>
public partial class EnemyAIMorvah
{
    /// <summary>He picks up her teddy, or lets go of it: while he carries it she hunts him without sight.</summary>
    public void PlayerCarriesTeddy(bool carries) => playerHaveTeddy = carries;

    /// <summary>Her eyes, or a body close by, tell her she sees him.</summary>
    public void SawPlayer() => seePlayer = true;

    /// <summary>He is out of her sight: a wall between them, a crawl space, a climb through the window.</summary>
    public void LostSightOfPlayer() => seePlayer = false;

    // She saw him hide, so she makes for that hiding place's stand point.
    private void SeenHiding()
    {
        if (!seePlayer || !morvahIsFollow || HidingPlace() is not { } place) return;
        target = place;
        if (place == bedtargetTemp1 || place == bedtargetTemp2 || place == bedtargetTemp3)
        {
            seePlayer = false;
            SetStoppingDistance(2f);
            droppingBeartrap = false;
        }
    }

    private void HuntEntry()
    {
        if (OutOfAction) return;
        // Sight, the teddy, or the engine starting: the car gives him away from anywhere.
        var practice = Difficulty == 4;
        var byCar = !seePlayer && !playerHaveTeddy && playerStartCar && !practice;
        if (!morvahLookUnderBed && (seePlayer || (playerHaveTeddy && !practice) || byCar))
        {
            if (byCar) seePlayer = true;
            morvahHearObject = false;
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

    // Six seconds without sight of him and she gives up the chase and searches.
    private void LosePlayer(float dt)
    {
        if (!seePlayerTimer || OutOfAction) return;
        timerSee += dt;
        if (timerSee < 6f) return;
        morvahIsFollow = seePlayerTimer = huntPlayer = false;
        if (Nightmare) huntMusicFade(false);
        safeTimer = timerSee = 0f;
        startTimerSearch = MorvahSearching = true;
    }

    private void TeddyGlow(float dt)
    {
        if (playerHaveTeddy && !freeze)
        {
            SetEyeColor(TeddyEyes);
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

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player") || OutOfAction || playerHiding) return;
        playerNearMorvah = true;
        MorvahGonnaSmack = true;
        target = player;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag("Player")) MorvahGonnaSmack = false;
    }

    public virtual void MorvahDecisions()
    {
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

    public virtual void followPlayer()
    {
        if (OutOfAction) return;
        droppingBeartrap = false;
        if (!morvahSeeDoor && !morvahSeeLockedDoor) SetAgentSpeed(morvahsVarSpeed);
        SetStoppingDistance(2f);
        PlayWalkOrIdle();
        SetAgentSpeed(morvahsAnimSpeed);
        WalkMultiplier(morvahsAnimSpeed);
        startTimerSearch = MorvahSearching = false;
        timerSearch = 0f;
        target = player;
    }

    /// <summary>Hunt music in or out (nightmare mode).</summary>
    public virtual void huntMusicFade(bool fadeIn)
    {
        if (MorvahHuntMusicHolder?.GetComponent<fadeUpDownMorvahHunt>() is { } music) music.startFade = fadeIn;
    }

    /// <summary>The teddy music swells while the player carries the teddy.</summary>
    public virtual void teddyMusicFade(bool on)
    {
        if (teddyMusicHolder?.GetComponent<fadeUpDownTeddyMusic>() is { } music) music.startFade = on;
    }
}
