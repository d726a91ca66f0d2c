namespace FiveMornings.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/>: one current state, cross-fades from the previous
/// one, float parameters by name. Becoming enabled puts it in the default state with default parameters.
/// The desktop draws the figure's pose from the current and previous states and their times.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, float> parameters = new(StringComparer.Ordinal);
    private HashSet<string> warned = new(StringComparer.Ordinal);
    private AnimatorState? current;
    private AnimatorState? previous;
    private float currentTime;
    private float previousTime;
    private float fadeElapsed;
    private float fadeSeconds;
    internal bool Registered;

    public AnimatorController? Controller;
    /// <summary>Multiplies the rate of every state.</summary>
    public float Speed = 1f;

    public string CurrentStateName => current?.Name ?? "";
    public AnimatorState? CurrentState => current;
    /// <summary>Seconds into the current state (growing past the length while a looping state repeats, folded back now and then).</summary>
    public float CurrentStateTime => currentTime;

    /// <summary>0..1 through the current state (through its current repeat for a looping one).</summary>
    public float NormalizedTime => Normalized(current, currentTime);

    public bool IsInTransition => previous != null;
    public string? PreviousStateName => previous?.Name;
    public float PreviousNormalizedTime => Normalized(previous, previousTime);
    /// <summary>The current state's share of the pose: 1 outside a cross-fade.</summary>
    public float TransitionWeight => previous == null ? 1f : Math.Clamp(fadeElapsed / fadeSeconds, 0f, 1f);

    public bool IsInState(string name) => current != null && current.Name == name;

    /// <summary>Enters the state, from its start unless it is the current one already.</summary>
    public void Play(string name)
    {
        if (current != null && current.Name == name) return;
        Play(name, 0f);
    }

    /// <summary>Enters the state at a point of its time (0..1), restarting it if it is current.</summary>
    public void Play(string name, float normalizedTime)
    {
        if (!Lookup(name, out var state)) return;
        current = state;
        currentTime = float.IsFinite(normalizedTime) ? Math.Clamp(normalizedTime, 0f, 1f) * state.Length : 0f;
        previous = null;
    }

    /// <summary>Fades from the current state into another over the time in seconds.</summary>
    public void CrossFade(string name, float seconds)
    {
        if (!Lookup(name, out var state)) return;
        if (current == state && previous == null) return;
        if (!float.IsFinite(seconds) || seconds <= 0f || current == null)
        {
            Play(name, 0f);
            return;
        }
        previous = current;
        previousTime = currentTime;
        current = state;
        currentTime = 0f;
        fadeElapsed = 0f;
        fadeSeconds = seconds;
    }

    public void SetFloat(string name, float value)
    {
        if (!parameters.ContainsKey(name))
        {
            if (warned.Add("#" + name)) World.Log.Warning($"Animator on '{SceneObject.Name}' has no parameter '{name}'.");
            return;
        }
        if (float.IsFinite(value)) parameters[name] = value;
    }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    protected override void OnEnable()
    {
        Reset();
        World.Animations.Register(this);
    }

    protected override void OnDisable() => World.Animations.Unregister(this);

    protected override void OnCopied(Component original)
    {
        Registered = false;
        parameters = new Dictionary<string, float>(((Animator)original).parameters, StringComparer.Ordinal);
        warned = new HashSet<string>(StringComparer.Ordinal);
    }

    private void Reset()
    {
        parameters.Clear();
        previous = null;
        current = null;
        currentTime = 0f;
        if (Controller == null) return;
        foreach (var (key, value) in Controller.Parameters) parameters[key] = value;
        if (Controller.DefaultState != null) current = Controller.GetState(Controller.DefaultState);
    }

    internal void Evaluate(float delta)
    {
        if (current == null) return;
        if (previous != null)
        {
            previousTime = Step(previous, previousTime, delta * Rate(previous));
            fadeElapsed += delta;
            if (fadeElapsed >= fadeSeconds) previous = null;
        }
        var state = current;
        var before = currentTime;
        currentTime = Step(state, currentTime, delta * Rate(state));
        if (state.Events.Count > 0) SendEvents(state, before, currentTime);
        // Long-running loops fold their time back now and then so it keeps its precision.
        if (current == state && state.Loop && currentTime > state.Length * 256f) currentTime -= MathF.Floor(currentTime / state.Length) * state.Length;
        if (current == state && !state.Loop && currentTime >= state.Length && state.ReturnTo != null)
            CrossFade(state.ReturnTo, state.ReturnFadeSeconds);
    }

    private float Rate(AnimatorState state)
    {
        var rate = Speed * state.Speed;
        if (state.SpeedParameter != null) rate *= parameters.GetValueOrDefault(state.SpeedParameter, 1f);
        return rate;
    }

    private static float Step(AnimatorState state, float time, float advance)
    {
        time += advance;
        return state.Loop ? MathF.Max(time, 0f) : Math.Clamp(time, 0f, state.Length);
    }

    private static float Normalized(AnimatorState? state, float time)
    {
        if (state == null) return 0f;
        var n = time / state.Length;
        return state.Loop ? n - MathF.Floor(n) : Math.Clamp(n, 0f, 1f);
    }

    private void SendEvents(AnimatorState state, float from, float to)
    {
        if (to <= from) return;
        var length = state.Length;
        // Walk each repeat the step crossed, firing the events whose points fall inside (from, to].
        var firstCycle = MathF.Floor(from / length);
        var lastCycle = MathF.Floor(to / length);
        var events = state.Events;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            // By index: a foreach over the read-only list would box its enumerator every step.
            for (var k = 0; k < events.Count; k++)
            {
                var (point, name) = events[k];
                var at = (cycle + point) * length;
                if (at > from && at <= to) Dispatch(name);
            }
        }
    }

    private void Dispatch(string name)
    {
        // By index: a receiver may add components while it handles the event.
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IAnimationEventReceiver receiver && components[i].IsActiveAndEnabled) receiver.OnAnimationEvent(name);
    }

    private bool Lookup(string name, out AnimatorState state)
    {
        state = Controller?.GetState(name)!;
        if (state != null) return true;
        if (warned.Add(name)) World.Log.Warning($"Animator on '{SceneObject.Name}' has no state '{name}'.");
        return false;
    }
}
