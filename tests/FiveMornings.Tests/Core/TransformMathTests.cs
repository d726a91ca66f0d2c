/*
 * Fixes the conventions of the rotation helpers and the bounds of the random source. Angles are in
 * degrees, an unrotated transform looks along +Z with +Y up, and results are compared with a
 * tolerance because they pass through quaternions. Transforms are read straight after being
 * written, without running a frame.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

public class TransformMathTests
{
    /// <summary>
    /// A bare World is enough here, as no scene or component takes part.
    /// </summary>
    private static Transform NewTransform() => new World().CreateObject("T").Transform;

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The columns are the angles about x, y and z, then the forward direction they must give.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // a positive turn about up looks to the right
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]   // a positive pitch looks down
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_the_game_way(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = NewTransform();
        t.EulerAnglesWorld = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 270, 5)]
    [InlineData(0, 0, 0)]
    [InlineData(45, 135, 300)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var t = NewTransform();
        t.LocalEulerAngles = new Vector3(x, y, z);
        // Angles come back in the range they were written in, so 350 must not return as -10. The
        // tolerance is a hundredth of a degree.
        AssertNear(new Vector3(x, y, z), t.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void Look_at_rotate_and_rotate_towards()
    {
        var t = NewTransform();
        t.Position = new Vector3(1, 0, 1);
        // From (1, 0, 1) the first target lies along +Z and the second along -X; turning between
        // them must not tip the up axis.
        t.LookAt(new Vector3(1, 0, 5));
        AssertNear(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(-3, 0, 1));
        AssertNear(-Vector3.UnitX, t.Forward);
        AssertNear(Vector3.UnitY, t.Up);

        t.Rotation = Quaternion.Identity;
        t.Rotate(Vector3.UnitY, 90);
        AssertNear(Vector3.UnitX, t.Forward);

        var from = Quaternion.Identity;
        var to = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));
        // The target is 90 degrees away, so a limit of 30 stops a third of the way.
        Assert.Equal(30f, MathUtil.Angle(from, MathUtil.RotateTowards(from, to, 30f)), 2);
        // A limit of 120 exceeds the 90 degrees left, so the target itself is returned without
        // overshoot, hence the exact comparison.
        Assert.Equal(to, MathUtil.RotateTowards(from, to, 120f));
        Assert.Equal(45f, MathUtil.Angle(from, MathUtil.Slerp(from, to, 0.5f)), 2);
    }

    [Fact]
    public void Random_integer_ranges_exclude_the_top_and_reach_every_other_value()
    {
        var random = new EngineRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            // The top is excluded, so the possible values are 1 to 32. With 5000 draws each is
            // expected about 156 times, and the fixed seed makes the outcome repeatable.
            var v = random.Range(1, 33);
            Assert.InRange(v, 1, 32);
            seen.Add(v);
            var f = random.Range(2f, 3f);
            Assert.InRange(f, 2f, 3f);
            Assert.True(random.InsideUnitSphere.LengthSquared() <= 1f);
        }
        Assert.Equal(32, seen.Count);
        // An empty range gives back its lower bound instead of failing.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(new EngineRandom(7).NextUInt(), new EngineRandom(7).NextUInt());
    }
}
