namespace FiveMornings.Tests.Desktop;

/// <summary>Scripted runs on one display: each window takes the focus from the last, and none may stall for it.</summary>
public class SharedDisplayTests
{
    [WindowFact]
    public void Scripted_runs_side_by_side_all_reach_their_end()
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-shared-display-");
        try
        {
            var runs = Enumerable.Range(0, 4).Select(i => Task.Run(() => WindowSmokeTests.Launch(
                "--scene", "UiTest", "--quit-after", "1", "--settings", Path.Combine(folder.FullName, $"settings{i}.json")))).ToArray();
            foreach (var run in runs)
            {
                var (exitCode, errors) = run.GetAwaiter().GetResult();
                Assert.True(exitCode == 0, $"exit code {exitCode}; stderr:\n{errors}");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
