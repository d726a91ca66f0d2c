using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Brings her back after a knock-out: the doll's fade sets the clock (longer after the gun), and when it runs out,
/// or when he dies by a fall meanwhile, she stands at one of her four start points with every stun forgotten.
/// </summary>
public class morvahRestart : Component
{
    public SceneObject? Morvah;
    public SceneObject? MorvahBody;
    public SceneObject? MorvahEyeLock;
    public Transform? MorvahStartPos1, MorvahStartPos2, MorvahStartPos3, MorvahStartPos4;
    public float timerCount;
    public bool startTimer, startTimer2;
    public float RandomNR;
    public bool playerFallDead;
    /// <summary>Heard where she stands up again.</summary>
    public AudioClip? returnSound;

    private int Difficulty => World.Settings.GetInt(SettingsKeys.DiffData, 0);

    /// <summary>The wait after a ragdoll or the frozen figure.</summary>
    public virtual void setTime()
    {
        timerCount = Difficulty switch { 0 => 30f, 1 => 90f, 2 => 0f, 3 => 0f, _ => timerCount };
    }

    /// <summary>The wait after the shot ragdoll.</summary>
    public virtual void setTime2()
    {
        timerCount = Difficulty switch { 0 => 60f, 1 => 120f, 2 => 30f, 3 => 15f, _ => timerCount };
    }

    protected override void Update()
    {
        if (startTimer && ClockRunOut())
        {
            startTimer = false;
            Respawn();
        }
        if (startTimer2 && ClockRunOut())
        {
            startTimer2 = false;
            Respawn();
        }
    }

    private bool ClockRunOut()
    {
        timerCount -= Time.DeltaTime;
        return timerCount < 0f || playerFallDead;
    }

    private void Respawn()
    {
        var enemy = Morvah?.GetComponent<EnemyAIMorvah>();
        RandomNR = World.Random.Range(1, 5);
        var start = RandomNR switch { 1 => MorvahStartPos1, 2 => MorvahStartPos2, 3 => MorvahStartPos3, _ => MorvahStartPos4 };
        if (enemy != null) enemy.BackToStart(start);
        else if (Morvah != null && start != null)
        {
            Morvah.SetActive(false);
            Morvah.Transform.Position = start.Position;
        }
        Morvah?.SetActive(true);
        MorvahBody?.SetActive(true);
        playerFallDead = false;
        noArrow();
        if (Morvah != null) World.Audio.PlayClipAtPoint(returnSound, Morvah.Transform.Position);
    }

    /// <summary>Her state after a knock-out: every stun and the chase forgotten, her blind mark gone.</summary>
    public virtual void noArrow()
    {
        Morvah?.GetComponent<EnemyAIMorvah>()?.KnockOutOver();
        MorvahEyeLock?.SetActive(false);
    }
}
