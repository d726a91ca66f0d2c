using FiveMornings.Desktop;

namespace FiveMornings.Tests.Startup;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(256, 256, 9)]
    [InlineData(2048, 1024, 12)]
    [InlineData(4, 1, 3)]
    [InlineData(5, 3, 3)] // odd sides round down: 5×3, 2×1, 1×1
    public void A_chain_runs_down_to_one_pixel_and_holds_every_level(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        var expected = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) expected += w * h * 2;
        Assert.Equal(expected, MipChain.Build(new byte[width * height * 2], width, height, 2).Length);
    }

    [Fact]
    public void Each_level_averages_its_two_by_two_block_per_channel_and_keeps_the_top_as_it_was()
    {
        // 4×2 RGBA: the left block is black and white stripes, the right block red with alpha falling off.
        byte[] top =
        [
            0, 0, 0, 255,  255, 255, 255, 255,  200, 0, 0, 255,  200, 0, 0, 0,
            0, 0, 0, 255,  255, 255, 255, 255,  200, 0, 0, 255,  200, 0, 0, 1,
        ];
        var chain = MipChain.Build(top, 4, 2, 4);

        Assert.Equal(top, chain[..top.Length]);
        // Level 1 is 2×1: mid grey (rounded half up), and red at about half alpha.
        Assert.Equal(new byte[] { 128, 128, 128, 255, 200, 0, 0, 128 }, chain[top.Length..(top.Length + 8)]);
        // Level 2 is the single pixel of level 1's pair.
        Assert.Equal(new byte[] { 164, 64, 64, 192 }, chain[(top.Length + 8)..]);
    }

    [Fact]
    public void A_picture_of_the_wrong_length_is_refused()
    {
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[10], 2, 2, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.Build([], 0, 4, 4));
    }
}
