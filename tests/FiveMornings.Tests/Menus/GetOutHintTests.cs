/*
 * Walks the player out through the bedroom door, back in and out again, checking that the hint
 * appears on the first exit only. The door has to be opened first, and the position checks after
 * each walk prove that he really crossed the doorway, so a missing hint cannot be put down to a
 * blocked path.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Menus;

public class GetOutHintTests
{
    [Fact]
    public void His_first_steps_out_of_the_bedroom_show_the_get_out_hint_which_slides_away_and_never_comes_again()
    {
        var play = HouseScenario.Load(seed: 3);
        play.WakeUp();
        var hint = play.One("HaveToLeaveText");
        var rect = hint.GetComponent<UiRect>()!;
        // Read before the hint has ever shown, as the baseline for both the sinking and the return
        // to its place.
        var rest = rect.AnchoredPosition.Y;
        var door = play.One("BedroomDoor");
        var centre = HouseScenario.Centre(door);
        var y = play.Player.Transform.Position.Y;
        play.WalkTo(new Vector3(centre.X, y, centre.Z - play.PlayerRadius * 3.5f));
        play.LookAt(centre);
        play.Press(Key.E);
        play.WaitUntil(() => door.Tag == "innerdoorOpen", 2);
        Assert.False(hint.ActiveSelf);

        play.Stick(new Vector2(0, 1), 2.5);
        Assert.True(play.Player.Transform.Position.Z > centre.Z + 0.7f, "out in the corridor");
        Assert.True(hint.ActiveSelf, "the hint shows in the corridor");
        play.Run(0.3);
        // Y grows downwards here, so sinking means a larger value than at rest.
        Assert.True(rect.AnchoredPosition.Y > rest + 10f, "it sinks as it goes");
        play.WaitUntil(() => !hint.ActiveSelf, 2.5, "the hint to go");
        Assert.Equal(rest, rect.AnchoredPosition.Y, 3);

        // Back into the bedroom and out again: once a game is all.
        play.Stick(new Vector2(0, -1), 2.5);
        Assert.True(play.Player.Transform.Position.Z < centre.Z, "back in the bedroom");
        play.Stick(new Vector2(0, 1), 2.5);
        Assert.True(play.Player.Transform.Position.Z > centre.Z + 0.7f, "out in the corridor again");
        play.Run(0.5);
        Assert.False(hint.ActiveSelf);
    }
}
