namespace FiveMornings.Engine;

/// <summary>Game time as the components see it. Inside fixed-step handlers the delta is the fixed step.</summary>
public sealed class EngineTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float timeScale = 1f;
    private float frameDelta;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled delta of this frame, or the fixed step while fixed-step handlers run.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double TimeSinceStart { get; private set; }

    public double UnscaledTimeSinceStart { get; private set; }

    /// <summary>Scaled seconds since the current scene loaded.</summary>
    public double TimeSinceSceneLoad { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>0 stops fixed steps and timed waits; per-frame handlers still run with delta 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        frameDelta = unscaledDelta * timeScale;
        TimeSinceStart += frameDelta;
        TimeSinceSceneLoad += frameDelta;
        UnscaledTimeSinceStart += unscaledDelta;
    }

    internal void EndFrame() => FrameCount++;

    internal void SceneLoaded() => TimeSinceSceneLoad = 0;
}
