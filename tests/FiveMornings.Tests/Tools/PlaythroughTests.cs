using System.Text.RegularExpressions;
using FiveMornings.Engine;
using FiveMornings.Tools;
using FiveMornings.Tools.Playthrough;

namespace FiveMornings.Tests.Tools;

/// <summary>The bot's whole games from the menu's Play button, as the command line runs them.</summary>
public class PlaythroughTests
{
    private static (int Code, string Line) Play(PlaythroughRoute route, string difficulty, ulong seed, bool nightmare = false)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var code = PlaythroughCommand.Run(new PlaythroughRequest(route, difficulty, nightmare, seed), output, errors);
        return (code, output.ToString());
    }

    // The speed is the machine's; everything before it is the game's.
    private static string WithoutSpeed(string line) => Regex.Replace(line, @", speed \d+x real time", "");

    [Fact]
    public void The_lost_game_is_caught_every_day_to_the_game_over_and_the_same_seed_plays_the_same_game()
    {
        var first = Play(PlaythroughRoute.Lose, "extreme", 3);
        var again = Play(PlaythroughRoute.Lose, "extreme", 3);

        Assert.True(first.Code == ExitCodes.Success, first.Line);
        Assert.StartsWith("playthrough: route lose, difficulty extreme, nightmare off, seed 3, result game over ", first.Line);
        Assert.Contains(", captures 5, ", first.Line);
        Assert.DoesNotContain("did not reach its end", first.Line);
        Assert.Equal(WithoutSpeed(first.Line), WithoutSpeed(again.Line));
    }

    [Fact]
    public void The_front_door_game_clears_every_lock_through_the_captures_and_leaves_by_the_door_the_same_way_each_time()
    {
        var first = Play(PlaythroughRoute.FrontDoor, "easy", 1, nightmare: true);
        var again = Play(PlaythroughRoute.FrontDoor, "easy", 1, nightmare: true);

        Assert.True(first.Code == ExitCodes.Success, first.Line);
        Assert.StartsWith("playthrough: route front-door, difficulty easy, nightmare on, seed 1, result escaped, day ", first.Line);
        // Caught on the way, he woke in bed and went on from what the house showed, his dropped item included.
        Assert.DoesNotContain(", captures 0, ", first.Line);
        Assert.DoesNotContain(", day 0, ", first.Line);
        Assert.Equal(WithoutSpeed(first.Line), WithoutSpeed(again.Line));
    }

    public static TheoryData<string, bool, ulong> CarGames => new()
    {
        // Games that end within a few minutes of game time, so the table fits the suite's time.
        { "extreme", false, 3 },
        { "hard", true, 1 },
    };

    [Theory]
    [MemberData(nameof(CarGames))]
    public void The_car_game_says_how_it_ended_exits_by_whether_the_car_got_out_and_plays_the_same_again_on_the_same_seed(
        string difficulty, bool nightmare, ulong seed)
    {
        var first = Play(PlaythroughRoute.Car, difficulty, seed, nightmare);
        var again = Play(PlaythroughRoute.Car, difficulty, seed, nightmare);

        Assert.StartsWith($"playthrough: route car, difficulty {difficulty}, nightmare {(nightmare ? "on" : "off")}, seed {seed}, result ", first.Line);
        var escaped = first.Line.Contains(", result escaped, ", StringComparison.Ordinal);
        Assert.Equal(escaped ? ExitCodes.Success : ExitCodes.Failed, first.Code);
        Assert.Equal(escaped, !first.Line.Contains("did not reach its end", StringComparison.Ordinal));
        Assert.Equal(WithoutSpeed(first.Line), WithoutSpeed(again.Line));
    }
}
