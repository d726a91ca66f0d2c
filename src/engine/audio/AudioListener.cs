namespace FiveMornings.Engine;

/// <summary>The ears of the scene; the one on the live camera's object wins when there are several.</summary>
public sealed class AudioListener : Component
{
    internal bool Registered;

    protected override void OnEnable() => World.Audio.AddListener(this);

    protected override void OnDisable() => World.Audio.RemoveListener(this);

    protected override void OnCopied(Component original) => Registered = false;
}
