/*
 * Checks the prompt words at two levels. The table asks the tag lookup directly, without a scene,
 * while the played test reads the labels on the house's buttons as he crouches, stands and opens
 * the bedroom door. A wrong word in the table points at the lookup, while a failure in the played
 * test alone points at the way the button follows the view or the stance.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Menus;

/// <summary>The prompts say what a press will do: "Close" on an open door, "Stand" when crouched.</summary>
public class PromptTests
{
    /// <summary>
    /// The word depends on the tag and not on a fixed ending: locked things say Try whether the tag
    /// ends in Locked or locked, and tags without a state, such as window, have a word of their
    /// own.
    /// </summary>
    [Theory]
    [InlineData("innerdoorClosed", "Open")]
    [InlineData("innerdoorOpen", "Close")]
    [InlineData("vitrindoorRopen", "Close")]
    [InlineData("kylClosed", "Open")]
    [InlineData("innerdoorLocked", "Try")]
    [InlineData("prisondoorlocked", "Try")]
    [InlineData("bakluckaLocked", "Try")]
    [InlineData("bastubomUppe", "Lower")]
    [InlineData("bastuspakOn", "Switch off")]
    [InlineData("window", "Climb")]
    [InlineData("handskfack", "Open")]
    public void The_door_button_names_what_a_press_does_to_the_thing_in_view(string tag, string word) =>
        Assert.Equal(word, DoorPrompt.For(tag));

    private static string Label(HouseScenario s, string button) => s.One(button).GetComponentInChildren<UiText>(true)!.Text;

    [Fact]
    public void The_bedroom_door_offers_Open_then_Close_and_the_crouch_button_offers_Stand_while_he_crouches()
    {
        var play = HouseScenario.Load(seed: 3);
        play.WakeUp().WaitUntil(() => play.PlayerIsUp, 5, "him up");
        Assert.Equal("Crouch", Label(play, "CrouchButton"));
        play.TapKey(Key.C);
        play.Run(0.1);
        Assert.Equal("Stand", Label(play, "CrouchButton"));
        play.TapKey(Key.C);
        play.Run(0.1);
        Assert.Equal("Crouch", Label(play, "CrouchButton"));

        var door = play.One("BedroomDoor");
        var centre = HouseScenario.Centre(door);
        // Stops three and a half player radii short of the door's centre, near enough for the
        // button to be offered.
        play.WalkTo(new Vector3(centre.X, play.Player.Transform.Position.Y, centre.Z - play.PlayerRadius * 3.5f));
        play.LookAt(centre);
        Assert.Equal("Open", Label(play, "openDoorButton"));
        play.Press(Key.E);
        play.WaitUntil(() => door.Tag == "innerdoorOpen", 2);
        // The centre is worked out again because the door has moved in opening, and the earlier
        // point may no longer lie on it.
        play.LookAt(HouseScenario.Centre(door));
        play.WaitUntil(() => play.One("openDoorButton").ActiveSelf, 1, "the button on the open door");
        Assert.Equal("Close", Label(play, "openDoorButton"));
    }
}
