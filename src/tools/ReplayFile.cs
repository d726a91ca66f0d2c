using FiveMornings.Engine;

namespace FiveMornings.Tools;

/// <summary>A recording named on the command line, read before the game starts so that a bad one stops the run.</summary>
public static class ReplayFile
{
    /// <summary>The recording, or null after telling <paramref name="errors"/> why it cannot be replayed.</summary>
    public static InputReplayer? Read(string path, TextWriter errors)
    {
        try
        {
            // Checked to the end now, then read as it plays: a long recording is never held whole.
            return InputReplayer.Open(path);
        }
        catch (Exception e) when (InputReplayer.IsUnreadable(e))
        {
            errors.WriteLine($"five-mornings: --input '{path}' cannot be replayed: {e.Message}");
            return null;
        }
    }
}
