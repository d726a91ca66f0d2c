using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The freeze trap he carries: set down on a floor it arms (its lamp goes green), and the first of her, him or
/// the spider to step on it is frozen in a burst of frost that calls her there. A few seconds later it can be
/// taken up again, unarmed until it is set down once more.
/// </summary>
public class freezeTrap : NoiseSource
{
    public const string ItemTag = "freezetrap";
    public const string SpiderTag = "Spider";
    public const float CoolDownSeconds = 3.5f;

    public SceneObject? gameController;
    public bool trapActivated;
    public bool MorvahFreeze;
    public ParticleEmitter? steam;
    public Material? red, green;
    public MeshRenderer? rend;
    public AudioClip? freezeSound;

    protected override void Start()
    {
        Morvah ??= World.Find(SceneNames.Morvah);
        gameController ??= World.Find(SceneNames.GameController);
        Show(red);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Is(other, FloorTag) || Is(other, GravelTag))
        {
            trapActivated = true;
            Show(green);
        }
        if (Enemy is { playerGetCaught: true } || !trapActivated) return;
        if (Is(other, SceneNames.Tags.Morvah))
        {
            GoOff();
            if (Enemy is { } enemy) enemy.freeze = true;
            MorvahFreeze = true;
        }
        else if (Is(other, PlayerTag))
        {
            GoOff(kinematic: true);
            gameController?.GetComponent<PlayerFreeze>()?.playerFreezeStuck();
            AlertAtTrap();
        }
        else if (Is(other, SpiderTag))
        {
            GoOff(kinematic: true);
            AlertAtTrap();
        }
    }

    /// <summary>After the frost has settled it is a thing to pick up again.</summary>
    public virtual IEnumerator coolDown()
    {
        yield return new WaitSeconds(CoolDownSeconds);
        if (steam != null) steam.Emitting = false;
        SceneObject.Tag = ItemTag;
    }

    private void GoOff(bool kinematic = false)
    {
        SceneObject.Tag = SceneNames.Tags.Untagged;
        trapActivated = false;
        if (kinematic && GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        if (steam != null) steam.Emitting = true;
        Show(red);
        Play(GetComponent<AudioSource>(), freezeSound);
        StartRoutine(coolDown());
    }

    private void AlertAtTrap()
    {
        alertMorvah(clearSafeTimer: false, clearTimerSearch: true);
        handOverMarker(NoiseHandOver.C);
    }

    private void Show(Material? look)
    {
        if (rend != null && look != null) rend.SharedMaterial = look;
    }
}
