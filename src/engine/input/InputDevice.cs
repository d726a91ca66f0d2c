namespace FiveMornings.Engine;

/// <summary>The kind of device the player used last, so prompts can name its keys or buttons.</summary>
public enum InputDevice { Touch, Keyboard, Mouse, Gamepad }
