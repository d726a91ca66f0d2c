namespace FiveMornings.Engine;

public sealed partial class World
{
    private InterfaceSystem? interfaceSystem;

    /// <summary>The canvas, its controls' event routing and the immediate-mode sliders.</summary>
    public InterfaceSystem Interface => interfaceSystem ??= GetSystem<InterfaceSystem>() ?? AddSystem(new InterfaceSystem());
}
