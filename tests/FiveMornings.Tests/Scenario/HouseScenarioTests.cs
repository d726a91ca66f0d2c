/*
 * Tests the scenario harness itself, against the real house. Three tests provoke failures and
 * check that the message names the awaited condition, the button or the place, along with the
 * state of the house. The last records a played morning, feeds the recording to a second house
 * with the same seed and compares state hashes. Expected phrases come from SceneReport and from
 * the harness's own messages, so rewording either breaks these tests.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Scenario;

/// <summary>What the harness promises every scenario: failures that say what was awaited, and runs that replay exactly.</summary>
public class HouseScenarioTests
{
    [Fact]
    public void A_wait_that_runs_out_names_what_it_waited_for_and_how_the_house_looked()
    {
        var play = HouseScenario.Load(seed: 3).WakeUp();

        // Without a description the message quotes the lambda's source text, so renaming
        // huntPlayer changes what is asserted below. The wait lasts 0.2 s, ten frames of 0.02 s.
        var silent = Assert.Throws<ScenarioFailure>(() => play.WaitUntil(() => play.Enemy.huntPlayer, 0.2));
        var told = Assert.Throws<ScenarioFailure>(() => play.WaitUntil(() => play.Enemy.huntPlayer, 0.2, "her to see him"));

        Assert.Contains("play.Enemy.huntPlayer", silent.Message);
        Assert.Contains("her to see him", told.Message);
        // No frame runs between the failed wait and this read, so the position still matches the
        // one in the message.
        var feet = play.Player.Transform.Position;
        Assert.Contains(FormattableString.Invariant($"he is up at ({feet.X:0.00}, {feet.Y:0.00}, {feet.Z:0.00})"), told.Message);
        Assert.Contains("from Nav", told.Message);
        Assert.Contains("holds nothing", told.Message);
        Assert.Contains("she is asleep", told.Message);
        Assert.Contains("view " + SceneNames.MainCamera, told.Message);

        // PlayerIsUp also requires her to be enabled, which is why the next report has her walking
        // instead of asleep.
        play.WaitUntil(() => play.PlayerIsUp, 10);
        var later = Assert.Throws<ScenarioFailure>(() => play.WaitUntil(() => play.Enemy.huntPlayer, 0.2));
        Assert.Contains("she walks her round (target Nav", later.Message);
    }

    [Fact]
    public void Pressing_a_button_that_is_not_shown_fails_with_its_name_and_presses_nothing()
    {
        var play = HouseScenario.Load(seed: 3).WakeUp();
        Assert.False(play.Inventory.dropObjectButton!.ActiveInHierarchy);

        // Press checks that the button is shown before it touches the key, so neither call runs a
        // frame.
        var byName = Assert.Throws<ScenarioFailure>(() => play.Press("DropObjectButton"));
        var byKey = Assert.Throws<ScenarioFailure>(() => play.Press(Key.Q));

        Assert.Contains("'DropObjectButton' is not shown", byName.Message);
        Assert.Contains("no shown button answers Q", byKey.Message);
        Assert.False(play.Inventory.textTimerOnOff, "the drop was not pressed");
    }

    [Fact]
    public void A_walk_to_a_place_off_the_mesh_fails_saying_where_he_got_stuck()
    {
        var play = HouseScenario.Load(seed: 3).WakeUp();
        // The middle of the shut bedroom door's leaf: the mesh takes him up to it, not into it.
        var failure = Assert.Throws<ScenarioFailure>(() => play.WalkTo(HouseScenario.Centre(play.One("BedroomDoor"))));
        // These words come from the check after the walk; a path that could not be planned would
        // say "no way on the mesh to" instead.
        Assert.Contains("on the way to", failure.Message);
        Assert.Contains("he is up at", failure.Message);
    }

    /// <summary>Wakes, walks to the bedroom door, looks at it, opens it and walks out: every kind of input the harness writes.</summary>
    private static void PlayAMorning(HouseScenario play)
    {
        play.WakeUp();
        var door = HouseScenario.Centre(play.One("BedroomDoor"));
        // Stops three and a half capsule radii short of the leaf on its lower z side, at his own
        // floor height; a radius of 0.3 would leave 1.05.
        play.WalkTo(new Vector3(door.X, play.Player.Transform.Position.Y, door.Z - play.PlayerRadius * 3.5f));
        play.LookAt(door);
        play.Press("openDoorButton");
        play.Run(1.2);
        play.Stick(new Vector2(0.2f, 1f), 1.5);
        play.Look(new Vector2(-0.5f, 0.3f), 0.3);
        play.Run(0.5);
    }

    [Fact]
    public void A_recorded_run_of_the_house_replays_to_the_same_state_hash()
    {
        var recorded = HouseScenario.Load(seed: 7);
        var text = new StringWriter();
        // Attached before the first frame, so waking up is recorded too, and detached before the
        // text is read back.
        using (new InputRecorder(text).Attach(recorded.World)) PlayAMorning(recorded);
        Assert.Equal("innerdoorOpen", recorded.One("BedroomDoor").Tag);

        var replayed = HouseScenario.Load(seed: 7);
        var replayer = InputReplayer.Parse(new StringReader(text.ToString())).Attach(replayed.World);
        while (replayer.NextFrameSeconds is { } seconds) replayed.World.Frame(seconds);

        Assert.Equal(recorded.World.Time.FrameCount, replayed.World.Time.FrameCount);
        Assert.Equal("innerdoorOpen", replayed.One("BedroomDoor").Tag);
        Assert.Equal(recorded.Player.Transform.Position, replayed.Player.Transform.Position);
        Assert.Equal(recorded.Sim.StateHash(), replayed.Sim.StateHash());
        // The input mattered: the same frames without it end elsewhere.
        var idle = HouseScenario.Load(seed: 7);
        // Same seed and same number of frames, so input is the only difference left.
        idle.Sim.Frames((int)recorded.World.Time.FrameCount);
        Assert.NotEqual(recorded.Sim.StateHash(), idle.Sim.StateHash());
    }
}
