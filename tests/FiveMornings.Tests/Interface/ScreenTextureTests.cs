/*
 * Checks that a screen texture on a centred image accepts window pixels inside its rectangle and
 * refuses those outside it or while hidden, at several window sizes.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Interface;

public class ScreenTextureTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    public void A_screen_texture_hit_tests_window_pixels_of_its_rectangle_at_any_window_size(int width, int height)
    {
        var f = new InterfaceFixture(width: width, height: height);
        var play = f.Ui.Image("Play", f.Canvas, UiBuilder.Center, Vector2.Zero, new Vector2(400, 160), Color.White, pivot: UiBuilder.Center);
        var texture = play.AddComponent(new ScreenTexture());
        var centre = new Vector2(width / 2f, height / 2f);
        var scale = f.World.Interface.Space.Scale;

        Assert.True(texture.Contains(centre));
        // The image reaches 200 units sideways and 80 up and down from its centre. So (190, 70) is
        // just inside, while 210 across and 90 down each pass one edge.
        Assert.True(texture.HitTest(centre + new Vector2(190, 70) * scale));
        Assert.False(texture.Contains(centre + new Vector2(210, 0) * scale));
        Assert.False(texture.Contains(centre + new Vector2(0, 90) * scale));

        play.SetActive(false);
        Assert.False(texture.Contains(centre)); // hidden textures take no touches
    }
}
