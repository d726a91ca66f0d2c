using FiveMornings.Tests.Desktop;

namespace FiveMornings.Tests.Startup;

/// <summary>What is painted and uploaded while the window opens, or later, must already be there on the first frame.</summary>
public class FirstFrameTests
{
    [WindowFact]
    public void The_first_frame_already_shows_every_texture_sprite_and_font_the_settled_picture_shows()
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-first-frame-");
        try
        {
            var first = Path.Combine(folder.FullName, "first.png");
            var settled = Path.Combine(folder.FullName, "settled.png");
            // The interface test scene holds text in every style, the pad and stick sprites, and the lit room behind.
            var (exitCode, errors) = WindowSmokeTests.Launch("--scene", "UiTest", "--screenshot", first, "--at", "0",
                "--screenshot", settled, "--at", "0.6", "--quit-after", "0.7", "--settings", Path.Combine(folder.FullName, "settings.json"));
            Assert.True(exitCode == 0, $"exit code {exitCode}; stderr:\n{errors}");

            var (width, height, channels, early) = PngPixels.Decode(File.ReadAllBytes(first));
            var (_, _, _, late) = PngPixels.Decode(File.ReadAllBytes(settled));
            Assert.Equal((1280, 720), (width, height));
            Assert.True(DistinctColours(late, channels) > 500, "the settled picture is nearly blank");
            // A missing texture changes a wall, a missing face a line of text: far more than this.
            var differing = DifferingPixels(early, late, channels, threshold: 24);
            Assert.True(differing < width * height / 1000, $"{differing} pixels of the first frame differ from the settled picture");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int DifferingPixels(byte[] a, byte[] b, int channels, int threshold)
    {
        var count = 0;
        for (var i = 0; i < a.Length; i += channels)
            for (var c = 0; c < 3; c++)
                if (Math.Abs(a[i + c] - b[i + c]) > threshold) { count++; break; }
        return count;
    }

    private static int DistinctColours(byte[] pixels, int channels)
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < pixels.Length; i += channels) colours.Add(pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2]);
        return colours.Count;
    }
}
