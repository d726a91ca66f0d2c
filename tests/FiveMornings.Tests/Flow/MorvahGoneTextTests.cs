/*
 * Checks that setting textOnOff shows the image for five seconds, after which the component clears
 * its own flag and timer so that it can be asked again.
 */
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Flow;

public class MorvahGoneTextTests
{
    [Fact]
    public void The_message_shows_for_five_seconds_each_time_it_is_asked_for()
    {
        MorvahGoneText message = null!;
        UiImage image = null!;
        var scenes = new SceneRegistry().Register("S", w =>
        {
            var obj = w.CreateObject("playerGetExtraDay");
            obj.AddComponent(new UiRect());
            image = obj.AddComponent(new UiImage { Enabled = false });
            message = obj.AddComponent<MorvahGoneText>();
        });
        var sim = new Simulation(scenes).Load("S");
        sim.FrameSeconds = 0.1f;
        sim.Frames(3);
        Assert.False(image.Enabled);

        message.textOnOff = true;
        sim.Frame();
        Assert.True(image.Enabled);
        // At 0.1 s a frame, 1 + 48 frames make 4.9 s, just short of the end; three more make 5.2
        // s, just past it.
        sim.Frames(48);
        Assert.True(image.Enabled);
        sim.Frames(3);
        Assert.False(image.Enabled);
        Assert.Equal((false, 0f), (message.textOnOff, message.timer));

        message.textOnOff = true;
        sim.Frame();
        Assert.True(image.Enabled);
    }
}
