using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// A rat: it picks a spot near it on the navigation mesh, waits a moment, scurries there and stops, and picks
/// again. Stopped, its bite volume is out; running, it is not.
/// </summary>
public class ratController : Component
{
    public const float RunSpeed = 4.5f;
    /// <summary>Set when it stops, so that the next spot is picked at once.</summary>
    public const float PickNow = 50f;
    private const float MovingSpeed = 0.1f;

    public float wanderRadius = 8f;
    public float wanderTimer;
    public float waitingTimer = 2f;
    public Animator? ratAnim;
    public Transform? target;
    public NavMeshAgent? agent;
    public float timer;
    public float Waittimer;
    public bool wait;
    public float distanceWaypoint;
    public bool ratS, ratR;
    public AudioClip? ratNoise;
    public SceneObject? boxCol;
    /// <summary>The patter of its feet, heard while it runs.</summary>
    public AudioSource? scurry;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnEnable() => timer = wanderTimer;

    protected override void Start()
    {
        ratAnim?.Play("Idle");
        SetSpeed(RunSpeed);
        wanderTimer = NextWander();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (wait)
        {
            Waittimer += dt;
            SetSpeed(0f);
            if (Waittimer >= waitingTimer)
            {
                Waittimer = 0f;
                wait = false;
                SetSpeed(RunSpeed);
            }
        }
        else timer += dt;

        if (timer >= wanderTimer)
        {
            if (agent != null && World.Navigation.RandomPointInSphere(Transform.Position, wanderRadius, out var hit))
                agent.SetDestination(hit.Position);
            timer = 0f;
            wait = true;
            wanderTimer = NextWander();
        }

        var moving = agent != null && agent.Velocity.LengthSquared() > MovingSpeed * MovingSpeed;
        if (moving && !ratR) ratRunning();
        else if (!moving && !ratS) ratStopped();
        if (target != null) distanceWaypoint = Vector3.Distance(Transform.Position, target.Position);
    }

    public virtual void ratStopped()
    {
        (ratS, ratR) = (true, false);
        SetSpeed(0f);
        ratAnim?.Play("Idle");
        timer = PickNow;
        boxCol?.SetActive(true);
        scurry?.Stop();
    }

    public virtual void ratRunning()
    {
        (ratS, ratR) = (false, true);
        SetSpeed(RunSpeed);
        ratAnim?.Play("Run");
        boxCol?.SetActive(false);
        if (scurry is { IsPlaying: false }) scurry.Play();
    }

    /// <summary>Its squeal; no one calls it.</summary>
    public virtual void getShoot()
    {
        if (ratNoise != null) source?.PlayOneShot(ratNoise, 1f);
    }

    /// <summary>A shot or an arrow: its wait ends at once, or the next one does.</summary>
    public virtual void WaitAfterShot(float seconds) => Waittimer = seconds;

    private int NextWander() => World.Random.Range(10, 30);

    private void SetSpeed(float speed)
    {
        if (agent != null) agent.Speed = speed;
    }
}
