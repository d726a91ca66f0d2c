/*
 * Turns input snapshots into lines of text and back, for InputRecorder on the writing side and
 * InputRecordingReader on the reading side. Line compares two snapshots and writes the
 * differences; ParseFrame copies the earlier snapshot and lays those differences over it through
 * Apply. Frames therefore only make sense in order, each read over the result of the one before,
 * starting from a new snapshot on both sides. StartLines and ParseSettings are the matching pair
 * for the seed and settings. The class keeps no state, and bad text is mostly reported as a
 * FormatException, to which the reader adds the line number.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace FiveMornings.Engine;

/// <summary>
/// The text form of an input recording. The first line names the format; then the seed and the settings the
/// run started from (<c>seed 7</c>, <c>settings {"DiffData":{"int":2}}</c>); then one line per frame: the
/// frame's length in seconds, followed by what changed since the frame before, for example
/// <c>0.016666668 key.W=1 finger.0=812.5,400</c>. Held state (keys, buttons, fingers, sticks) is written
/// when it changes; summed values (pointer and look motion, scroll, back, jump) whenever they are non-zero.
/// Numbers use the invariant culture and round-trip exactly, so a replay is bit for bit the recorded run.
/// </summary>
internal static class InputRecordingFormat
{
    public const string Header = "five-mornings-input 2";
    /// <summary>The first form, without the start: still read.</summary>
    public const string FirstHeader = "five-mornings-input 1";
    /// <summary>
    /// The trailing space belongs to the entry: the reader matches this prefix and takes everything
    /// after it as the value.
    /// </summary>
    public const string SeedEntry = "seed ";
    public const string SettingsEntry = "settings ";

    /// <summary>The lines that say where a run started.</summary>
    public static IEnumerable<string> StartLines(RecordingStart start)
    {
        // A start without a seed writes no seed line, and the reader then gives back a null seed.
        if (start.Seed is { } seed) yield return SeedEntry + seed.ToString(CultureInfo.InvariantCulture);
        // Null settings write no line, while an empty set writes "settings {}", so the two stay
        // distinct when read back.
        if (start.Settings is not { } settings) yield break;
        var text = new MemoryStream();
        // The writer buffers, so it must be disposed before the stream is read below; otherwise
        // the JSON could come out cut short.
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            // Ordinal order makes the same settings give the same text, whatever order the
            // dictionary yields them in.
            foreach (var (key, value) in settings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                // Each value is wrapped in an object whose one property names its type, as in
                // {"DiffData":{"int":2}}. A bare 2 could not tell an int from a float when read
                // back.
                json.WriteStartObject(key);
                switch (value.Kind)
                {
                    case SettingKind.Int: json.WriteNumber("int", value.Int); break;
                    case SettingKind.Float: json.WriteNumber("float", value.Float); break;
                    default: json.WriteString("string", value.String); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        yield return SettingsEntry + System.Text.Encoding.UTF8.GetString(text.ToArray());
    }

    /// <summary>
    /// Undoes the JSON written by StartLines. Malformed JSON, a wrongly typed value or an unknown
    /// kind throws a different exception in each case; the reader catches them and adds the line
    /// number.
    /// </summary>
    public static Dictionary<string, SettingValue> ParseSettings(string json)
    {
        var settings = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(json);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            // Single throws InvalidOperationException unless the object holds exactly one
            // property, so a setting with no type or with two is refused.
            var typed = entry.Value.EnumerateObject().Single();
            settings[entry.Name] = typed.Name switch
            {
                "int" => SettingValue.Of(typed.Value.GetInt32()),
                "float" => SettingValue.Of(typed.Value.GetSingle()),
                "string" => SettingValue.Of(typed.Value.GetString() ?? ""),
                _ => throw new FormatException($"setting '{entry.Name}' has an unknown kind '{typed.Name}'"),
            };
        }
        return settings;
    }

    /// <summary>
    /// Builds a frame's line from the differences between two snapshots. Any entry added here needs
    /// a matching case in Apply, or the recording cannot be read back.
    /// </summary>
    public static string Line(float seconds, InputSnapshot previous, InputSnapshot now)
    {
        var parts = new List<string> { Num(seconds) };
        if (now.ScreenWidth != previous.ScreenWidth || now.ScreenHeight != previous.ScreenHeight)
            parts.Add($"screen={now.ScreenWidth.ToString(CultureInfo.InvariantCulture)},{now.ScreenHeight.ToString(CultureInfo.InvariantCulture)}");
        // The delegates turn an array index into the enum member's name, so the file holds key.W
        // and not a number; Named turns the name back into the index.
        Flags(parts, "key", now.Keys, previous.Keys, i => ((Key)i).ToString());
        Flags(parts, "button", now.Buttons, previous.Buttons, i => ((PointerButton)i).ToString());
        Flags(parts, "pad", now.Pad, previous.Pad, i => ((GamepadButton)i).ToString());
        for (var i = 0; i < now.Axes.Length; i++)
            if (now.Axes[i] != previous.Axes[i]) parts.Add($"axis.{(GamepadAxis)i}={Num(now.Axes[i])}");
        for (var i = 0; i < now.FingerDown.Length; i++)
        {
            // A finger that has just landed is written even where its stored position is
            // unchanged, because the entry also carries the press. One held still writes nothing,
            // and one lifted writes "up" once.
            if (now.FingerDown[i] && (!previous.FingerDown[i] || now.FingerPosition[i] != previous.FingerPosition[i]))
                parts.Add($"finger.{i}={Vec(now.FingerPosition[i])}");
            else if (!now.FingerDown[i] && previous.FingerDown[i]) parts.Add($"finger.{i}=up");
        }
        if (now.Pointer != previous.Pointer) parts.Add($"pointer={Vec(now.Pointer)}");
        if (now.MoveStick != previous.MoveStick) parts.Add($"move={Vec(now.MoveStick)}");
        if (now.LookStick != previous.LookStick) parts.Add($"look={Vec(now.LookStick)}");
        if (now.Acceleration != previous.Acceleration) parts.Add($"accel={Num(now.Acceleration.X)},{Num(now.Acceleration.Y)},{Num(now.Acceleration.Z)}");
        // From here on values are compared with zero, not with the previous frame, because they
        // belong to one frame alone. Two frames that each scroll by 1 both write scroll=1.
        if (now.PointerDelta != Vector2.Zero) parts.Add($"pointerDelta={Vec(now.PointerDelta)}");
        if (now.LookDelta != Vector2.Zero) parts.Add($"lookDelta={Vec(now.LookDelta)}");
        if (now.Scroll != 0f) parts.Add($"scroll={Num(now.Scroll)}");
        if (now.Back) parts.Add("back");
        if (now.Jump) parts.Add("jump");
        return string.Join(' ', parts);
    }

    /// <summary>Reads a whole recording, or says which line is wrong and why.</summary>
    public static List<(float Seconds, InputSnapshot State)> Parse(TextReader reader)
    {
        // The snapshots can be kept side by side because ParseFrame makes a new one for each
        // frame. The recording's seed and settings are not returned here; they are on the reader's
        // Start.
        var frames = new List<(float, InputSnapshot)>();
        var recording = new InputRecordingReader(reader);
        while (recording.TryRead(out var seconds, out var state)) frames.Add((seconds, state));
        return frames;
    }

    /// <summary>One frame's line read over the state of the frame before (which stays as it was).</summary>
    public static InputSnapshot ParseFrame(string text, InputSnapshot previous, out float seconds)
    {
        // The text must hold something besides spaces, since parts[0] is read unchecked; NextLine
        // in the reader passes on no blank lines.
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        seconds = ParseNum(parts[0]);
        if (seconds < 0f) throw new FormatException("a frame cannot last less than zero seconds");
        var state = previous.Clone();
        // Held state carries over from the clone, but sums must not: Line leaves out a zero sum,
        // so a scroll from the last frame would otherwise repeat in this one.
        state.ClearSums();
        for (var i = 1; i < parts.Length; i++) Apply(state, parts[i]);
        return state;
    }

    /// <summary>
    /// Changes the snapshot in place, so it must be given the clone. A repeated entry overwrites
    /// the earlier one.
    /// </summary>
    private static void Apply(InputSnapshot s, string token)
    {
        if (token == "back") { s.Back = true; return; }
        if (token == "jump") { s.Jump = true; return; }
        var eq = token.IndexOf('=');
        // Refuses both a missing "=" (-1) and an empty name (0).
        if (eq <= 0) throw new FormatException($"'{token}' is not NAME=VALUE");
        var name = token[..eq];
        var value = token[(eq + 1)..];
        // The dot is looked for in the name only, so decimals in the value do no harm:
        // finger.0=812.5,400 gives kind "finger", item "0" and value "812.5,400".
        var dot = name.IndexOf('.');
        var kind = dot < 0 ? name : name[..dot];
        var item = dot < 0 ? "" : name[(dot + 1)..];
        switch (kind)
        {
            case "screen":
                var size = Ints(value, 2);
                s.ScreenWidth = size[0]; s.ScreenHeight = size[1];
                break;
            case "key": s.Keys[(int)Named<Key>(item)] = Flag(value); break;
            case "button": s.Buttons[(int)Named<PointerButton>(item)] = Flag(value); break;
            case "pad": s.Pad[(int)Named<GamepadButton>(item)] = Flag(value); break;
            case "axis": s.Axes[(int)Named<GamepadAxis>(item)] = ParseNum(value); break;
            case "finger":
                // NumberStyles.None admits digits only, so "-1" fails to parse and the upper bound
                // is the one range check needed before indexing.
                if (!int.TryParse(item, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id >= InputState.FingerSlots)
                    throw new FormatException($"no finger '{item}'");
                // Lifting leaves the last position in place; only the down flag changes.
                if (value == "up") s.FingerDown[id] = false;
                else { s.FingerDown[id] = true; s.FingerPosition[id] = ParseVec(value); }
                break;
            case "pointer": s.Pointer = ParseVec(value); break;
            case "move": s.MoveStick = ParseVec(value); break;
            case "look": s.LookStick = ParseVec(value); break;
            case "accel":
                var a = Floats(value, 3);
                s.Acceleration = new Vector3(a[0], a[1], a[2]);
                break;
            case "pointerDelta": s.PointerDelta = ParseVec(value); break;
            case "lookDelta": s.LookDelta = ParseVec(value); break;
            case "scroll": s.Scroll = ParseNum(value); break;
            default: throw new FormatException($"unknown entry '{name}'");
        }
    }

    /// <summary>
    /// Writes one entry for each flag that changed, 1 for pressed and 0 for released: letting go of
    /// W gives key.W=0. The earlier array must be at least as long as the current one.
    /// </summary>
    private static void Flags(List<string> parts, string kind, bool[] now, bool[] before, Func<int, string> name)
    {
        for (var i = 0; i < now.Length; i++)
            if (now[i] != before[i]) parts.Add($"{kind}.{name(i)}={(now[i] ? 1 : 0)}");
    }

    /// <summary>
    /// Names are case-sensitive and must be defined in the enum, because the result is used as an
    /// array index. "Count" is refused even where the enum defines it.
    /// </summary>
    private static T Named<T>(string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: false, out var v) && Enum.IsDefined(v) && !v.ToString().Equals("Count", StringComparison.Ordinal)
            ? v : throw new FormatException($"no {typeof(T).Name} named '{text}'");

    private static bool Flag(string text) => text switch
    {
        "1" => true,
        "0" => false,
        _ => throw new FormatException($"expected 0 or 1, found '{text}'"),
    };

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
    private static string Vec(Vector2 v) => $"{Num(v.X)},{Num(v.Y)}";

    /// <summary>
    /// Float parsing can yield NaN or infinity, so the finite check keeps both out of the replayed
    /// state.
    /// </summary>
    private static float ParseNum(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new FormatException($"'{text}' is not a number");

    private static Vector2 ParseVec(string text)
    {
        var f = Floats(text, 2);
        return new Vector2(f[0], f[1]);
    }

    private static float[] Floats(string text, int count)
    {
        var parts = text.Split(',');
        if (parts.Length != count) throw new FormatException($"'{text}' should be {count} numbers separated by commas");
        return parts.Select(ParseNum).ToArray();
    }

    /// <summary>
    /// Sizes must be digits only and above zero, so screen=0,600 is refused.
    /// </summary>
    private static int[] Ints(string text, int count)
    {
        var parts = text.Split(',');
        if (parts.Length != count) throw new FormatException($"'{text}' should be {count} whole numbers separated by commas");
        return parts.Select(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : throw new FormatException($"'{p}' is not a size")).ToArray();
    }
}
