using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>
/// The window's other parts, made once it is open (they load fonts, textures and the sound card): devices
/// into the engine's input, the interface over the view, the mixer out to the speakers, and a recording
/// or a replay of the input when the command line asks for one.
/// </summary>
public static class DesktopParts
{
    /// <summary>
    /// Starts on other threads what needs no window: the interface's fonts and sprites (so that making it
    /// only uploads them) and opening the sound card.
    /// </summary>
    public static void BeginPreparing()
    {
        InterfaceFonts.BeginLoading();
        SpriteLibrary.BeginPainting();
        AudioOutput.BeginOpeningDevice();
    }

    public static FrameHooks Create(LaunchOptions options, Log log, World world)
    {
        var devices = new DesktopInputAdapter();
        var canvas = new InterfaceRenderer(log);
        var navigation = new NavigationOverlay();
        var display = new DisplayOptions();
        var sound = AudioOutput.TryOpen(world, log);
        var replay = options.InputFile is { } inputFile ? InputReplayer.FromFile(inputFile, log)?.Attach(world) : null;
        // The window draws at its own size whatever size the recording was made at.
        if (replay != null) replay.KeepScreenSize = true;
        var recording = options.RecordFile is { } recordFile ? InputRecorder.ToFile(recordFile, log)?.Attach(world) : null;
        return new FrameHooks
        {
            BeforeFrame = w =>
            {
                devices.Update(w);
                display.Update(w);
                sound?.Update();
            },
            RecordedFrameSeconds = () => replay?.NextFrameSeconds,
            DrawInterface = w =>
            {
                BrightnessVeil.Draw(w);
                canvas.PointerCaptured = devices.MouseCaptured;
                canvas.Draw(w);
                navigation.Draw(w);
            },
            FocusLost = devices.ReleaseMouse,
            Closing = () =>
            {
                devices.ReleaseMouse();
                recording?.Dispose();
                sound?.Dispose();
                canvas.Dispose();
                log.Info("Window closed.");
            },
        };
    }
}
