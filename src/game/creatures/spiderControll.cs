using System.Collections;
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The spider of the inner loft: it waits in its nest behind the hatch, runs at the player who comes into its
/// volumes, bites him to death, eats the meat laid on its plate, backs off and returns to the nest, and dies
/// when shot. It runs straight at what it wants, turning as it goes, without the navigation mesh.
/// </summary>
public class spiderControll : Component
{
    public SceneObject? gameController;
    public bool playerCaught;
    public bool spiderDead;
    public SceneObject? spiderParent;
    public Transform? spiderStartPosition, spiderPlayerPosition;
    public bool huntPlayer;
    public bool foodTime;
    public float spiderDeadTimer = 8f;
    public float spiderEatTimer;
    public float beforeBackToNestTimer;
    public bool spiderStartEat;
    public bool SpiderBitePlayer;
    public Transform? PlayerPos;
    public SceneObject? Player, Morvah;
    public Transform? FoodPlate;
    public float spiderSpeed = 6f;
    public Animator? spider2AnimHolder;
    public SceneObject? foodCollider, playerCollider;
    public float damping = 5f;
    public bool soundSeePlayed, soundAttackPlayed;
    public bool spiderResetNow;
    public bool spiderRunToNest;
    public bool spiderBackoff;
    public bool spiderInNest = true;
    public SceneObject? soundEffectHolder;
    public SceneObject? playerHukaKnapp, playerHukaKnappParent;
    public SceneObject? inactivateSpider, inactivateSpiderTrigger;
    public SceneObject? spiderTrigger2, meatOnPlate, leavetrigger;
    public Transform? spiderNestPosition, spiderNotHuntPosition;
    /// <summary>The point it backs off to when he gets away; the hunt and leave volumes put it out.</summary>
    public SceneObject? backoffPoint;

    public const float FoodSpeed = 10f;
    public const float EatSeconds = 10f, BackoffSeconds = 7f;
    public const float BiteHoldDelay = 1f, BiteSeconds = 7f;

    private spiderSoundEffects? Sounds => soundEffectHolder?.GetComponent<spiderSoundEffects>();
    private EnemyAIMorvah? Enemy => Morvah?.GetComponent<EnemyAIMorvah>();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (!spiderDead) Move(dt);
        else
        {
            spiderDeadTimer -= dt;
            if (spiderDeadTimer <= 0f)
            {
                inactivateSpider?.SetActive(false);
                inactivateSpiderTrigger?.SetActive(false);
            }
        }
        if (spiderStartEat)
        {
            spiderEatTimer += dt;
            if (spiderEatTimer >= EatSeconds)
            {
                spiderStartEat = false;
                spiderTrigger2?.SetActive(true);
                meatOnPlate?.SetActive(false);
                spiderRunToNest = true;
            }
        }
        if (spiderBackoff)
        {
            beforeBackToNestTimer += dt;
            if (beforeBackToNestTimer >= BackoffSeconds)
            {
                beforeBackToNestTimer = 0f;
                spiderRunToNest = true;
                spiderBackoff = false;
            }
        }
    }

    private void Move(float dt)
    {
        if (!spiderResetNow)
        {
            if (huntPlayer && !playerCaught)
            {
                spiderInNest = false;
                RunToward(PlayerPos, spiderSpeed, dt, turnAtOnce: false);
                FoodVolumeOn(false);
                running();
                if (!soundSeePlayed)
                {
                    soundSeePlayed = true;
                    Sounds?.spiderSeePlayer();
                }
            }
            if (foodTime)
            {
                spiderInNest = false;
                RunToward(FoodPlate, FoodSpeed, dt, turnAtOnce: true);
                FoodVolumeOn(true);
                running();
            }
        }
        else if (!spiderStartEat && !huntPlayer)
        {
            RunToward(spiderNotHuntPosition, spiderSpeed, dt, turnAtOnce: false);
            FoodVolumeOn(true);
            running();
        }
        if (spiderRunToNest && !spiderStartEat && !huntPlayer)
        {
            RunToward(spiderNestPosition, spiderSpeed, dt, turnAtOnce: false);
            FoodVolumeOn(true);
            running();
        }
    }

    // ---- the animations ---------------------------------------------------------------------------

    public virtual void running()
    {
        if (!spiderDead) spider2AnimHolder?.Play("Walk");
    }

    public virtual void attack()
    {
        if (spiderDead) return;
        spider2AnimHolder?.Play("attack");
        playerDead();
    }

    public virtual void idle()
    {
        if (!spiderDead) spider2AnimHolder?.Play("idle");
    }

    // ---- what the volumes tell it -------------------------------------------------------------------

    /// <summary>He came into a hunt volume: it runs at him, unless it is biting him already.</summary>
    public virtual void PlayerEnteredHunt()
    {
        if (!SpiderBitePlayer) huntPlayer = true;
    }

    /// <summary>He got out of its reach: it gives up the chase and backs off, unless it bites or sits at home.</summary>
    public virtual void PlayerGotAway()
    {
        if (SpiderBitePlayer || spiderInNest) return;
        huntPlayer = false;
        spiderResetNow = true;
        backoffPoint?.SetActive(true);
    }

    /// <summary>It reached the meat: it stops and eats.</summary>
    public virtual void ReachedFood()
    {
        foodTime = false;
        idle();
        spiderStartEat = true;
    }

    /// <summary>It reached the back-off point: it waits there before going home.</summary>
    public virtual void ReachedBackoff()
    {
        spiderResetNow = false;
        spiderBackoff = true;
        foodTime = false;
        idle();
    }

    /// <summary>It is home.</summary>
    public virtual void ReachedNest()
    {
        spiderInNest = true;
        spiderRunToNest = false;
        foodTime = false;
        idle();
    }

    // ---- the bite, the death, her capture -------------------------------------------------------------

    /// <summary>The bite: deadly, as a fall is; after a while it is put back in its nest.</summary>
    public virtual void playerDead()
    {
        if (spiderDead || SpiderBitePlayer) return;
        foodCollider?.SetActive(false);
        SpiderBitePlayer = true;
        if (Enemy is { } enemy) enemy.playerGetCaught = enemy.playerFallDeath = true;
        huntPlayer = false;
        spider2AnimHolder?.Play("attack");
        playerHukaKnapp?.GetComponent<playerCrawl>()?.standUp();
        playerHukaKnappParent?.SetActive(false);
        if (!soundAttackPlayed)
        {
            soundAttackPlayed = true;
            Sounds?.spiderAttackPlayer();
            gameController?.GetComponent<playerInBeartrap>()?.playerBiten();
        }
        StartRoutine(BiteAndReturn());
    }

    private IEnumerator BiteAndReturn()
    {
        yield return new WaitSeconds(BiteHoldDelay);
        if (!spiderDead) MoveParentTo(spiderPlayerPosition);
        yield return new WaitSeconds(BiteSeconds);
        MoveParentTo(spiderStartPosition);
        SpiderBitePlayer = false;
        spiderInNest = true;
        soundSeePlayed = soundAttackPlayed = false;
        spiderTrigger2?.SetActive(false);
        inactivateSpiderTrigger?.SetActive(true);
        idle();
    }

    /// <summary>Shot: it dies where it stands, and she takes it as if he carried her teddy.</summary>
    public virtual void spiderIsDead()
    {
        if (spiderDead) return;
        spiderDead = true;
        spider2AnimHolder?.Play("die");
        soundSeePlayed = SpiderBitePlayer = soundAttackPlayed = false;
        foodCollider?.SetActive(false);
        playerCollider?.SetActive(false);
        spiderTrigger2?.SetActive(false);
        if (Enemy is { ragdollSpawn: false } enemy) enemy.playerHaveTeddy = enemy.spiderIsDead = true;
        leavetrigger?.SetActive(false);
        Sounds?.spiderDie();
    }

    /// <summary>She caught him: the spider goes home and stands still.</summary>
    public virtual void morvahCaughtPlayer()
    {
        if (spiderDead) return;
        playerCaught = true;
        idle();
        SpiderBitePlayer = false;
        spiderInNest = true;
        soundSeePlayed = soundAttackPlayed = false;
        if (spiderTrigger2 != null)
        {
            spiderTrigger2.SetActive(false);
            inactivateSpiderTrigger?.SetActive(true);
        }
        MoveParentTo(spiderStartPosition);
        huntPlayer = playerCaught = false;
        idle();
    }

    /// <summary>The day is over: back to the start, not hunting.</summary>
    public virtual void morvahCaughtPlayerReset()
    {
        MoveParentTo(spiderStartPosition);
        huntPlayer = playerCaught = false;
        idle();
    }

    // ---- helpers ----------------------------------------------------------------------------------

    /// <summary>Forward at the speed, turning toward the target; it keeps to the floor it runs on.</summary>
    private void RunToward(Transform? target, float speed, float dt, bool turnAtOnce)
    {
        var self = Transform;
        self.Position += self.Forward * (speed * dt);
        if (target == null) return;
        var look = target.Position - self.Position;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-8f) return;
        var goal = MathUtil.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        self.Rotation = turnAtOnce ? goal : Quaternion.Slerp(self.Rotation, goal, Math.Clamp(damping * dt, 0f, 1f));
    }

    private void FoodVolumeOn(bool on)
    {
        foodCollider?.SetActive(on);
        playerCollider?.SetActive(!on);
    }

    private void MoveParentTo(Transform? pose)
    {
        if (spiderParent == null || pose == null) return;
        spiderParent.Transform.Position = pose.Position;
        spiderParent.Transform.Rotation = pose.Rotation;
    }
}
