/*
 * Walks a recording from top to bottom, turning each line into a full snapshot. The constructor
 * checks the header and reads the seed and settings, which takes it as far as the first frame's
 * line; that line is held in firstFrame until TryRead asks for it. Each TryRead then lays one line
 * over the state left by the previous call, so frames come out in file order and cannot be
 * skipped. The text reader is not disposed here.
 */
using System.Globalization;
using System.Text.Json;

namespace FiveMornings.Engine;

/// <summary>
/// Reads a recording (<see cref="InputRecordingFormat"/>) one frame at a time, so a replay holds one frame,
/// not the whole file. Each line read wrong throws a <see cref="FormatException"/> naming it.
/// </summary>
internal sealed class InputRecordingReader
{
    private readonly TextReader reader;
    /// <summary>
    /// Counts skipped lines too, so that the number in an error matches the file as an editor shows
    /// it.
    /// </summary>
    private int lineNumber;
    private InputSnapshot state = new();
    private string? firstFrame;

    public InputRecordingReader(TextReader reader)
    {
        this.reader = reader;
        var header = reader.ReadLine();
        lineNumber = 1;
        // The header must be the very first line, as no comments or blank lines are skipped before
        // it. An empty input gives null and fails here as well.
        if (header?.Trim() is not (InputRecordingFormat.Header or InputRecordingFormat.FirstHeader))
            throw new FormatException($"line 1: expected '{InputRecordingFormat.Header}', found '{header}'");
        Start = ReadStart();
    }

    public RecordingStart Start { get; }

    /// <summary>The next frame, or false at the end of the recording.</summary>
    public bool TryRead(out float seconds, out InputSnapshot snapshot)
    {
        // The held line is used once and then cleared. No other line has been read since, so
        // lineNumber still points at it.
        var text = firstFrame ?? NextLine();
        firstFrame = null;
        if (text == null)
        {
            (seconds, snapshot) = (0f, null!);
            return false;
        }
        try
        {
            state = InputRecordingFormat.ParseFrame(text, state, out seconds);
        }
        catch (FormatException e)
        {
            throw new FormatException($"line {lineNumber}: {e.Message}");
        }
        // This same object is the base for the next frame, so a caller that changes it also
        // changes what follows.
        snapshot = state;
        return true;
    }

    /// <summary>
    /// Seed and settings may come in either order or be absent, which leaves them null; if one is
    /// repeated, the last wins. The first other line ends the start, so a seed after a frame is
    /// read as a frame and refused.
    /// </summary>
    private RecordingStart ReadStart()
    {
        ulong? seed = null;
        Dictionary<string, SettingValue>? settings = null;
        for (var text = NextLine(); text != null; text = NextLine())
        {
            if (text.StartsWith(InputRecordingFormat.SeedEntry, StringComparison.Ordinal))
            {
                var value = text[InputRecordingFormat.SeedEntry.Length..];
                seed = ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s)
                    ? s : throw new FormatException($"line {lineNumber}: '{value}' is not a seed");
            }
            else if (text.StartsWith(InputRecordingFormat.SettingsEntry, StringComparison.Ordinal))
            {
                settings = Settings(text[InputRecordingFormat.SettingsEntry.Length..]);
            }
            else
            {
                firstFrame = text;
                break;
            }
        }
        return new RecordingStart(seed, settings);
    }

    private Dictionary<string, SettingValue> Settings(string json)
    {
        try
        {
            // InvalidOperationException is caught below because JsonElement throws it for a value
            // of the wrong JSON type, and Single for a wrong number of properties.
            return InputRecordingFormat.ParseSettings(json);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            throw new FormatException($"line {lineNumber}: the settings are not readable ({e.Message})");
        }
    }

    /// <summary>The next line with something on it, trimmed; comments and blank lines are passed over.</summary>
    private string? NextLine()
    {
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            lineNumber++;
            var text = line.Trim();
            if (text.Length > 0 && !text.StartsWith('#')) return text;
        }
        return null;
    }
}
