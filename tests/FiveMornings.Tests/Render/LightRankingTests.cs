using System.Numerics;
using FiveMornings.Desktop;
using Bounds = FiveMornings.Desktop.Bounds;

namespace FiveMornings.Tests.Render;

public class LightRankingTests
{
    // A 2 m box on the floor at the origin.
    private static readonly Bounds Box = new() { Min = new Vector3(-1, 0, -1), Max = new Vector3(1, 2, 1) };

    // 0: a lamp inside the box; 1: one 3 m off reaching 10 m; 2: a bright one 2 m off reaching 2.5 m;
    // 3: one 6 m off reaching 7 m; 4: a dim moon (directional, no range); 5: a bright lamp out of reach;
    // 6: a faint lamp 3 m off reaching 5 m.
    private static readonly Vector3[] Centres = [new(0, 1, 0), new(4, 1, 0), new(0, 1, 3), new(0, 1, -7), new(0, 50, 0), new(0, 1, 21), new(4, 1, 0)];
    private static readonly float[] Ranges = [3f, 10f, 2.5f, 7f, float.PositiveInfinity, 8f, 5f];
    private static readonly float[] Strengths = [1f, 1f, 4f, 2f, 0.3f, 9f, 0.05f];

    [Theory]
    [InlineData(0b1111111u, 1, 0b0000001u)]  // the lamp in the box (1)
    [InlineData(0b1111111u, 3, 0b0010011u)]  // then the wide lamp (0.48), then the moon (0.3)
    [InlineData(0b1111100u, 2, 0b0010100u)]  // the moon, then the bright short one (0.085) before the far one (0.02)
    [InlineData(0b1111111u, 9, 0b0011111u)]  // never one out of reach or too faint, however many places there are
    [InlineData(0b0100000u, 2, 0b0000000u)]
    [InlineData(0b1000000u, 2, 0b0000000u)]  // too faint to be worth a pixel of its own
    [InlineData(0b0001000u, 2, 0b0001000u)]  // only lights of the mask
    [InlineData(0b1111111u, 0, 0b0000000u)]
    [InlineData(0b0000000u, 3, 0b0000000u)]
    public void The_lights_that_light_the_box_most_are_picked(uint mask, int limit, uint expected) =>
        Assert.Equal(expected, LightRanking.Strongest(mask, Centres, Ranges, Strengths, Centres.Length, Box, limit));

    [Fact]
    public void Lights_past_the_count_of_this_frame_are_not_picked() =>
        // Slots 3 and up hold last frame's lights; only the first three are this frame's.
        Assert.Equal(0b0000011u, LightRanking.Strongest(0b1111011u, Centres, Ranges, Strengths, 3, Box, 4));

    [Theory]
    [InlineData(0f, 5f, 1f)]
    [InlineData(25f, 5f, 0f)]
    [InlineData(100f, 5f, 0f)]
    [InlineData(1e6f, float.PositiveInfinity, 1f)]
    public void The_falloff_is_whole_at_the_lamp_and_gone_at_its_range(float distanceSquared, float range, float share) =>
        Assert.Equal(share, LightRanking.Falloff(distanceSquared, range), 5);
}
