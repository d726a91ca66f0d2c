using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Out of action: arrows, the gun, the car, the freeze and the pepper, and the doll she leaves.</summary>
public partial class EnemyAIMorvah
{
    /// <summary>The shotgun's shot or an explosion: she goes down thrown back, and the teddy and the spider no longer count.</summary>
    public virtual void ShotByGun()
    {
        hitByGun = true;
        spiderIsDead = playerHaveTeddy = false;
    }

    /// <summary>An arrow in her: she sinks down a little later.</summary>
    public virtual void ShotByArrow()
    {
        hitByArrow = true;
        spiderIsDead = playerHaveTeddy = false;
    }

    /// <summary>Pepper in her eyes: blind for thirty seconds, and first she reels.</summary>
    public virtual void HitByPepper()
    {
        hitByPepper = hitByPepperStart = true;
        morvahPepperReact = false;
        morvahCloseTrigger?.SetActive(true);
        blindTimer = 30f;
    }

    public virtual void morvahHitByPepper()
    {
        SetAgentSpeed(0f);
        Play("PepperHit");
    }

    public virtual void pepperAnimDone() => newNav();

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

    /// <summary>Knock-out dispatch: the first stun flag set decides, once per knock-out.</summary>
    public virtual void knockOutDispatch()
    {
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

    /// <summary>Pepper blindness: blind for <see cref="blindTimer"/> seconds, out of action while the "PepperHit" clip plays.</summary>
    public virtual void pepperBlindness(float dt)
    {
        if (!hitByPepper) return;
        var eye = morvahEye?.SceneObject.GetComponent<EnemyEye>();
        if (playerGetCaught)
        {
            morvahLock?.SetActive(false);
            SetOwnColliders(true);
            SetEnabled(eye, true);
            blindTimer = 30f;
            return;
        }
        huntPlayer = false;
        if (Nightmare) huntMusicFade(false);
        morvahLock?.SetActive(true);
        morvahIsFollow = seePlayer = playerNearMorvah = false;
        SetOwnColliders(false);
        SetEnabled(eye, false);
        blindTimer -= dt;
        if (blindTimer >= 0f)
        {
            if (morvahPepperReact) return;
            morvahPepperReact = true;
            morvahHitByPepper();
            return;
        }
        SetOwnColliders(true);
        SetEnabled(eye, true);
        morvahCloseTrigger?.SetActive(false);
        morvahLock?.SetActive(false);
        blindTimer = 30f;
        hitByPepper = false;
        morvahPepperReact = true;
        morvahHitByPepper();
    }

    /// <summary>He walked into her while she was blind: she has her body and her sight back at once.</summary>
    public virtual void SightBack()
    {
        SetOwnColliders(true);
        SetEnabled(morvahEye?.SceneObject.GetComponent<EnemyEye>(), true);
        hitByPepper = false;
    }

    /// <summary>
    /// Back on her feet after a knock-out: every stun, the sauna and the chase are forgotten; she stands and waits
    /// before choosing a waypoint. The teddy, if he carried it, no longer draws her.
    /// </summary>
    public virtual void KnockOutOver()
    {
        hitByArrow = hitByGun = hitByCar = freeze = morvahStandBesideCar = bastuKilled = ragdollSpawn = morvahInBastu = false;
        bastuTimer = 15f;
        bastuDoorTimer = 20f;
        bastuTimeOff = false;
        huntPlayer = morvahIsFollow = hitByPepperStart = morvahPepperReact = hitByPepper = seePlayer = false;
        waypointStop = true;
        // Untagged only while she lay down, so that nothing struck the place where she stood.
        Tag = SceneNames.Tags.Morvah;
        SetOwnColliders(true);
        morvahCloseTrigger?.SetActive(false);
        spiderIsDead = false;
        if (playerHaveTeddy)
        {
            playerHaveTeddy = false;
            return;
        }
        SetAgentSpeed(morvahsVarSpeed);
        if (animationHolder?.GetComponent<FiveMornings.Engine.Animation>() is { } clips && clips.HasClip("Walk")) clips.SetSpeed("Walk", morvahsAnimSpeed);
    }

    /// <summary>The end of the pepper reaction: she walks on, still blind, toward a waypoint.</summary>
    public virtual void pepperReactionEnd()
    {
        if (!hitByPepperStart || Animator == null || Animator.IsInState("PepperHit")) return;
        hitByPepperStart = false;
        pepperAnimDone();
    }

    /// <summary>The hunt music hears that she is down.</summary>
    public virtual void huntMusicKnockedOut()
    {
        if (MorvahHuntMusicHolder?.GetComponent<fadeUpDownMorvahHunt>() is { } music) music.morvahDead = true;
    }

    /// <summary>Whether the end scene is running, when a knock-out leaves no doll; joins with the endings.</summary>
    public virtual bool endSceneRunning() => false;

    /// <summary>Her body and her near volume together: what pushes, is hit and senses him close.</summary>
    private void SetOwnColliders(bool on)
    {
        foreach (var collider in SceneObject.GetComponents<Collider>()) collider.Enabled = on;
    }

    private void KnockOut(string? clip, bool untag)
    {
        huntMusicKnockedOut();
        ragdollSpawn = true;
        SetAgentSpeed(0f);
        if (untag) Tag = "Untagged";
        if (clip != null) Play(clip);
        huntPlayer = false;
    }

    private void ShowDoll(Transform? doll, bool shot)
    {
        if (endSceneRunning()) return;
        // It falls from the pose she was struck in.
        if (doll != null) World.Instantiate(doll.SceneObject, Transform.Position, Transform.Rotation).GetComponent<MorvahDollPose>()?.TakePose(morvahDisaper);
        morvahDisaper?.SetActive(false);
        // The doll lies where she stood: her own body must not be in its way, nor a solid nobody can see.
        SetOwnColliders(false);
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
}
