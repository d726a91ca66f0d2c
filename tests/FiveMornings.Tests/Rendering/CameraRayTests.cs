using System.Numerics;
using FiveMornings.Engine;
using Xunit;

namespace FiveMornings.Tests.Rendering;

/// <summary>The ray through a pixel of the screen, as touches pick things in the world.</summary>
public class CameraRayTests
{
    private static Camera TurnedCamera(World world)
    {
        var eye = world.CreateObject("Eye", new Vector3(1f, 2f, 3f));
        eye.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        return eye.AddComponent(new Camera { FieldOfView = 60f });
    }

    [Theory]
    // The middle looks straight ahead; the top edge half the field of view up; the right edge as far right as
    // the screen's width allows at that height.
    [InlineData(960f, 540f, 0f, 0f)]
    [InlineData(960f, 0f, 0f, 30f)]
    [InlineData(960f, 1080f, 0f, -30f)]
    [InlineData(1920f, 540f, 45.746f, 0f)]
    [InlineData(0f, 540f, -45.746f, 0f)]
    public void The_ray_leaves_the_eye_at_the_angles_the_pixel_lies_from_the_middle(float x, float y, float rightDegrees, float upDegrees)
    {
        var world = new World();
        var camera = TurnedCamera(world);
        var t = camera.Transform;

        var (origin, direction) = camera.ScreenPointToRay(new Vector2(x, y), 1920, 1080);

        Assert.Equal(t.Position, origin);
        Assert.Equal(1f, direction.Length(), 4);
        var ahead = Vector3.Dot(direction, t.Forward);
        Assert.Equal(rightDegrees, MathF.Atan2(Vector3.Dot(direction, t.Right), ahead) * 180f / MathF.PI, 1);
        Assert.Equal(upDegrees, MathF.Atan2(Vector3.Dot(direction, t.Up), ahead) * 180f / MathF.PI, 1);
    }

    [Fact]
    public void A_screen_of_no_size_still_gives_a_ray_ahead()
    {
        var camera = TurnedCamera(new World());
        var (_, direction) = camera.ScreenPointToRay(Vector2.Zero, 0, 0);
        Assert.True(float.IsFinite(direction.X + direction.Y + direction.Z));
        Assert.True(Vector3.Dot(direction, camera.Transform.Forward) > 0.5f);
    }
}
