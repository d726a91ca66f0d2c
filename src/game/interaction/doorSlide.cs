using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The sliding door on its rail: while the pressure plate is pressed it runs open, otherwise it runs shut, at
/// a steady speed between its two ends, its rumble stopping at either end. Its position is its state.
/// </summary>
public class doorSlide : Component
{
    public const float Speed = 3f;

    public bool plattaTryck;
    public bool maxH, maxV;
    public SceneObject? slidingDoor;
    public bool stopsound, startsound;
    /// <summary>World x of the door shut (its upper end) and open (its lower end).</summary>
    public float closedX = 20.60735f, openX = 16.31f;

    private Transform Door => (slidingDoor ?? SceneObject).Transform;

    protected override void Start() => SetX(closedX);

    protected override void Update()
    {
        // At rest at either end, nothing moves until the plate changes.
        if ((plattaTryck && maxH) || (!plattaTryck && maxV)) return;
        var x = Door.Position.X;
        var dt = Time.DeltaTime;
        if (plattaTryck && !maxH) x = MathF.Max(openX, x - Speed * dt);
        else if (!plattaTryck && !maxV) x = MathF.Min(closedX, x + Speed * dt);
        SetX(x);
        if (x <= openX)
        {
            maxH = true;
            StopSound();
        }
        else if (x >= closedX)
        {
            maxV = true;
            StopSound();
        }
        else maxH = maxV = stopsound = false;
    }

    /// <summary>The rumble of the door on its rail.</summary>
    public virtual void StartSound()
    {
        Source?.Play();
        startsound = true;
    }

    public virtual void StopSound()
    {
        if (stopsound) return;
        stopsound = true;
        Source?.Stop();
    }

    private AudioSource? Source => (slidingDoor ?? SceneObject).GetComponent<AudioSource>() ?? GetComponent<AudioSource>();

    private void SetX(float x)
    {
        var p = Door.Position;
        if (p.X != x) Door.Position = p with { X = x };
    }
}
