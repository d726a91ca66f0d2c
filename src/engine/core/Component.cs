using System.Collections;
using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the handlers in the frame order of the world:
/// awake and enable when the object first becomes active, start just before the component's first frame,
/// then fixed-step, per-frame and late handlers while it is enabled on an active object.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;
    private Transform? transform;

    internal bool awoken;
    internal bool started;
    internal bool enableNotified;
    internal bool startQueued;
    private bool isDestroyed;

    /// <summary><see cref="IsActiveAndEnabled"/> kept up to date as it changes, so the frame loop need not visit the owner.</summary>
    internal bool activeAndEnabled;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    internal SceneObject? SceneObjectOrNull => owner;
    public Transform Transform => transform ?? SceneObject.Transform;
    public World World => SceneObject.World;
    public EngineTime Time => World.Time;
    public bool IsDestroyed
    {
        get => isDestroyed;
        internal set { isDestroyed = value; RefreshActiveAndEnabled(); }
    }

    /// <summary>Enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && owner is { ActiveInHierarchy: true } && !IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            RefreshActiveAndEnabled();
            owner?.World.ComponentEnabledChanged(this);
        }
    }

    internal void RefreshActiveAndEnabled() => activeAndEnabled = enabled && owner is { ActiveInHierarchy: true } && !isDestroyed;

    public string Name => SceneObject.Name;
    public string Tag { get => SceneObject.Tag; set => SceneObject.Tag = value; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine hosted by this component's object; it runs to its first wait now.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAllOf(this);

    // Handlers, in the order the engine calls them.
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // Physics callbacks; the other side's collider is passed.
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnParticleCollision(SceneObject other) { }

    /// <summary>
    /// Called on a fresh copy made by <see cref="World.Instantiate"/>, after its fields were copied and
    /// references into the template's tree remapped: engine components copy private state here.
    /// </summary>
    protected virtual void OnCopied(Component original) { }


    // The world calls the handlers through these, so subclasses anywhere override plain protected members.
    // A handler that throws is reported and the frame goes on, unless the world is set to rethrow (tests).
    internal void InvokeAwake() { try { Awake(); } catch (Exception e) when (World.ReportHandlerError(this, nameof(Awake), e)) { } }
    internal void InvokeOnEnable() { try { OnEnable(); } catch (Exception e) when (World.ReportHandlerError(this, nameof(OnEnable), e)) { } }
    internal void InvokeStart() { try { Start(); } catch (Exception e) when (World.ReportHandlerError(this, nameof(Start), e)) { } }
    internal void InvokeFixedUpdate() { try { FixedUpdate(); } catch (Exception e) when (World.ReportHandlerError(this, nameof(FixedUpdate), e)) { } }
    internal void InvokeUpdate() { try { Update(); } catch (Exception e) when (World.ReportHandlerError(this, nameof(Update), e)) { } }
    internal void InvokeLateUpdate() { try { LateUpdate(); } catch (Exception e) when (World.ReportHandlerError(this, nameof(LateUpdate), e)) { } }
    internal void InvokeOnDisable() { try { OnDisable(); } catch (Exception e) when (World.ReportHandlerError(this, nameof(OnDisable), e)) { } }
    internal void InvokeOnDestroy() { try { OnDestroy(); } catch (Exception e) when (World.ReportHandlerError(this, nameof(OnDestroy), e)) { } }
    internal void InvokeTriggerEnter(Collider other) { try { OnTriggerEnter(other); } catch (Exception e) when (World.ReportHandlerError(this, nameof(OnTriggerEnter), e)) { } }
    internal void InvokeTriggerStay(Collider other) { try { OnTriggerStay(other); } catch (Exception e) when (World.ReportHandlerError(this, nameof(OnTriggerStay), e)) { } }
    internal void InvokeTriggerExit(Collider other) { try { OnTriggerExit(other); } catch (Exception e) when (World.ReportHandlerError(this, nameof(OnTriggerExit), e)) { } }
    internal void InvokeParticleCollision(SceneObject other) { try { OnParticleCollision(other); } catch (Exception e) when (World.ReportHandlerError(this, nameof(OnParticleCollision), e)) { } }
    internal void InvokeCopied(Component original) => OnCopied(original);

    /// <summary>Whether the engine calls this type's per-frame, fixed-step and late handlers at all.</summary>
    internal bool HasUpdate, HasFixedUpdate, HasLateUpdate;

    /// <summary>Whether this type's trigger handlers do anything, so physics skips the ones that cannot.</summary>
    internal bool HasTriggerEnter, HasTriggerStay, HasTriggerExit;

    internal void Attach(SceneObject target)
    {
        owner = target;
        transform = target.Transform;
        RefreshActiveAndEnabled();
        var type = GetType();
        HasUpdate = Overrides(type, nameof(Update));
        HasFixedUpdate = Overrides(type, nameof(FixedUpdate));
        HasLateUpdate = Overrides(type, nameof(LateUpdate));
        HasTriggerEnter = Overrides(type, nameof(OnTriggerEnter), typeof(Collider));
        HasTriggerStay = Overrides(type, nameof(OnTriggerStay), typeof(Collider));
        HasTriggerExit = Overrides(type, nameof(OnTriggerExit), typeof(Collider));
    }

    /// <summary>Forgets owner and lifecycle progress on a memberwise copy so it can be attached anew.</summary>
    internal void ClearForCopy()
    {
        owner = null;
        transform = null;
        awoken = started = enableNotified = startQueued = false;
        IsDestroyed = false;
    }

    private static readonly Dictionary<(Type, string), bool> overrideCache = new();

    private static bool Overrides(Type type, string method, params Type[] parameters)
    {
        lock (overrideCache)
        {
            if (overrideCache.TryGetValue((type, method), out var known)) return known;
            var info = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, parameters);
            var result = info != null && info.DeclaringType != typeof(Component);
            overrideCache[(type, method)] = result;
            return result;
        }
    }
}
