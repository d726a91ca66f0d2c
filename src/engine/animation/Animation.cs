using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Named clips on an object: play, stop, cross-fade, is-playing and per-clip speed. The animation system
/// advances the playing clips after routines each frame, on scaled time, and writes the blended pose into
/// the local transforms of the object and its named children.
/// </summary>
public sealed class Animation : Component
{
    private List<AnimationState> states = new();
    private Shortcut idle;

    /// <summary>No clip plays, so evaluating would do nothing; a cache, so kept out of the state fingerprint.</summary>
    private struct Shortcut
    {
        public bool Set;
    }
    /// <summary>Its index in the animation system's list while registered; bookkeeping, so kept out of the state fingerprint.</summary>
    internal struct Slot
    {
        public int Index;
    }
    internal Slot SystemSlot;
    private Dictionary<string, AnimationState> byName = new(StringComparer.Ordinal);
    private List<Binding> bindings = new();
    private HashSet<string> warned = new(StringComparer.Ordinal);
    private List<string> pendingEvents = new();
    internal bool Registered;

    /// <summary>Plays <see cref="DefaultClip"/> whenever the component becomes enabled on an active object.</summary>
    public bool PlayAutomatically;
    public string? DefaultClip;

    public int ClipCount => states.Count;
    public IReadOnlyList<AnimationState> States => states;

    /// <summary>The state of a clip by name, or null when the object has no such clip.</summary>
    public AnimationState? this[string name] => byName.GetValueOrDefault(name);

    public bool HasClip(string name) => byName.ContainsKey(name);

    /// <summary>Adds a clip under its own name or another; adding a name again replaces that clip.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        var state = new AnimationState(name, clip);
        state.Bindings = new int[clip.Curves.Count];
        for (var i = 0; i < clip.Curves.Count; i++) state.Bindings[i] = BindingFor(clip.Curves[i]);
        if (byName.TryGetValue(name, out var old)) states[states.IndexOf(old)] = state;
        else states.Add(state);
        byName[name] = state;
        DefaultClip ??= name;
        return state;
    }

    public bool IsPlaying(string name) => !idle.Set && byName.TryGetValue(name, out var s) && s.IsPlaying;

    public bool IsPlayingAny
    {
        get
        {
            if (idle.Set) return false;
            foreach (var s in states) if (s.IsPlaying) return true;
            return false;
        }
    }

    /// <summary>Plays the clip from its start at full weight and stops every other clip.</summary>
    public bool Play(string name)
    {
        if (!Lookup(name, out var state)) return false;
        foreach (var other in states)
            if (other != state) Halt(other);
        state.Time = 0f;
        state.Weight = 1f;
        state.FadeRate = 0f;
        state.IsPlaying = true;
        state.FreshStart = true;
        SetIdle(false);
        return true;
    }

    public bool Play() => DefaultClip != null && Play(DefaultClip);

    /// <summary>
    /// Fades the clip in over the time while every other playing clip fades out; a clip that was not
    /// playing starts from its start.
    /// </summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        if (!float.IsFinite(fadeSeconds) || fadeSeconds <= 0f) return Play(name);
        if (!Lookup(name, out var state)) return false;
        foreach (var binding in bindings) binding.CaptureRest(this);
        if (!state.IsPlaying)
        {
            state.Time = 0f;
            state.Weight = 0f;
            state.IsPlaying = true;
            state.FreshStart = true;
            SetIdle(false);
        }
        state.FadeTarget = 1f;
        state.FadeRate = MathF.Max(1f - state.Weight, 1e-3f) / fadeSeconds;
        foreach (var other in states)
        {
            if (other == state || !other.IsPlaying) continue;
            other.FadeTarget = 0f;
            other.FadeRate = MathF.Max(other.Weight, 1e-3f) / fadeSeconds;
        }
        return true;
    }

    /// <summary>Stops every clip; the object keeps the pose it has.</summary>
    public void Stop()
    {
        foreach (var s in states) Halt(s);
    }

    public void Stop(string name)
    {
        if (Lookup(name, out var state)) Halt(state);
    }

    /// <summary>Sets a clip's speed; a missing clip is logged and ignored.</summary>
    public bool SetSpeed(string name, float speed)
    {
        if (!Lookup(name, out var state)) return false;
        state.Speed = speed;
        return true;
    }

    /// <summary>Writes the current pose of the playing clips without moving time.</summary>
    public void Sample() => Evaluate(0f);

    protected override void OnEnable()
    {
        World.Animations.Register(this);
        if (PlayAutomatically) Play();
    }

    protected override void OnDisable() => World.Animations.Unregister(this);

    protected override void OnCopied(Component original)
    {
        // The memberwise copy shares the original's collections; give the copy its own playback.
        var source = (Animation)original;
        Registered = false;
        warned = new HashSet<string>(StringComparer.Ordinal);
        pendingEvents = new List<string>();
        bindings = source.bindings.Select(b => b.CopyUnbound()).ToList();
        states = source.states.Select(s => s.CopyState()).ToList();
        idle.Set = false;
        byName = new Dictionary<string, AnimationState>(StringComparer.Ordinal);
        foreach (var s in states) byName[s.Name] = s;
    }

    /// <summary>Whether no clip plays, so evaluating does nothing (the system passes it by without a call).</summary>
    internal bool IsIdle => idle.Set;

    private void SetIdle(bool value)
    {
        if (idle.Set == value) return;
        idle.Set = value;
        if (Registered) World.Animations.IdleChanged(this);
    }

    internal void Evaluate(float delta)
    {
        if (idle.Set) return;
        var any = false;
        foreach (var s in states)
        {
            if (!s.IsPlaying) continue;
            s.Advance(delta);
            s.CollectEvents(pendingEvents);
            any |= s.IsPlaying;
        }
        if (!any)
        {
            // Events may start a clip again, which clears this.
            SetIdle(true);
            SendEvents();
            return;
        }
        foreach (var b in bindings) b.Clear();
        foreach (var s in states)
        {
            if (!s.IsPlaying || s.Weight <= 0f) continue;
            var curves = s.Clip.Curves;
            for (var i = 0; i < curves.Count; i++) bindings[s.Bindings[i]].Accumulate(curves[i], s.Time, s.Weight);
        }
        foreach (var b in bindings) b.Apply(this);
        foreach (var s in states)
            if (s.EndedThisFrame) { s.IsPlaying = false; s.EndedThisFrame = false; }
        SendEvents();
    }

    /// <summary>After the pose is written, so a receiver sees the frame it was sent from and may play or stop clips.</summary>
    private void SendEvents()
    {
        if (pendingEvents.Count == 0) return;
        var components = SceneObject.Components;
        // By index: a receiver may add components while it handles the event.
        for (var e = 0; e < pendingEvents.Count; e++)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IAnimationEventReceiver receiver && components[i].IsActiveAndEnabled) receiver.OnAnimationEvent(pendingEvents[e]);
        pendingEvents.Clear();
    }

    private bool Lookup(string name, out AnimationState state)
    {
        if (byName.TryGetValue(name, out state!)) return true;
        if (warned.Add(name)) World.Log.Warning($"'{SceneObject.Name}' has no animation clip '{name}'.");
        return false;
    }

    private static void Halt(AnimationState state)
    {
        state.IsPlaying = false;
        state.Weight = 0f;
        state.FadeRate = 0f;
        state.Time = 0f;
    }

    private int BindingFor(ClipCurve curve)
    {
        for (var i = 0; i < bindings.Count; i++)
            if (bindings[i].Path == curve.Path && bindings[i].Property == curve.Property) return i;
        bindings.Add(new Binding(curve.Path, curve.Property));
        return bindings.Count - 1;
    }

    internal Transform? Resolve(string path)
    {
        if (path.Length == 0) return Transform;
        var t = Transform;
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t == null) return null;
        }
        return t;
    }

    internal void WarnMissingChild(string path)
    {
        if (warned.Add("/" + path)) World.Log.Warning($"'{SceneObject.Name}' has no child '{path}' for its animation clips.");
    }

    /// <summary>One animated transform value and the weighted sum the playing clips give it this frame.</summary>
    private sealed class Binding(string path, AnimatedProperty property)
    {
        public string Path { get; } = path;
        public AnimatedProperty Property { get; } = property;
        private Transform? target;
        private float weight;
        private Vector3 vectorSum;
        private Quaternion rotationSum;
        private bool hasRest;
        private Vector3 restVector;
        private Quaternion restRotation;

        public Binding CopyUnbound() => new(Path, Property);

        public void Clear()
        {
            weight = 0f;
            vectorSum = Vector3.Zero;
            rotationSum = default;
        }

        public void Accumulate(ClipCurve curve, float time, float w)
        {
            if (Property == AnimatedProperty.Rotation)
            {
                var q = curve.SampleRotation(time);
                // Keep every term on the same half of the sphere so the weighted sum stays meaningful.
                if (weight > 0f && Quaternion.Dot(rotationSum, q) < 0f) q = -q;
                rotationSum += q * w;
            }
            else vectorSum += curve.SampleVector(time) * w;
            weight += w;
        }

        /// <summary>Remembers the pose before a cross-fade, to blend from while weights sum under one.</summary>
        public void CaptureRest(Animation owner)
        {
            if (target == null || target.SceneObject.IsDestroyed) target = owner.Resolve(Path);
            var t = target;
            if (t == null) return;
            hasRest = true;
            restVector = Property == AnimatedProperty.Position ? t.LocalPosition : t.LocalScale;
            restRotation = t.LocalRotation;
        }

        public void Apply(Animation owner)
        {
            if (weight <= 0f) return;
            if (target == null || target.SceneObject.IsDestroyed)
            {
                target = owner.Resolve(Path);
                if (target == null) { owner.WarnMissingChild(Path); return; }
            }
            var blend = weight >= 0.9999f || !hasRest ? 1f : weight;
            if (Property == AnimatedProperty.Rotation)
            {
                var q = Quaternion.Normalize(rotationSum);
                target.LocalRotation = blend >= 1f ? q : Quaternion.Slerp(restRotation, q, blend);
                return;
            }
            var v = vectorSum / weight;
            if (blend < 1f) v = Vector3.Lerp(restVector, v, blend);
            if (Property == AnimatedProperty.Position) target.LocalPosition = v;
            else target.LocalScale = v;
        }
    }
}
