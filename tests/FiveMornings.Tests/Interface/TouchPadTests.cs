/*
 * Checks how a touch pad turns finger motion between frames into axis values, and that the place
 * where a finger first goes down decides whether it drives the pad.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Interface;

public class TouchPadTests
{
    private static (InterfaceFixture F, TouchPad Pad) LookPad()
    {
        var f = new InterfaceFixture();
        var pad = f.Ui.TouchPad("LookPad", f.Canvas, UiBuilder.TopLeft, new Vector2(1000, 500), new Vector2(800, 500));
        return (f, pad);
    }

    [Fact]
    public void Dragging_gives_the_direction_of_the_motion_with_up_positive_and_resting_gives_zero()
    {
        var (f, pad) = LookPad();

        f.Down(1300, 700);
        Assert.True(pad.IsFingerDown);
        Assert.Equal(Vector2.Zero, new Vector2(pad.Horizontal, pad.Vertical));
        f.Down(1330, 660); // right 30, up 40
        // The motion is 50 units long, so the axes are 30 / 50 = 0.6 and 40 / 50 = 0.8: direction,
        // not distance. Window y grows downwards, so going from 700 to 660 counts as up.
        Assert.Equal(0.6f, pad.GetAxis("Horizontal"), 4);
        Assert.Equal(0.8f, pad.GetAxis("Vertical"), 4);
        f.Down(1330, 660); // held still
        Assert.Equal(0f, pad.Horizontal);
        Assert.Equal(0f, pad.Vertical);
        f.Down(1310, 660);
        Assert.Equal(-1f, pad.Horizontal, 4);
        f.Up();

        Assert.False(pad.IsFingerDown);
        Assert.Equal(0f, pad.Horizontal);
        Assert.Equal(0f, pad.GetAxis("NoSuchAxis"));
    }

    [Fact]
    public void A_finger_that_went_down_outside_does_not_drive_the_pad_when_it_slides_in()
    {
        var (f, pad) = LookPad();

        // The pad covers x 1000 to 1800 and y 500 to 1000. This first touch is outside it, and the
        // later moves inside must not latch the finger.
        f.Down(200, 200);
        f.Down(1300, 700);
        f.Down(1350, 700);

        Assert.False(pad.IsFingerDown);
        Assert.Equal(0f, pad.Horizontal);
    }

    [Fact]
    public void A_latched_finger_keeps_driving_the_pad_outside_its_zone()
    {
        var (f, pad) = LookPad();

        f.Down(1300, 700);
        f.Down(400, 700); // far to the left, out of the zone

        Assert.Equal(-1f, pad.Horizontal, 4);
    }
}
