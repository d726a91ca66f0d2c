/*
 * Checks the timing of an image's fade alpha, which is kept apart from the alpha in its own
 * colour. Overlay builds a fresh image for each test. The tests that count frames set the frame
 * length first, so the expected alpha follows from a linear run.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Interface;

public class CrossFadeTests
{
    private static (InterfaceFixture F, UiImage Image) Overlay()
    {
        var f = new InterfaceFixture();
        var image = f.Ui.Image("Overlay", f.Canvas, UiBuilder.TopLeft, Vector2.Zero, new Vector2(1920, 1080), new Color(1, 1, 1, 0.8f)).GetComponent<UiImage>()!;
        return (f, image);
    }

    [Fact]
    public void A_fade_reaches_its_alpha_after_its_duration_and_not_before()
    {
        var (f, image) = Overlay();
        f.Sim.FrameSeconds = 0.02f;

        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: false);
        f.Sim.Frames(25);
        Assert.InRange(image.FadeAlpha, 0.49f, 0.51f);
        // 49 frames of 0.02 s make 0.98 s, which leaves an alpha of about 0.02; the 50th frame
        // completes the second.
        f.Sim.Frames(24);
        Assert.True(image.FadeAlpha > 0f, "one frame before the end it is still visible");
        Assert.True(image.IsFading);
        f.Sim.Frame();

        Assert.Equal(0f, image.FadeAlpha);
        Assert.False(image.IsFading);
        Assert.Equal(0f, image.DrawnColor.A);
    }

    [Theory]
    [InlineData(true, 1f)]    // real seconds: the fade runs through the pause
    [InlineData(false, 0f)]   // game seconds: it waits while time stands still
    public void While_the_game_is_paused_only_a_fade_in_real_time_runs(bool ignoreTimeScale, float expected)
    {
        var (f, image) = Overlay();
        image.SetFadeAlpha(0f);
        f.World.Time.TimeScale = 0f;

        image.CrossFadeAlpha(1f, 0.5f, ignoreTimeScale);
        f.Sim.RunFor(0.6);

        Assert.Equal(expected, image.FadeAlpha);
    }

    [Fact]
    public void A_new_fade_starts_from_where_the_running_one_left_the_alpha()
    {
        var (f, image) = Overlay();
        f.Sim.FrameSeconds = 0.05f;
        image.CrossFadeAlpha(0f, 1f, false);
        f.Sim.Frames(10);
        var halfway = image.FadeAlpha;

        image.CrossFadeAlpha(1f, 0.5f, false);
        // 0.25 s is half of the new fade: 0.5 + 0.5 × 0.5 = 0.75. Starting over from 0 would give
        // 0.5 here.
        f.Sim.Frames(5);
        var between = image.FadeAlpha;
        f.Sim.Frames(5);

        Assert.InRange(halfway, 0.49f, 0.51f);
        Assert.InRange(between, 0.74f, 0.76f); // halfway from 0.5 to 1
        Assert.Equal(1f, image.FadeAlpha);
    }

    [Fact]
    public void Asking_for_the_same_fade_every_frame_lets_it_run_its_course()
    {
        var (f, image) = Overlay();
        f.Sim.FrameSeconds = 0.05f;
        image.SetFadeAlpha(0f);
        for (var i = 0; i < 10; i++)
        {
            image.CrossFadeAlpha(1f, 1f, false);
            f.Sim.Frame();
        }
        // After 0.5 s an undisturbed fade stands at 0.5, and one restarted each frame from its
        // current alpha at 1 − 0.95^10 ≈ 0.401; the range admits both. Going back to 0 on each
        // call would leave 0.05.
        Assert.InRange(image.FadeAlpha, 0.4f, 0.5f);
    }
}
