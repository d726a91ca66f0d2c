using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The crow in its cage in the yard, sitting on what it guards. Seed in its bowl draws it out to eat, and while
/// it is away the guarded thing can be taken; reaching for it while the crow is home brings its attack and a
/// cry she hears; a first shot into the cage startles it out and back.
/// </summary>
public class CrowControl : Component
{
    public const string DoorOpenClip = "BurDoorOpen";
    public const string FlyEatClip = "FlyEat", FlyBackClip = "CrowFlyBack", ShootOutClip = "crowShootOut", ShootInClip = "crowShootIn";
    public const string IdleState = "CrowIdle", AttackState = "Attack";
    public const string SeedPlateTag = "birdseedplate";
    private const float FlightFade = 0.1f;

    public SceneObject? CrowBur;
    public Animation? CrowFlyAnim;
    public SceneObject? CrowFlyEat, CrowFlyBack, CrowEat;
    public SceneObject? BurDoor;
    public SceneObject? Seed, seedPlate, crowGone;
    public bool burdoorIsOpen;
    public Animator? CrowAnimHolder;
    public bool CrowStartEat, isFlying, isAttacking, playerSteal, shootInBur, crowGetShoot, crowNotShotAgain;
    public SceneObject? MorvahHear;
    public Transform? MorvahHearSP;
    public AudioClip? crowShootLjud;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (CrowStartEat && !isFlying)
        {
            isFlying = true;
            StartRoutine(FeedingFlight());
        }
        if (playerSteal && !isAttacking && !isFlying)
        {
            isAttacking = true;
            StartRoutine(Defend());
        }
        if (shootInBur && !crowGetShoot && !isFlying)
        {
            crowGetShoot = true;
            if (!crowNotShotAgain) StartRoutine(Startle());
            else
            {
                Cry();
                shootInBur = crowGetShoot = false;
            }
        }
    }

    /// <summary>Out to the bowl, eating a while, and back to the cage.</summary>
    private IEnumerator FeedingFlight()
    {
        OpenDoor();
        Show(Seed, true);
        Show(CrowBur, false);
        Show(CrowFlyEat, true);
        Show(crowGone, false);
        CrowFlyAnim?.CrossFade(FlyEatClip, FlightFade);
        yield return new WaitSeconds(1.1f);
        Show(CrowEat, true);
        Show(CrowFlyEat, false);
        yield return new WaitSeconds(3f);
        Show(Seed, false);
        yield return new WaitSeconds(2f);
        Show(CrowEat, false);
        Show(CrowFlyBack, true);
        CrowFlyAnim?.CrossFade(FlyBackClip, FlightFade);
        yield return new WaitSeconds(1.1f);
        Show(CrowFlyBack, false);
        Show(CrowBur, true);
        Show(crowGone, true);
        CrowAnimHolder?.Play(IdleState);
        CrowStartEat = isFlying = false;
        if (seedPlate != null) seedPlate.Tag = SeedPlateTag;
    }

    /// <summary>It flies at the hand in its nest, then cries out, and she hears it.</summary>
    private IEnumerator Defend()
    {
        CrowAnimHolder?.Play(AttackState);
        yield return new WaitSeconds(1.5f);
        CrowAnimHolder?.Play(IdleState);
        isAttacking = playerSteal = false;
        if (MorvahHear != null && MorvahHearSP != null)
            World.Instantiate(MorvahHear, MorvahHearSP.Position, MorvahHearSP.Rotation).SetActive(true);
    }

    /// <summary>The first shot into the cage: out through the door in a fright and straight back.</summary>
    private IEnumerator Startle()
    {
        crowNotShotAgain = true;
        OpenDoor();
        Show(CrowBur, false);
        Show(CrowFlyEat, true);
        Cry();
        CrowFlyAnim?.CrossFade(ShootOutClip, FlightFade);
        yield return new WaitSeconds(0.3f);
        CrowFlyAnim?.CrossFade(ShootInClip, FlightFade);
        Show(CrowFlyEat, false);
        Show(CrowFlyBack, true);
        yield return new WaitSeconds(0.3f);
        Show(CrowFlyBack, false);
        Show(CrowBur, true);
        CrowAnimHolder?.Play(IdleState);
        shootInBur = crowGetShoot = false;
    }

    /// <summary>A shot or an arrow into the cage.</summary>
    public virtual void ShotInCage() => shootInBur = true;

    private void OpenDoor()
    {
        if (burdoorIsOpen || BurDoor == null) return;
        BurDoor.GetComponent<Animation>()?.Play(DoorOpenClip);
        BurDoor.Tag = SceneNames.Tags.Untagged;
        burdoorIsOpen = true;
    }

    /// <summary>Its caw, as the eating crow hit by an arrow gives it too.</summary>
    public virtual void Cry()
    {
        if (crowShootLjud != null) source?.PlayOneShot(crowShootLjud, 0.7f);
    }

    private static void Show(SceneObject? thing, bool shown) => thing?.SetActive(shown);
}
