namespace FiveMornings.Desktop;

/// <summary>The desktop's own controls, each bound to a key in the settings store.</summary>
public enum DesktopAction { MoveForward, MoveBack, MoveLeft, MoveRight, Jump, Back, ToggleMouse }
