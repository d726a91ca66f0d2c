using FiveMornings.Engine;

namespace FiveMornings.Tests.DayEnd;

/// <summary>The controls a capture takes away are all on screen again when the next morning hands them back.</summary>
public class MorningControlsTests
{
    [Fact]
    public void After_a_capture_in_the_open_the_next_morning_shows_the_stick_the_crouch_button_and_the_options_again()
    {
        var h = new HouseDay();
        string[] controls = ["JoystickParent", "CrouchButton", "OptionButton", "mittPrick"];
        Assert.All(controls, name => Assert.True(h.One(name).ActiveInHierarchy, $"{name} on the first morning"));
        EndDayTests.FaceHimInTheCorridor(h);
        h.Play.WaitUntil(() => h.EndDay.enDayStart, 4);
        Assert.False(h.One("CrouchButton").ActiveInHierarchy);
        h.Play.WaitUntil(() => h.Play.PlayerIsUp, 20);
        h.Play.Run(1);
        Assert.All(controls, name => Assert.True(h.One(name).ActiveInHierarchy, $"{name} on the second morning"));
    }
}
