using System.Globalization;
using System.Text;

namespace FiveMornings.Engine;

/// <summary>
/// The writing systems of a host name's letters, label by label: a label that mixes them (a Cyrillic "а"
/// among Latin letters) is the usual way to make one address look like another.
/// </summary>
public static class HostNameScripts
{
    // Code point ranges by script; what no range names counts by its own block of 128, so any two unknown
    // scripts still differ.
    private static readonly (int First, int Last, string Script)[] Ranges =
    [
        (0x0041, 0x024F, "Latin"), (0x1E00, 0x1EFF, "Latin"), (0x2C60, 0x2C7F, "Latin"), (0xA720, 0xA7FF, "Latin"),
        (0xFF21, 0xFF5A, "Latin"),
        (0x0370, 0x03FF, "Greek"), (0x1F00, 0x1FFF, "Greek"),
        (0x0400, 0x052F, "Cyrillic"), (0x1C80, 0x1C8F, "Cyrillic"), (0x2DE0, 0x2DFF, "Cyrillic"), (0xA640, 0xA69F, "Cyrillic"),
        (0x0530, 0x058F, "Armenian"), (0x0590, 0x05FF, "Hebrew"),
        (0x0600, 0x06FF, "Arabic"), (0x0750, 0x077F, "Arabic"), (0x08A0, 0x08FF, "Arabic"),
        (0x0900, 0x097F, "Devanagari"), (0x0E00, 0x0E7F, "Thai"), (0x10A0, 0x10FF, "Georgian"),
        // Japanese and Korean names mix these with Han as a matter of course.
        (0x3040, 0x30FF, "EastAsian"), (0x3100, 0x312F, "EastAsian"), (0x31F0, 0x31FF, "EastAsian"),
        (0x3400, 0x4DBF, "EastAsian"), (0x4E00, 0x9FFF, "EastAsian"), (0xAC00, 0xD7AF, "EastAsian"), (0x1100, 0x11FF, "EastAsian"),
    ];

    /// <summary>Whether some label of the host (in its Unicode form) writes letters of more than one script.</summary>
    public static bool MixesScripts(string unicodeHost)
    {
        foreach (var label in unicodeHost.Split('.'))
        {
            string? first = null;
            foreach (var rune in label.EnumerateRunes())
            {
                var category = Rune.GetUnicodeCategory(rune);
                // Digits, hyphens and combining marks belong to no script of their own.
                if (category is not (UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.OtherLetter
                    or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter)) continue;
                var script = ScriptOf(rune.Value);
                if (first == null) first = script;
                else if (script != first) return true;
            }
        }
        return false;
    }

    private static string ScriptOf(int codePoint)
    {
        foreach (var (start, last, script) in Ranges)
            if (codePoint >= start && codePoint <= last) return script;
        return $"block-{codePoint >> 7}";
    }
}
