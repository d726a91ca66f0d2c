namespace FiveMornings.Engine;

public sealed partial class World
{
    private AudioSystem? audioSystem;

    /// <summary>Sound: sources' voices, clips at points, the listener, pause, master volume, the device.</summary>
    public AudioSystem Audio => audioSystem ??= GetSystem<AudioSystem>()
        ?? throw new InvalidOperationException("This world has no audio system.");
}
