/*
 * Walks two strings side by side, comparing digit runs by value and other characters by their
 * code, and stops at the first difference.
 */
namespace FiveMornings.Tools.Look;

/// <summary>Orders names with their runs of digits compared as numbers: "Nav2" before "Nav10".</summary>
public sealed class NaturalOrder : IComparer<string>
{
    public static readonly NaturalOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        if (x == null || y == null) return string.CompareOrdinal(x, y);
        int i = 0, j = 0;
        while (i < x.Length && j < y.Length)
        {
            if (char.IsAsciiDigit(x[i]) && char.IsAsciiDigit(y[j]))
            {
                int si = i, sj = j;
                while (i < x.Length && char.IsAsciiDigit(x[i])) i++;
                while (j < y.Length && char.IsAsciiDigit(y[j])) j++;
                var a = x[si..i].TrimStart('0');
                var b = y[sj..j].TrimStart('0');
                // Without leading zeros the longer run is the larger number, and runs of equal
                // length compare digit by digit. Nothing is parsed, so a long run cannot overflow.
                var byNumber = a.Length != b.Length ? a.Length.CompareTo(b.Length) : string.CompareOrdinal(a, b);
                if (byNumber != 0) return byNumber;
            }
            else
            {
                var byChar = x[i].CompareTo(y[j]);
                if (byChar != 0) return byChar;
                i++; j++;
            }
        }
        // At least one string has run out, and the one with text left comes later. "Nav02" and
        // "Nav2" both end here and count as equal.
        return (x.Length - i).CompareTo(y.Length - j);
    }
}
