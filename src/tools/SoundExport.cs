/*
 * Exports the shared sound library to disk: the folder is made first, then each clip is fetched by
 * name, written as a one-channel WAV and reported on the output. The first failure to create or
 * write goes to the log and ends the run with CannotWrite, so files written before it stay in the
 * folder.
 */
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Tools;

/// <summary>Writes a WAV of every synthesised clip into a folder, without a window, and reports each one.</summary>
public static class SoundExport
{
    public static int Run(string folder, Log log, TextWriter output)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Cannot create the sound folder '{folder}': {e.Message}");
            return ExitCodes.CannotWrite;
        }
        var library = SoundLibrary.Shared;
        var written = 0;
        foreach (var name in library.Names)
        {
            var clip = library.Get(name);
            var path = Path.Combine(folder, name + ".wav");
            try
            {
                WavFile.Write(path, clip.Samples, 1, clip.SampleRate);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Cannot write '{path}': {e.Message}");
                return ExitCodes.CannotWrite;
            }
            written++;
            // Invariant formatting keeps a point as the decimal mark whatever the machine's
            // language, so a clip of one and a half seconds prints as 1.500.
            output.WriteLine(FormattableString.Invariant($"{name}.wav  {clip.LengthSeconds:0.000} s{(library.Recipe(name).Loops ? "  (loop)" : "")}"));
        }
        output.WriteLine($"{written} sounds written to {Path.GetFullPath(folder)}");
        return 0;
    }
}
