/*
 * Prints each benchmark figure as one line to the given writer.
 */
using System.Globalization;

namespace FiveMornings.Bench;

public sealed class Reporter(TextWriter output)
{
    /// <summary>
    /// At most three decimals, whatever the machine's culture: 2.5004 prints as 2.5.
    /// </summary>
    public void Figure(string name, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit}"));
}
