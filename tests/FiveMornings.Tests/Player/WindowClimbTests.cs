/*
 * Takes the player through a house window and back, driving the loaded house by walking, looking
 * and pressing buttons. The climb is followed through the openDoors flags that offer it and
 * through the player object, which is inactive while he climbs. Each leg therefore waits for the
 * offer, presses, waits for him to vanish and then waits for him to return. A second test checks
 * that crouching withholds the offer.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Player;

/// <summary>Out through a window of the real house and back in, by walking up to it and pressing the shown button.</summary>
public class WindowClimbTests
{
    [Theory]
    [InlineData("KitchenWindow")]
    [InlineData("BVWindow")]
    public void He_climbs_out_through_the_window_into_the_night_and_back_in(string window)
    {
        var play = HouseScenario.Load(seed: 3).WakeUp();
        var doors = play.One(SceneNames.MainCamera).GetComponentInChildren<openDoors>()!;
        // These two marks serve as landing places and as directions: the line from inside to
        // outside points out of the house, and its reverse gives a starting place as deep in the
        // room as the outer mark is beyond the window.
        var inside = play.One(window + "PlayerInPos").Transform;
        var outside = play.One(window + "PlayerOutPos").Transform;
        var night = play.One("NightAmbience").GetComponent<AudioSource>()!;

        // His walk through the house is another test's; this one starts in the room with the window.
        play.PlacePlayer(inside.Position + (inside.Position - outside.Position));
        play.WalkTo(inside.Position, within: 0.3f);
        play.LookAt(window);
        play.WaitUntil(() => doors.canJumpOut, 0.5, "the floor by the window to offer the climb");
        play.Press("openDoorButton");
        play.WaitUntil(() => !play.Player.ActiveSelf, 0.5, "the climb to take his body");
        // While his body is off, the view must come from the window's own indoor camera.
        Assert.Equal(window + "CamIndoor", Camera.Live(play.World)!.SceneObject.Name);
        play.WaitUntil(() => play.Player.ActiveSelf, 3, "him to land outside");
        Assert.True(Vector3.Distance(outside.Position, play.Player.Transform.Position) < 0.2f, "he stands under the window outdoors");
        // A positive dot product allows him anything less than 90 degrees off the outward
        // direction.
        Assert.True(Vector3.Dot(play.Player.Transform.Forward, outside.Position - inside.Position) > 0, "he faces away from the house");
        play.Run(0.5);
        Assert.True(night.Volume > 0.05f, "the night's air is round him");

        play.LookAt(window);
        play.WaitUntil(() => doors.canJumpIn, 0.5, "the ground under the window to offer the climb back");
        play.Press("openDoorButton");
        // Without this wait the next one would pass at once, because he is still active until the
        // climb begins.
        play.WaitUntil(() => !play.Player.ActiveSelf, 0.5, "the climb in to take his body");
        play.WaitUntil(() => play.Player.ActiveSelf, 3, "him to land inside");
        Assert.True(Vector3.Distance(inside.Position, play.Player.Transform.Position) < 0.2f, "he stands in front of the window indoors");
        play.Run(0.6);
        // The night must be fully silent after 0.6 s indoors, not merely quieter.
        Assert.Equal(0f, night.Volume);
        Assert.Equal(0, play.World.HandlerErrorCount);
    }

    [Fact]
    public void Crouched_at_the_window_he_is_offered_no_climb()
    {
        var play = HouseScenario.Load(seed: 3).WakeUp();
        var inside = play.One("KitchenWindowPlayerInPos").Transform.Position;
        play.PlacePlayer(inside + new Vector3(0, 0, 1f));
        play.WalkTo(inside, within: 0.3f);
        // He crouches only once he has reached the window, so the walk itself is done upright. The
        // pauses before and after the look give a button time to appear if it were going to.
        play.Press(Key.C);
        play.Run(0.5);
        play.LookAt("KitchenWindow");
        play.Run(0.3);
        Assert.False(play.One("openDoorButton").ActiveSelf);
    }
}
