namespace FiveMornings.Tests.Desktop;

/// <summary>A running game offers no diagnostic port or debugger pipe that other programs could dump, trace or debug it through.</summary>
public class DiagnosticPortTests
{
    [Fact]
    public async Task A_running_game_leaves_no_diagnostic_socket_or_debugger_pipe_for_its_process()
    {
        if (OperatingSystem.IsWindows()) return;
        var folder = Directory.CreateTempSubdirectory("five-mornings-diagnostics-");
        try
        {
            // Its own temp folder, so only this run's socket can be there; DOTNET_EnableDiagnostics as a player has it: unset.
            var environment = new Dictionary<string, string?> { ["TMPDIR"] = folder.FullName, ["DOTNET_EnableDiagnostics"] = null };
            using var game = GameProcess.Start(environment, "--headless", "--scene", "Scene", "--quit-after", "1000000",
                "--settings", Path.Combine(folder.FullName, "settings.json"));
            try
            {
                // The settings' lock is taken by the game's own code, well after the runtime opened its port.
                var settingsLock = Path.Combine(folder.FullName, "settings.json.lock");
                for (var waited = 0; !File.Exists(settingsLock) && !game.HasExited && waited < 600; waited++) await Task.Delay(100);
                Assert.False(game.HasExited, "the game ended before it could be looked at");
                var ports = Directory.GetFiles(folder.FullName, $"dotnet-diagnostic-{game.Id}-*")
                    .Concat(Directory.GetFiles(folder.FullName, $"clr-debug-pipe-{game.Id}-*")).ToList();
                Assert.True(ports.Count == 0, $"diagnostics open: {string.Join(", ", ports)}");
            }
            finally
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
