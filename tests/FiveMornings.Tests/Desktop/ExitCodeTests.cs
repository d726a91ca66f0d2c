/*
 * Runs Program.Main inside the test process and compares its return value: 2 for an input file
 * that is missing or malformed, 1 for a stage asked of the Menu scene, 0 for a plain run.
 */
using FiveMornings.Desktop;

namespace FiveMornings.Tests.Desktop;

/// <summary>What the executable returns when what it was given, or what it ran, went wrong.</summary>
public class ExitCodeTests
{
    [Theory]
    [InlineData("--headless --input MISSING", 2)]
    [InlineData("--input MISSING --quit-after 1", 2)]
    [InlineData("--headless --input BROKEN", 2)]
    [InlineData("--headless --scene Menu --stage capture --quit-after 1", 1)]
    [InlineData("--headless --scene Menu --quit-after 1", 0)]
    public void A_run_exits_with_what_went_wrong(string line, int expected)
    {
        var folder = Directory.CreateTempSubdirectory("fm-exit-");
        try
        {
            // This file exists, so its case fails on the content, not on opening it.
            var broken = Path.Combine(folder.FullName, "broken.input");
            File.WriteAllText(broken, "five-mornings-input 1\n0.02 key.Nothing=1\n");
            // Paths replace the placeholders before the split, so the temp folder's path must
            // contain no space.
            var args = line.Replace("MISSING", Path.Combine(folder.FullName, "missing.input")).Replace("BROKEN", broken).Split(' ')
                .Concat(["--settings", Path.Combine(folder.FullName, "settings.json")]).ToArray();

            Assert.Equal(expected, Program.Main(args));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
