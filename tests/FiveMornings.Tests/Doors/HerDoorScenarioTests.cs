using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Game.Sound.Synth;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Doors;

/// <summary>
/// Her doors in the real house, played: he steps on a creaking board behind a door, and she comes for the noise
/// and meets the door.
/// </summary>
public class HerDoorScenarioTests
{
    // He stands in a room a few steps from the board; she stands out of her ray's reach of its door, facing away.
    private static HouseScenario BehindTheDoor(string door, Vector3 board, Vector3 him, Vector3 her, out SceneObject leaf)
    {
        var play = HouseScenario.Load(seed: 3).WakeUp();
        leaf = play.One(door);
        var middle = HouseScenario.Centre(leaf) with { Y = board.Y };
        play.PlaceMorvah(her, her + (her - middle));
        play.PlacePlayer(him with { Y = board.Y + Plan.M(0.02f) });
        play.Run(0.2);
        return play;
    }

    private static double StepOnTheBoard(HouseScenario play, Vector3 board)
    {
        play.WalkTo(board);
        return play.WaitUntil(() => play.Enemy.morvahSeeDoor || play.Enemy.morvahSeeLockedDoor, 3, "her to come to the door");
    }

    private static readonly Vector3 StudyBoard = Metres.ToWorld(HouseNoiseRig.Boards[5]);
    private static readonly Vector3 InTheStudy = Plan.At(5.2f, 0f, 12.8f);
    private static readonly Vector3 InTheCorridor = Plan.At(1.5f, 0f, 8f);
    // A stride beyond her door ray's reach of the steel door, so her walk to it is as short as the study's.
    private static readonly Vector3 InTheCellar = Plan.At(-3f, Levels.FloorY(Level.Cellar), 13.5f);

    [Fact]
    public void Called_through_a_shut_door_she_waits_two_seconds_before_it_and_opens_it()
    {
        var play = BehindTheDoor("StudyDoor", StudyBoard, InTheStudy, InTheCorridor, out var door);
        Assert.Equal("innerdoorClosed", door.Tag);
        StepOnTheBoard(play, StudyBoard);
        var seen = play.World.Time.TimeSinceStart;
        play.WaitUntil(() => door.Tag != "innerdoorClosed", 3, "the door to open");
        Assert.InRange(play.World.Time.TimeSinceStart - seen, 1.95, 2.1);
        play.WaitUntil(() => door.Tag == "innerdoorOpen", 1.5, "the door to stand open");
        Assert.Equal(0f, play.Enemy.seeClosedDoorTimer);
    }

    [Fact]
    public void A_locked_door_in_her_way_is_rattled_then_unlocked_at_four_seconds()
    {
        var play = BehindTheDoor("StudyDoor", StudyBoard, InTheStudy, InTheCorridor, out var door);
        // This morning the study is locked.
        door.Tag = "innerdoorLocked";
        var sounds = play.World.Audio.NullDevice!;
        StepOnTheBoard(play, StudyBoard);
        var seen = play.World.Time.TimeSinceStart;
        play.WaitUntil(() => sounds.CountStarts(HouseSounds.DoorLocked) > 0, 0.5, "her to rattle the door");

        play.WaitUntil(() => door.Tag == "Untagged", 4.5, "her to unlock the door");
        Assert.InRange(play.World.Time.TimeSinceStart - seen, 3.95, 4.1);
        Assert.Equal(1, sounds.CountStarts(HouseSounds.DoorUnlock));
        play.WaitUntil(() => door.Tag == "innerdoorOpen", 1.5, "the door to stand open");
    }

    [Fact]
    public void The_steel_door_never_gives_and_after_ten_seconds_she_turns_back_to_her_round()
    {
        var board = Metres.ToWorld(DoorMechanisms.StorageBoard);
        var play = BehindTheDoor("SteelDoor", board, board + Plan.At(2f, 0f, -1.5f), InTheCellar, out var door);
        StepOnTheBoard(play, board);
        var seen = play.World.Time.TimeSinceStart;
        play.WaitUntil(() => play.Enemy.stopSeeLockedDoor, 11, "her to give up on the steel door");
        Assert.InRange(play.World.Time.TimeSinceStart - seen, 9.95, 10.1);
        Assert.Equal("steeldoorLocked", door.Tag);
        Assert.False(play.Enemy.morvahHearObject);
        Assert.StartsWith("Nav", play.Enemy.target!.SceneObject.Name);
        play.Run(3);
        Assert.Equal("steeldoorLocked", door.Tag);
    }
}
