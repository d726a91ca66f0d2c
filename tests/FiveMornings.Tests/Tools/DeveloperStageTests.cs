/*
 * Runs each DeveloperStage script in the real house and follows it through the log alone. The
 * component shares the simulation's log, so RunUntil can step frames until an expected line
 * appears or the time runs out.
 */
using FiveMornings.Tools;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Tools;

/// <summary>Each scripted moment for screenshots still plays out to its end in the real house.</summary>
public class DeveloperStageTests
{
    [Theory]
    [InlineData("table", "crouch button shown: False", 5)]
    [InlineData("noise", "she searches where the noise was", 20)]
    [InlineData("underbed", "the day ends under the bed", 25)]
    [InlineData("capture", "up again on the next morning", 25)]
    [InlineData("take", "holding the book: True", 5)]
    [InlineData("hint", "the hint shows: True", 3)]
    [InlineData("door", "the door swings: Untagged", 3)]
    public void A_stage_reaches_its_last_step_soon_after_the_player_is_up(string stage, string lastStep, double seconds)
    {
        var log = new Log();
        var sim = new Simulation(GameScenes.CreateRegistry(), 0, new MemorySettingsStore(), log) { FrameSeconds = 0.02f };
        sim.Load(GameScenes.House);
        sim.World.CreateObject("DeveloperStage").AddComponent(new DeveloperStage { Stage = stage, Log = log });
        // Waiting for the player to be up first means the seconds in the table cover only the
        // stage, not the morning before it.
        Assert.True(sim.RunUntil(() => log.Contains($"stage {stage} at") && log.Contains("the player is up"), 30), "the morning never handed over");
        Assert.True(sim.RunUntil(() => log.Contains(lastStep), seconds), string.Join(" | ", log.Recent));
        // Reaching the last line does not prove a clean run, so handler errors on the way are
        // counted too.
        Assert.Equal(0, sim.World.HandlerErrorCount);
    }
}
