using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Shut in the sauna: the heat kills her, a cold sauna lets her out in the end.</summary>
public partial class EnemyAIMorvah
{
    /// <summary>She walked into the sauna.</summary>
    public void EnteredSauna() => morvahInBastu = true;

    /// <summary>She walked out of the sauna (barred in, she still counts as inside); the heat she took is forgotten.</summary>
    public void LeftSauna()
    {
        if (!bastuBomNere) morvahInBastu = false;
        bastuTimer = 15f;
        bastuDoorTimer = 20f;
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
        if (seeClosedDoorTimer >= 10f) GiveUpOnDoor(stop: false);
    }

    // Barred too long, the sauna door becomes an ordinary locked door she can get through.
    private void SaunaDoorGivesWay()
    {
        bastuTimeOff = true;
        if (bastuDoor != null) bastuDoor.Tag = "innerdoorLocked";
        if (bastuDoorCarv != null) bastuDoorCarv.Carving = false;
    }
}
