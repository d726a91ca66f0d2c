using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Menus;

/// <summary>A morning's opening (the black, the title, the waking) is skipped by a press once it was seen to its end.</summary>
public class OpeningSkipTests
{
    public enum Press { Space, Enter, PadA }

    private static void Skip(HouseScenario s, Press press)
    {
        if (press == Press.PadA) new MenuSteps(s, MenuDevice.Gamepad).PadTap(GamepadButton.South);
        else s.TapKey(press == Press.Space ? Key.Space : Key.Enter);
    }

    [Theory]
    [InlineData(Press.Space)]
    [InlineData(Press.Enter)]
    [InlineData(Press.PadA)]
    public void The_first_morning_plays_through_once_and_from_then_on_a_press_jumps_to_its_end(Press press)
    {
        var settings = new MemorySettingsStore();
        var first = HouseScenario.Load(settings: settings);
        first.Run(1);
        Skip(first, press);
        first.Run(1);
        Assert.False(first.PlayerIsUp);
        Assert.True(first.One("Day1Text").ActiveSelf);
        first.WakeUp().WaitUntil(() => first.PlayerIsUp, 5, "the first morning to end");

        var again = HouseScenario.Load(settings: settings);
        again.Run(1);
        Assert.False(again.PlayerIsUp);
        Skip(again, press);
        var took = again.WaitUntil(() => again.PlayerIsUp, 1, "the skip to hand him the controls");
        Assert.True(took < 0.5, $"the skip took {took:0.00} s");
        // The state the opening ends in: no black, no title, the crosshair and the stick shown, she is out.
        Assert.Equal(0f, again.One("BlackScreen").GetComponent<UiImage>()!.DrawnColor.A, 3);
        Assert.False(again.One("Day1Text").ActiveSelf);
        Assert.True(again.One("mittPrick").ActiveSelf);
        Assert.True(again.One("OptionButton").ActiveSelf);
        Assert.Equal(0.5f, again.One("Joystick").GetComponent<UiImage>()!.Color.A, 3);
        Assert.True(again.Enemy.Enabled);
        Assert.False(again.Day.playerInBed!.ActiveSelf);
    }
}
