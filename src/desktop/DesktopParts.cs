using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>
/// Builds the frame hooks of a normal run once the window is open (the parts load fonts and textures):
/// device input goes in <see cref="FrameHooks.BeforeFrame"/>, the interface in <see cref="FrameHooks.DrawInterface"/>.
/// </summary>
public static class DesktopParts
{
    public static FrameHooks Create(Log log) => new() { Closing = () => log.Info("Window closed.") };
}
