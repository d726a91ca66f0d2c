namespace FiveMornings.Engine;

/// <summary>
/// A part of the platform (physics, navigation, animation, audio, interface) that the world drives at its
/// fixed places in the frame. Each hook is called on every system in the order they were added.
/// </summary>
public abstract class EngineSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>After a scene's objects were built, awoken and enabled, before their start handlers.</summary>
    public virtual void OnSceneLoaded() { }

    /// <summary>Before the objects of the current scene are destroyed for another.</summary>
    public virtual void OnSceneUnloading() { }

    /// <summary>After the fixed-step handlers of one fixed step.</summary>
    public virtual void FixedStep(float fixedDelta) { }

    /// <summary>Pointer and touch events for interface controls.</summary>
    public virtual void DispatchInterfaceEvents() { }

    /// <summary>After routines: clips, animator states and audio voices advance.</summary>
    public virtual void Evaluate(float scaledDelta, float unscaledDelta) { }
}
