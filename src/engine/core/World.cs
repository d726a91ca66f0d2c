using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// One running game: the objects of the current scene (and those that survive scene loads), time, the
/// random source, routines, services and the engine systems, stepped by <see cref="Frame"/>.
/// </summary>
public sealed partial class World
{
    /// <summary>
    /// Caps the catch-up after a long frame, so slow fixed steps cannot keep adding to their own
    /// backlog.
    /// </summary>
    private const int MaxFixedStepsPerFrame = 50;

    private readonly List<SceneObject> objects = new();
    // Components by the handlers they override, each in the order they were added, so a pass over one
    // handler does not step over every component that lacks it.
    private readonly List<Component> updateComponents = new();
    private readonly List<Component> fixedUpdateComponents = new();
    private readonly List<Component> lateUpdateComponents = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<(SceneObject obj, double remaining)> timedDestroys = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<EngineSystem> systems = new();
    private readonly ListCopies<Component> componentCopies = new();
    private readonly ListCopies<Transform> childCopies = new();
    private int batchDepth;
    private readonly List<SceneObject> batchObjects = new();
    private long nextId;
    private double fixedAccumulator;
    private string? requestedScene;

    public World(ulong seed = 0, ISettingsStore? settings = null, SceneRegistry? scenes = null, Log? log = null)
    {
        Log = log ?? new Log();
        Random = new EngineRandom(seed);
        Settings = settings ?? new MemorySettingsStore();
        Start = RecordingStart.Of(seed, Settings);
        Scenes = scenes ?? new SceneRegistry();
        Routines = new RoutineScheduler(this);
        Advertising = new LocalAdvertisingService(Log);
        Application = new ApplicationService(Log, LinkConfiguration.Empty);
        AddStandardSystems();
    }

    public EngineTime Time { get; } = new();
    public EngineRandom Random { get; }
    public Log Log { get; }
    public ISettingsStore Settings { get; }
    /// <summary>The seed and settings as they stood when the world was made, before any scene changed them.</summary>
    public RecordingStart Start { get; }
    public SceneRegistry Scenes { get; }
    public RoutineScheduler Routines { get; }
    public InputState Input { get; } = new();
    public IAdvertisingService Advertising { get; set; }
    public ApplicationService Application { get; set; }
    internal ObjectIndex Index { get; } = new();

    /// <summary>Grows whenever a component is added to or removed from any object, for caches of who handles what.</summary>
    internal long ComponentEpoch { get; set; }

    /// <summary>
    /// Null until the first load. It changes after the old scene is torn down and before the new
    /// one is built, so destroy handlers still see the old name and the builder sees the new one.
    /// </summary>
    public string? CurrentScene { get; private set; }

    /// <summary>Rethrow exceptions of component handlers and routines instead of logging them and going on.</summary>
    public bool RethrowHandlerErrors { get; set; }

    /// <summary>How many handler or routine exceptions were logged and survived.</summary>
    public int HandlerErrorCount { get; private set; }
    public IReadOnlyList<SceneObject> Objects => objects;
    public IReadOnlyList<EngineSystem> Systems => systems;

    /// <summary>
    /// The order of adding is the order in which hooks run and GetSystem searches. Don't add from
    /// inside a system hook: those loops enumerate the list, and changing it there makes the
    /// enumeration throw.
    /// </summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.World = this;
        systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T match) return match;
        return null;
    }

    // ---- objects ---------------------------------------------------------------------------------

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, nextId++);
        objects.Add(obj);
        Index.Add(obj);
        // The pending mark must be set before activation is refreshed, because RefreshActivation
        // leaves marked objects to EndBatch.
        if (batchDepth > 0) { batchObjects.Add(obj); obj.PendingStartup = true; }
        if (parent != null) obj.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        else RefreshActivation(obj);
        return obj;
    }

    /// <summary>
    /// The position is relative to the parent, since it is written to LocalPosition; without a
    /// parent that equals the world position.
    /// </summary>
    public SceneObject CreateObject(string name, Vector3 position, SceneObject? parent = null)
    {
        var obj = CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>The first object with this name that is active in the hierarchy, or null.</summary>
    public SceneObject? Find(string name) => Index.FirstActiveNamed(name);

    /// <summary>The first active object carrying this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => Index.FirstActiveTagged(tag);

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var result = new List<SceneObject>();
        FindAllWithTag(tag, result);
        return result;
    }

    /// <summary>Every active object carrying this tag, added to a list the caller keeps (cleared first).</summary>
    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        into.Clear();
        foreach (var obj in Index.Tagged(tag))
            if (obj.ActiveInHierarchy && !obj.IsDestroyed) into.Add(obj);
    }

    /// <summary>Every live object of that name, active or not (for scene audits and tools).</summary>
    public IReadOnlyList<SceneObject> FindAllNamedIncludingInactive(string name) => Index.Named(name);

    public T? FindComponent<T>() where T : class
    {
        foreach (var obj in objects)
            if (obj.ActiveInHierarchy && !obj.IsDestroyed && obj.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>
    /// Disabled components are included, as only the object's activity and the destroyed flags are
    /// checked. One object can contribute several matches.
    /// </summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            foreach (var c in obj.components)
                if (c is T match && !c.IsDestroyed) result.Add(match);
        }
        return result;
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(SceneObject? obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            timedDestroys.Add((obj, delaySeconds));
            return;
        }
        if (obj.DestroyRequested) return;
        obj.DestroyRequested = true;
        destroyQueue.Add(obj);
    }

    /// <summary>
    /// Nothing guards against queuing a component twice; DestroyComponentNow ignores the second
    /// entry.
    /// </summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        componentDestroyQueue.Add(component);
    }

    /// <summary>Copies a template tree (see <see cref="ObjectCopier"/>), placing the copy's root in the world.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        // The batch delays awake and enable until the copy has its final placement, so handlers
        // don't see the template's position. Closing it in finally matters: a depth left above
        // zero would hold back the startup of every object created later.
        BeginBatch();
        SceneObject copy;
        try
        {
            copy = ObjectCopier.Copy(this, template, parent);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }
        finally
        {
            EndBatch();
        }
        return copy;
    }

    public SceneObject Instantiate(SceneObject template) =>
        Instantiate(template, template.Transform.Position, template.Transform.Rotation);

    /// <summary>Logs a handler's exception; returns false when the exception should propagate instead.</summary>
    internal bool ReportHandlerError(Component component, string handler, Exception error)
    {
        // The error is neither counted nor logged when it is to propagate.
        if (RethrowHandlerErrors) return false;
        HandlerErrorCount++;
        var where = component.SceneObjectOrNull?.Name ?? "(detached)";
        Log.Error($"{component.GetType().Name}.{handler} on '{where}' failed: {error.GetType().Name}: {error.Message}\n{error.StackTrace}");
        return true;
    }

    // ---- scenes ----------------------------------------------------------------------------------

    /// <summary>Asks for a scene; it replaces the current one at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        // Checked here so that a wrong name fails at the caller and not at the end of the frame. A
        // later request in the same frame replaces an earlier one.
        if (!Scenes.Contains(name)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        requestedScene = name;
    }

    public bool SceneLoadPending => requestedScene != null;

    /// <summary>Replaces the current scene at once (the host's first load, tests).</summary>
    public void LoadSceneNow(string name)
    {
        // Call this between frames. It compacts the component lists at once, which would shift
        // entries under a running update loop; handlers should use LoadScene instead.
        var build = Scenes.Get(name);
        // Cleared before building, so a LoadScene call made by the builder or an awake handler
        // survives and is honoured at the end of the next frame.
        requestedScene = null;
        // Systems hear of the unload while the old objects still exist.
        foreach (var s in systems) s.OnSceneUnloading();
        // Only roots are tested, because DestroyNow takes the children along. A surviving object
        // must therefore be a root itself or sit below a surviving one. The array copy lets
        // destroy handlers create objects during the loop.
        foreach (var obj in objects.ToArray())
            if (obj.Transform.Parent == null && !obj.SurvivesSceneLoad && !obj.IsDestroyed) DestroyNow(obj);
        CompactObjects();
        // Timers of objects that survive the load keep running.
        timedDestroys.RemoveAll(t => t.obj.IsDestroyed);
        CurrentScene = name;
        Time.SceneLoaded();
        BeginBatch();
        try { build(this); }
        finally { EndBatch(notifySystemsOfScene: true); }
    }

    // ---- the frame -------------------------------------------------------------------------------

    /// <summary>Runs one frame of the given real length, in the engine's fixed order.</summary>
    public void Frame(float realDeltaSeconds)
    {
        if (!float.IsFinite(realDeltaSeconds) || realDeltaSeconds < 0f) realDeltaSeconds = 0f;
        Time.BeginFrame(realDeltaSeconds);
        Input.Latch(realDeltaSeconds);

        RunPendingStarts();
        fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            FixedStep();
        }
        // After a stall the steps still owed are dropped, not caught up on over the next frames; a frame that owed
        // exactly the cap left only its part of a step, which is kept like any other frame's.
        if (steps == MaxFixedStepsPerFrame && fixedAccumulator >= Time.FixedDeltaTime - 1e-7) fixedAccumulator = 0;

        foreach (var s in systems) s.DispatchInterfaceEvents();

        RunPendingStarts();
        var count = updateComponents.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updateComponents[i];
            if (c.started && c.activeAndEnabled) c.InvokeUpdate();
        }

        Routines.ResumeAll(Time.DeltaTime, Time.UnscaledDeltaTime);

        foreach (var s in systems) s.Evaluate(Time.DeltaTime, Time.UnscaledDeltaTime);

        count = lateUpdateComponents.Count;
        for (var i = 0; i < count; i++)
        {
            var c = lateUpdateComponents[i];
            if (c.started && c.activeAndEnabled) c.InvokeLateUpdate();
        }

        ProcessDestroys();
        Time.EndFrame();
        if (requestedScene != null) LoadSceneNow(requestedScene);
    }

    /// <summary>
    /// Component handlers run before the systems' fixed step, so what they change is seen by the
    /// systems in the same step. The flag is reset even when a handler's exception propagates.
    /// </summary>
    private void FixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            var count = fixedUpdateComponents.Count;
            for (var i = 0; i < count; i++)
            {
                var c = fixedUpdateComponents[i];
                if (c.started && c.activeAndEnabled) c.InvokeFixedUpdate();
            }
            foreach (var s in systems) s.FixedStep(Time.FixedDeltaTime);
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    private void RunPendingStarts()
    {
        // Starts may enable further components; those are started in the same pass.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            if (c.started || c.IsDestroyed) continue;
            // Dropped from the queue, but with startQueued cleared, so that NotifyEnabled can
            // queue it again when it is next enabled.
            if (!c.IsActiveAndEnabled) { c.startQueued = false; continue; }
            // Set before the call, so a start that throws is not repeated when the queue is walked
            // again.
            c.started = true;
            c.InvokeStart();
        }
        pendingStarts.Clear();
    }

    // ---- lifecycle -------------------------------------------------------------------------------

    internal void BeginBatch() => batchDepth++;

    internal void EndBatch(bool notifySystemsOfScene = false)
    {
        // An inner batch, such as an Instantiate inside a scene builder, leaves its objects to the
        // outermost one.
        if (--batchDepth > 0) return;
        // Copied and cleared before any handler runs, because an awake that instantiates opens a
        // batch of its own on the same list.
        var created = batchObjects.ToArray();
        batchObjects.Clear();
        // First every awake of the batch, then every enable: objects may look each other up in awake.
        foreach (var obj in created) obj.PendingStartup = false;
        // From the ancestors' own flags, since a builder may have reparented objects in any order.
        foreach (var obj in created) obj.SetActiveInHierarchy(ActiveAlongAncestors(obj));
        foreach (var obj in created)
        {
            // Checked again for each object, since an earlier awake may have deactivated it.
            if (!obj.ActiveInHierarchy || obj.IsDestroyed) continue;
            foreach (var c in obj.components.ToArray()) Awaken(c);
        }
        foreach (var obj in created)
        {
            if (!obj.ActiveInHierarchy || obj.IsDestroyed) continue;
            foreach (var c in obj.components.ToArray()) NotifyEnabled(c);
        }
        if (notifySystemsOfScene)
            foreach (var s in systems) s.OnSceneLoaded();
    }

    /// <summary>
    /// Asks about the object, not batchDepth: objects that existed before the batch still react at
    /// once while it is open.
    /// </summary>
    private static bool InBatch(SceneObject obj) => obj.PendingStartup;

    internal void ComponentAdded(Component c)
    {
        if (c.HasUpdate) updateComponents.Add(c);
        if (c.HasFixedUpdate) fixedUpdateComponents.Add(c);
        if (c.HasLateUpdate) lateUpdateComponents.Add(c);
        var obj = c.SceneObject;
        if (InBatch(obj) || !obj.ActiveInHierarchy) return;
        Awaken(c);
        NotifyEnabled(c);
    }

    /// <summary>
    /// A component not yet awoken is skipped; when its object becomes active, awake runs first and
    /// NotifyEnabled then reads the Enabled flag.
    /// </summary>
    internal void ComponentEnabledChanged(Component c)
    {
        var obj = c.SceneObject;
        if (InBatch(obj) || !obj.ActiveInHierarchy || !c.awoken) return;
        if (c.Enabled) NotifyEnabled(c);
        else NotifyDisabled(c);
    }

    /// <summary>Recomputes active-in-hierarchy below an object whose own flag or parent changed.</summary>
    internal void RefreshActivation(SceneObject obj)
    {
        if (InBatch(obj)) return;
        var now = ComputeActive(obj);
        // Children follow their parent's flag, so nothing below can change either.
        if (now == obj.ActiveInHierarchy) return;
        obj.SetActiveInHierarchy(now);
        // Callbacks may add or remove components and children, so each pass walks a copy; the copies are pooled
        // (nested by children and by callbacks that toggle other objects), so showing a button allocates nothing.
        var components = componentCopies.Take(obj.components);
        if (now)
        {
            foreach (var c in components) Awaken(c);
            components.Clear();
            components.AddRange(obj.components);
            foreach (var c in components) NotifyEnabled(c);
        }
        else
        {
            foreach (var c in components) NotifyDisabled(c);
            Routines.StopAllHostedBy(obj);
        }
        componentCopies.Give(components);
        var children = childCopies.Take(obj.Transform.Children);
        foreach (var child in children) RefreshActivation(child.SceneObject);
        childCopies.Give(children);
    }

    /// <summary>
    /// Walks the whole chain because cached ActiveInHierarchy flags in a batch are not settled yet;
    /// ComputeActive can rely on the parent's cached flag.
    /// </summary>
    private static bool ActiveAlongAncestors(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (!t.SceneObject.ActiveSelf || t.SceneObject.IsDestroyed) return false;
        return true;
    }

    private static bool ComputeActive(SceneObject obj) =>
        obj.ActiveSelf && !obj.IsDestroyed && (obj.Transform.Parent == null || obj.Transform.Parent.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Runs for disabled components too, once per component. The flag is set first so a nested
    /// activation cannot awaken it again.
    /// </summary>
    private void Awaken(Component c)
    {
        if (c.awoken || c.IsDestroyed) return;
        c.awoken = true;
        c.InvokeAwake();
    }

    /// <summary>
    /// Enabling again after a disable repeats OnEnable but not the start, which is queued only
    /// while the component has not started.
    /// </summary>
    private void NotifyEnabled(Component c)
    {
        if (!c.awoken || c.enableNotified || !c.Enabled || c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        c.enableNotified = true;
        c.InvokeOnEnable();
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            pendingStarts.Add(c);
        }
    }

    /// <summary>
    /// Pairs each OnDisable with an earlier OnEnable; a component that was never told it is enabled
    /// hears nothing.
    /// </summary>
    private void NotifyDisabled(Component c)
    {
        if (!c.enableNotified) return;
        c.enableNotified = false;
        c.InvokeOnDisable();
    }

    private void ProcessDestroys()
    {
        // Backwards, so RemoveAt does not shift entries still to be visited. The frame of the
        // request counts as well: a 2 second delay asked for in an update at 0.5 seconds per frame
        // ends with the fourth frame. The expired object joins destroyQueue and goes in this same
        // call.
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, remaining) = timedDestroys[i];
            remaining -= Time.DeltaTime;
            if (remaining <= 1e-6 || obj.IsDestroyed)
            {
                timedDestroys.RemoveAt(i);
                Destroy(obj);
            }
            else timedDestroys[i] = (obj, remaining);
        }
        if (componentDestroyQueue.Count > 0)
        {
            foreach (var c in componentDestroyQueue) DestroyComponentNow(c);
            componentDestroyQueue.Clear();
        }
        // Returning without compacting is fine here, since DestroyComponentNow has already taken
        // single components out of the handler lists.
        if (destroyQueue.Count == 0) return;
        // Destroy handlers may ask for more destroys; those happen in this pass too.
        for (var i = 0; i < destroyQueue.Count; i++)
            if (!destroyQueue[i].IsDestroyed) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        CompactObjects();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // Children go first, so their handlers still find the parent alive. The copy is needed
        // because each child detaches itself from this list.
        foreach (var child in obj.Transform.Children.ToArray()) DestroyNow(child.SceneObject);
        if (obj.ActiveInHierarchy)
            foreach (var c in obj.components.ToArray()) NotifyDisabled(c);
        foreach (var c in obj.components.ToArray())
        {
            // Components that never awoke get no OnDestroy, but are marked destroyed all the same.
            if (c.awoken) c.InvokeOnDestroy();
            c.IsDestroyed = true;
        }
        Routines.StopAllHostedBy(obj);
        obj.IsDestroyed = true;
        obj.SetActiveInHierarchy(false);
        Index.Remove(obj);
        obj.Transform.Parent?.DetachChildForDestroy(obj.Transform);
    }

    /// <summary>
    /// The object lives on, so the component is removed from it and from each handler list here,
    /// where DestroyNow leaves the lists to CompactObjects.
    /// </summary>
    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        NotifyDisabled(c);
        if (c.awoken) c.InvokeOnDestroy();
        c.IsDestroyed = true;
        Routines.StopAllOf(c);
        c.SceneObject.components.Remove(c);
        c.SceneObject.ComponentsChanged();
        if (c.HasUpdate) updateComponents.Remove(c);
        if (c.HasFixedUpdate) fixedUpdateComponents.Remove(c);
        if (c.HasLateUpdate) lateUpdateComponents.Remove(c);
    }

    /// <summary>
    /// Removes in one pass per list and keeps the order of the rest, which is the order handlers
    /// run in.
    /// </summary>
    private void CompactObjects()
    {
        objects.RemoveAll(static o => o.IsDestroyed);
        updateComponents.RemoveAll(static c => c.IsDestroyed);
        fixedUpdateComponents.RemoveAll(static c => c.IsDestroyed);
        lateUpdateComponents.RemoveAll(static c => c.IsDestroyed);
    }
}
