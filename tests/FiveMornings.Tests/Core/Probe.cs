using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

/// <summary>A component that writes every handler call into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal = new();
    public string Label = "";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

internal static class TestWorlds
{
    /// <summary>A world whose scene "Test" is built by the given builder.</summary>
    public static Simulation With(Action<World> build, ulong seed = 1)
    {
        var scenes = new SceneRegistry().Register("Test", build).Register("Other", _ => { });
        return new Simulation(scenes, seed) { FrameSeconds = 0.02f }.Load("Test");
    }
}
