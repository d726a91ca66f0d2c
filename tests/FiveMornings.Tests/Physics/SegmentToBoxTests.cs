using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Physics;

/// <summary>The nearest point of a segment to a box, against the nearest of many points along the segment.</summary>
public class SegmentToBoxTests
{
    [Theory]
    [InlineData(0f)]      // an upright box: the capsule's segment runs along its up axis
    [InlineData(0.7f)]    // turned about the vertical only: still along its up axis
    [InlineData(-1.2f)]
    public void A_standing_segment_gets_the_distance_and_nearest_point_that_sampling_finds(float yaw)
    {
        var random = new EngineRandom(11);
        var box = WorldShape.Box(new Vector3(1f, 0.5f, -2f), Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f), new Vector3(0.8f, 0.5f, 0.3f));
        for (var i = 0; i < 300; i++)
        {
            var foot = new Vector3(random.Range(-1.5f, 3.5f), random.Range(-2f, 2.5f), random.Range(-4.5f, 0.5f));
            var a = foot;
            var b = foot + new Vector3(0f, random.Range(-1.8f, 1.8f), 0f);
            var gap = ShapeGeometry.SegmentToBox(box, a, b, out var nearest);

            var best = float.PositiveInfinity;
            for (var k = 0; k <= 2000; k++)
            {
                var point = Vector3.Lerp(a, b, k / 2000f);
                best = MathF.Min(best, Vector3.Distance(point, Closest(box, point)));
            }
            Assert.Equal(best, gap, 3);
            Assert.Equal(gap, Vector3.Distance(nearest, Closest(box, nearest)), 4);
        }
    }

    private static Vector3 Closest(in WorldShape box, Vector3 point) =>
        box.ToWorld(Vector3.Clamp(box.ToLocal(point), -box.HalfExtents, box.HalfExtents));
}
