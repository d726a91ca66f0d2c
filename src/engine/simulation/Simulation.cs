using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Runs a world without a window: load a scene with a seed and a settings store, step frames of a chosen
/// length, inject input, read state. Tests, bots, benchmarks and the headless mode use it.
/// </summary>
public sealed class Simulation
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public Simulation(SceneRegistry scenes, ulong seed = 0, ISettingsStore? settings = null, Log? log = null)
    {
        // Tests want a failing handler to fail loudly; the game itself logs and goes on.
        World = new World(seed, settings ?? new MemorySettingsStore(), scenes, log) { RethrowHandlerErrors = true };
    }

    public World World { get; }
    public InputState Input => World.Input;
    public float FrameSeconds { get; set; } = DefaultFrameSeconds;

    public Simulation Load(string scene)
    {
        World.LoadSceneNow(scene);
        return this;
    }

    public void Frame() => World.Frame(FrameSeconds);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Frame(FrameSeconds);
    }

    /// <summary>Runs whole frames until at least this much real time has passed.</summary>
    public void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-9);
        Frames(frames);
    }

    /// <summary>Runs frames until the condition holds or the time runs out; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void HoldKey(Key key) => Input.SetKey(key, true);
    public void ReleaseKey(Key key) => Input.SetKey(key, false);

    /// <summary>Touches the screen at a point for one frame and lifts the finger the next.</summary>
    public void TapScreen(Vector2 position, int fingerId = 0)
    {
        Input.SetFinger(fingerId, position);
        Frame();
        Input.ReleaseFinger(fingerId);
        Frame();
    }

    public SceneObject Require(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}' in scene '{World.CurrentScene}'.");

    public ulong StateHash() => Engine.StateHash.Of(World);

    /// <summary>One line for logs and the headless mode.</summary>
    public string Summary()
    {
        var live = World.Objects.Count(o => !o.IsDestroyed);
        var active = World.Objects.Count(o => o.ActiveInHierarchy);
        return FormattableString.Invariant(
            $"scene {World.CurrentScene}, time {World.Time.TimeSinceStart:0.00} s, frames {World.Time.FrameCount}, objects {live} ({active} active), hash {StateHash():x16}");
    }
}
