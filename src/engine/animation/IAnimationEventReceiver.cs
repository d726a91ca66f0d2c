namespace FiveMornings.Engine;

/// <summary>A component that hears the named events of the animator on its own object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
