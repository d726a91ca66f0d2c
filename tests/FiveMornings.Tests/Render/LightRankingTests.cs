using System.Numerics;
using FiveMornings.Desktop;
using Bounds = FiveMornings.Desktop.Bounds;

namespace FiveMornings.Tests.Render;

public class LightRankingTests
{
    // A 2 m box on the floor at the origin.
    private static readonly Bounds Box = new() { Min = new Vector3(-1, 0, -1), Max = new Vector3(1, 2, 1) };

    // 0: a lamp inside the box; 1: one 3 m off reaching 10 m; 2: a bright one 2 m off reaching 2.5 m;
    // 3: one 6 m off reaching 7 m; 4: a dim moon (directional, no range); 5: a bright lamp out of reach.
    private static readonly Vector3[] Centres = [new(0, 1, 0), new(4, 1, 0), new(0, 1, 3), new(0, 1, -7), new(0, 50, 0), new(0, 1, 21)];
    private static readonly float[] Ranges = [3f, 10f, 2.5f, 7f, float.PositiveInfinity, 8f];
    private static readonly float[] Strengths = [1f, 1f, 4f, 1f, 0.3f, 9f];

    [Theory]
    [InlineData(0b111111u, 1, 0b000001u)]  // the lamp in the box
    [InlineData(0b111111u, 3, 0b010011u)]  // then the wide lamp (0.48), then the moon (0.3)
    [InlineData(0b111100u, 2, 0b010100u)]  // the bright short one (0.085) beats the far one (0.01)
    [InlineData(0b111111u, 9, 0b011111u)]  // never a light that does not reach the box
    [InlineData(0b100000u, 2, 0b000000u)]
    [InlineData(0b001000u, 2, 0b001000u)]  // only lights of the mask
    [InlineData(0b111111u, 0, 0b000000u)]
    [InlineData(0b000000u, 3, 0b000000u)]
    public void The_lights_that_light_the_box_most_are_picked(uint mask, int limit, uint expected) =>
        Assert.Equal(expected, LightRanking.Strongest(mask, Centres, Ranges, Strengths, Centres.Length, Box, limit));

    [Fact]
    public void Lights_past_the_count_of_this_frame_are_not_picked() =>
        // Slots 3 and up hold last frame's lights; only the first three are this frame's.
        Assert.Equal(0b000011u, LightRanking.Strongest(0b111011u, Centres, Ranges, Strengths, 3, Box, 4));

    [Theory]
    [InlineData(0f, 5f, 1f)]
    [InlineData(25f, 5f, 0f)]
    [InlineData(100f, 5f, 0f)]
    [InlineData(1e6f, float.PositiveInfinity, 1f)]
    public void The_falloff_is_whole_at_the_lamp_and_gone_at_its_range(float distanceSquared, float range, float share) =>
        Assert.Equal(share, LightRanking.Falloff(distanceSquared, range), 5);
}
