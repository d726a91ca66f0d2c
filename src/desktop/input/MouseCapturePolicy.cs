namespace FiveMornings.Desktop;

/// <summary>
/// When the mouse is captured for looking: only while a look pad is shown, the game runs and the window
/// has focus, and the player has not released it (Tab or a right click flips that wish). Otherwise the
/// mouse is a finger on the on-screen controls.
/// </summary>
public sealed class MouseCapturePolicy
{
    public bool Wanted { get; private set; } = true;

    public void Toggle() => Wanted = !Wanted;

    public bool ShouldCapture(bool lookPadShown, bool gameRunning, bool windowFocused) =>
        Wanted && lookPadShown && gameRunning && windowFocused;
}
