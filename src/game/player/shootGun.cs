using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Fires the loaded shotgun on the frame after its button: the gun kicks and is empty, she hears the shot, and the
/// first thing within 13 along the view is pushed and, by its tag, knocked out, snapped, shut, roused or unlocked.
/// </summary>
public class shootGun : Component
{
    public const float Range = 13f;

    public SceneObject? SeeRay1;
    public SceneObject? Morvah;
    public SceneObject? playerShootAnim;
    public bool shooting;
    public SceneObject? shootButton;
    public int power = 40;
    public SceneObject? ammoCheckHolder;
    public SceneObject? shotgunAnim;
    public SceneObject? soundHolder;
    public SceneObject? morvahHearSound;
    public SceneObject? noiceDP;
    public SceneObject? Spider, rat1, rat2, crow, crowBurDead, crowEatDead, Skjutplatta;

    /// <summary>His own body and what he holds are never in the way of the shot.</summary>
    public int ShotMask = PhysicsWorld.AllLayers & ~(1 << SceneNames.Layers.PlayerBody);

    protected override void Update()
    {
        if (!shooting) return;
        shooting = false;
        Fire();
    }

    public virtual void Fire()
    {
        PickUp.PlayClip(shotgunAnim, "Shoot");
        PickUp.PlayClip(playerShootAnim, "shootGun");
        shootButton?.SetActive(false);
        if (ammoCheckHolder?.GetComponent<PickUp>() is { } hand)
        {
            hand.oldShotgunLoaded = false;
            hand.shootRay?.SetActive(false);
        }
        soundHolder?.GetComponent<soundEffects>()?.GunShoot();
        if (morvahHearSound != null && noiceDP != null)
            World.Instantiate(morvahHearSound, noiceDP.Transform.Position, noiceDP.Transform.Rotation).SetActive(true);

        if (SeeRay1 == null) return;
        var direction = SeeRay1.Transform.Forward;
        if (!World.Physics.Raycast(SeeRay1.Transform.Position, direction, out var hit, Range, ShotMask)) return;
        hit.Rigidbody?.AddForceAtPosition(direction * power, hit.Point, ForceMode.Impulse);
        Struck(hit.SceneObject);
    }

    /// <summary>What the shot does to what it hit, by the hit object's tag.</summary>
    public virtual void Struck(SceneObject hit)
    {
        switch (hit.Tag)
        {
            case SceneNames.Tags.Morvah:
                if (Morvah?.GetComponent<EnemyAIMorvah>() is { } enemy) enemy.ShotByGun();
                break;
            case BearTrap.ShotTag:
                if (hit.GetComponentInParent<BearTrap>() is { } trap) trap.beartrapShot = true;
                break;
            case "shootbutton":
                hit.GetComponentInParent<shootSpiderButton>()?.closeSpiderlucka();
                break;
            case "spidernest":
                if (Spider?.GetComponent<spiderControll>() is { SpiderBitePlayer: false } roused) roused.huntPlayer = true;
                break;
            case "Spider":
                (hit.GetComponentInParent<spiderControll>() ?? Spider?.GetComponent<spiderControll>())?.spiderIsDead();
                break;
            case "gascan":
                hit.GetComponentInParent<explode>()?.explodeNow();
                break;
            case "rat1":
                if (rat1?.GetComponent<ratController>() is { } first) first.Waittimer = 100f;
                break;
            case "rat2":
                if (rat2?.GetComponent<ratController>() is { } second) second.Waittimer = 100f;
                break;
            case "burdoor":
                if (crow?.GetComponent<CrowControl>() is { } caged) caged.shootInBur = true;
                break;
            case "crowbur":
                CrowDown(crowBurDead);
                break;
            case "croweat":
                CrowDown(crowEatDead);
                break;
            case "skjutplatta":
                if ((hit.GetComponentInParent<SkjutplattaDoor>() ?? Skjutplatta?.GetComponent<SkjutplattaDoor>()) is { } plate) plate.doorUnlocked = true;
                break;
        }
    }

    /// <summary>The crow falls dead; unless she is down already, she takes it as if he carried her teddy.</summary>
    private void CrowDown(SceneObject? dead)
    {
        crow?.SetActive(false);
        dead?.SetActive(true);
        if (Morvah?.GetComponent<EnemyAIMorvah>() is { ragdollSpawn: false } enemy) enemy.playerHaveTeddy = enemy.spiderIsDead = true;
    }
}
