/*
 * Tests HeadlessRunner.Run through its exit code and the text it writes. The runner is given a
 * factory for the simulation rather than a finished one, which lets a test see whether the game
 * was started at all. Showcase builds the small scene used here and can plant a component that
 * throws once.
 */
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tools;

namespace FiveMornings.Tests.Tools;

public class HeadlessRunnerTests
{
    private sealed class FailsOnItsFirstFrame : Component
    {
        private bool failed;

        protected override void Update()
        {
            // The flag is set before the throw, so later frames return here and the run logs
            // exactly one error, which the "errors 1" summary relies on.
            if (failed) return;
            failed = true;
            throw new InvalidOperationException("broken on purpose");
        }
    }

    private static Simulation Showcase(Log log, bool withFault)
    {
        var simulation = new Simulation(GameScenes.CreateRegistry(), 0, new MemorySettingsStore(), log);
        // With rethrowing off, the planted exception is logged and the run goes on to its full
        // half second instead of ending in the test.
        simulation.World.RethrowHandlerErrors = false;
        simulation.Load("UiTest");
        if (withFault) simulation.World.CreateObject("Faulty").AddComponent(new FailsOnItsFirstFrame());
        return simulation;
    }

    [Theory]
    [InlineData(null, "Could not find file")]
    [InlineData("", "line 1: expected 'five-mornings-input")]
    [InlineData("not a recording\n0.02\n", "line 1: expected 'five-mornings-input")]
    [InlineData("five-mornings-input 1\n0.02 key.W=1\nsoon key.W=0\n", "line 3")]
    public void A_recording_that_cannot_be_replayed_stops_the_run_before_the_game_starts(string? content, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("fm-bad-input-");
        try
        {
            var path = Path.Combine(folder.FullName, "run.input");
            if (content != null) File.WriteAllText(path, content);
            var (output, errors) = (new StringWriter(), new StringWriter());
            var started = false;

            var code = HeadlessRunner.Run(new HeadlessRun(InputFile: path), () => { started = true; return Showcase(new Log(), false); }, new Log(), output, errors);

            Assert.Equal(ExitCodes.BadArguments, code);
            Assert.False(started);
            Assert.Equal("", output.ToString());
            Assert.Contains($"--input '{path}' cannot be replayed: ", errors.ToString());
            Assert.Contains(reason, errors.ToString());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(false, ExitCodes.Success)]
    [InlineData(true, ExitCodes.Failed)]
    public void A_run_in_which_the_game_logged_an_error_fails_and_its_summary_says_so(bool withFault, int expected)
    {
        var log = new Log();
        var output = new StringWriter();

        var code = HeadlessRunner.Run(new HeadlessRun(QuitAfterSeconds: 0.5), () => Showcase(log, withFault), log, output, TextWriter.Null);

        Assert.Equal(expected, code);
        var summary = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The same time and frame count are expected with the fault and without it: 30 frames in
        // 0.50 s, or 1/60 s each.
        Assert.StartsWith("scene UiTest, time 0.50 s, frames 30,", summary);
        Assert.Equal(withFault, summary.Contains("errors 1 (the run failed; see the log)"));
    }
}
