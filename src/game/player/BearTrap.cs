using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// A bear trap lying open: it holds the player who steps in it and calls her to him, snaps empty on a thing that
/// lands in it (or when shot, or when he is safe in a crawl space), and goes when its time is up. Its tag is
/// its state: "BearTrapActivated" while it holds him, which the release ray and the day end look for.
/// </summary>
public class BearTrap : NoiseSource
{
    public const string ClipName = "Beartrap";
    public const string ShotTag = "beartrap";

    /// <summary>Things that spring it when they land in it.</summary>
    public static readonly string[] SpringingTags =
    [
        "vas", "vas2", "hammer", "hanglockkey", "exitkey", "avbitare", "safekey", "weaponkey", "armborst", "arrow", "screwdriver",
        "plankawalk", "battery", "kugg1", "kugg2", "melon", "playhousekey", "shotgun", "book", "specialkey", "meat", "wrench",
        "gascan", "carbattery", "topplock", "sparkplug", "freezetrap",
    ];

    /// <summary>He is held a little lower than he stands, his eye where it was (the old design's 2.31 of 2.76).</summary>
    public static readonly float TrappedHeight = PlayerControlLock.StandingHeight * (2.31f / 2.76f);

    public bool beartrapOn;
    public bool beartrapShot;
    public SceneObject? joystick;
    public AudioClip? ObjectLjud;
    public AudioClip? BeartrapOnFloor;
    public SceneObject? footstepScriptHolder;
    public SceneObject? player;
    public SceneObject? playerHead;
    public SceneObject? MorvahEye;
    public SceneObject? crawlButtonParent;
    public SceneObject? crawlButton;
    public SceneObject? allBedButtons;
    public float timer = 120f;
    public bool timerStart = true;
    public bool playerStuck;
    public SceneObject? gameController;

    protected override void Start()
    {
        Morvah ??= World.Find(SceneNames.Morvah);
        gameController ??= World.Find(SceneNames.GameController);
        timerStart = true;
    }

    protected override void Update()
    {
        RefreshReferences();
        if (timerStart && !playerStuck)
        {
            timer -= Time.DeltaTime;
            if (timer < 0f)
            {
                World.Destroy(SceneObject);
                return;
            }
        }
        if (beartrapShot)
        {
            beartrapShot = false;
            beartrapDestroyed();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Is(other, PlayerTag)) PlayerSteppedIn();
        else if (!beartrapOn && SpringingTags.Contains(other.SceneObject.Tag))
        {
            timer = 20f;
            Snap();
            AlertAtTrap();
        }
        if (Is(other, FloorTag)) Play(Source, BeartrapOnFloor);
    }

    /// <summary>Snaps it empty: a shot, or his foot while he is in a crawl space.</summary>
    public virtual void beartrapDestroyed()
    {
        if (beartrapOn) return;
        timer = 10f;
        Snap();
        AlertAtTrap();
    }

    private void PlayerSteppedIn()
    {
        var enemy = Enemy;
        if (enemy is { playerInHole: true })
        {
            if (beartrapOn) return;
            Close();
            beartrapShot = true;
            return;
        }
        if (!timerStart || beartrapOn) return;
        playerStuck = true;
        Snap();
        Hold(enemy);
        AlertAtTrap();
        gameController?.GetComponent<playerInBeartrap>()?.playerStuck();
        SceneObject.Tag = ArmedBearTraps.ArmedTag;
    }

    /// <summary>The control lock of a held player, and her eye finding him wherever he stands.</summary>
    private void Hold(EnemyAIMorvah? enemy)
    {
        if (enemy != null) enemy.timerSearch = 0f;
        PlayerControlLock.StopFootsteps(footstepScriptHolder?.GetComponent<Footsteps>());
        if (player?.GetComponent<CharacterController>() is { } capsule) capsule.Height = TrappedHeight;
        if (playerHead != null) playerHead.Transform.LocalPosition = playerCrawl.StandingHead;
        if (enemy is { hitByArrow: false, hitByGun: false, hitByCar: false, bastuKilled: false, freeze: false }
            && MorvahEye is { ActiveInHierarchy: true } && MorvahEye.GetComponent<EnemyEye>() is { } eye)
            eye.seeRange = 200f;
        if (crawlButton?.GetComponent<playerCrawl>() is { } crouch) crouch.PlayerHukarSig = false;
        if (player?.GetComponent<FPSControllerNEW>() is { } controller) PlayerControlLock.StopMovement(controller);
        PlayerControlLock.HideControls(joystick, crawlButtonParent, allBedButtons);
    }

    // The jaws shut: the trap stops where it lies.
    private void Snap()
    {
        beartrapOn = true;
        Close();
    }

    private void Close()
    {
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        GetComponent<Animation>()?.Play(ClipName);
        Play(Source, ObjectLjud);
    }

    private void AlertAtTrap()
    {
        alertMorvah(clearSafeTimer: false, clearTimerSearch: true);
        handOverMarker(NoiseHandOver.C);
    }

    private AudioSource? Source => GetComponent<AudioSource>();

    // Traps made while the house runs are copies of a template: what they were not given they find by name.
    private void RefreshReferences()
    {
        joystick ??= World.Find(SceneNames.JoystickParent);
        footstepScriptHolder ??= World.Find(SceneNames.MainCamera);
        player ??= World.Find(SceneNames.Player);
        playerHead ??= World.Find(SceneNames.PlayerHead);
        MorvahEye ??= World.Find(SceneNames.MorvahEyes);
        crawlButtonParent ??= World.Find(SceneNames.CrouchButtonParent);
        crawlButton ??= World.Find(SceneNames.CrouchButton);
        allBedButtons ??= World.Find(SceneNames.AllBedButtons);
    }
}
