using System.Text.Json;

namespace FiveMornings.Engine;

/// <summary>
/// One value of the settings file: the typed form the store writes ({"int": 3}, {"float": 0.5},
/// {"string": "Up"}) or a plain number or text ("Up", 3, 0.5). A number that does not fit its type is
/// refused rather than read as infinity or cut.
/// </summary>
public static class SettingValueReader
{
    private const int ShownLength = 60;

    /// <summary>On failure, <paramref name="problem"/> completes "Setting 'KEY' ...".</summary>
    public static bool TryRead(JsonElement element, out SettingValue value, out string problem)
    {
        value = default;
        problem = "";
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                value = SettingValue.Of(element.GetString() ?? "");
                return true;
            case JsonValueKind.Number:
                if (element.TryGetInt32(out var whole) || TryGetWholeDouble(element, out whole)) value = SettingValue.Of(whole);
                else if (TryGetFloat(element, out var number)) value = SettingValue.Of(number);
                else return Fail(out problem, $"is {Shown(element)}, beyond the range of a number setting");
                return true;
            case JsonValueKind.Object:
                return TryReadTyped(element, out value, out problem);
            default:
                return Fail(out problem, $"is {Shown(element)}, neither a number nor a text");
        }
    }

    private static bool TryReadTyped(JsonElement element, out SettingValue value, out string problem)
    {
        value = default;
        problem = "";
        if (element.TryGetProperty("int", out var i))
        {
            if (i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out var whole))
            {
                value = SettingValue.Of(whole);
                return true;
            }
            return Fail(out problem, $"holds int {Shown(i)}, not a whole number from -2147483648 to 2147483647");
        }
        if (element.TryGetProperty("float", out var f))
        {
            if (f.ValueKind == JsonValueKind.Number && TryGetFloat(f, out var number))
            {
                value = SettingValue.Of(number);
                return true;
            }
            return Fail(out problem, $"holds float {Shown(f)}, not a number within the range of a float");
        }
        if (element.TryGetProperty("string", out var s))
        {
            if (s.ValueKind == JsonValueKind.String)
            {
                value = SettingValue.Of(s.GetString() ?? "");
                return true;
            }
            return Fail(out problem, $"holds string {Shown(s)}, not a text");
        }
        return Fail(out problem, $"is {Shown(element)}, with no int, float or string in it");
    }

    /// <summary>A plain 3.0 or 3e2 is a whole number too.</summary>
    private static bool TryGetWholeDouble(JsonElement element, out int whole)
    {
        whole = 0;
        if (!element.TryGetDouble(out var wide) || wide != Math.Floor(wide) || wide < int.MinValue || wide > int.MaxValue) return false;
        whole = (int)wide;
        return true;
    }

    private static bool TryGetFloat(JsonElement element, out float number)
    {
        number = 0f;
        if (!element.TryGetDouble(out var wide) || !double.IsFinite(wide) || Math.Abs(wide) > float.MaxValue) return false;
        number = (float)wide;
        return true;
    }

    /// <summary>The value as the file has it, cut short so that a huge one does not flood the log.</summary>
    private static string Shown(JsonElement element) => Shorten(element.GetRawText());

    public static string Shorten(string text) => text.Length <= ShownLength ? text : text[..ShownLength] + "…";

    private static bool Fail(out string problem, string why)
    {
        problem = why;
        return false;
    }
}
