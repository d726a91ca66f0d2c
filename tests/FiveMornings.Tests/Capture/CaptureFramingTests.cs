using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Capture;

/// <summary>What the player sees as she takes hold of him: her face, close, with her standing upright.</summary>
public class CaptureFramingTests
{
    [Fact]
    public void Caught_in_the_open_his_zoomed_view_ends_on_her_face_and_she_stands_upright()
    {
        var h = new HouseDay();
        EndDayTests.FaceHimInTheCorridor(h);
        h.Play.WaitUntil(() => h.EndDay.enDayStart, 4);
        h.Play.Run(1.5);

        Assert.True(Vector3.Dot(h.Morvah.Transform.Up, Vector3.UnitY) > 0.999f, $"she leans: up is {h.Morvah.Transform.Up}");
        var eye = h.One(SceneNames.MainCamera).Transform;
        var face = h.One("MorvahFace").Transform.Position;
        Assert.True(h.Eye.FieldOfView <= playerCaught.ZoomedFieldOfView);
        Assert.True(MathUtil.Angle(eye.Forward, face - eye.Position) < 5f, $"the view points {MathUtil.Angle(eye.Forward, face - eye.Position)} degrees off her face");
    }
}
