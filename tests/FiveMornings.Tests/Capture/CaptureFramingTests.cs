/*
 * Tests how a capture looks, by playing it in a HouseDay and measuring the camera, her body and
 * her hands. Each test starts a new day, has EndDayTests place him facing her in the corridor, and
 * waits for a flag the game sets. The first looks at the finished view after the day end has
 * begun; the other two start measuring at the moment she takes him.
 */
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

        // A dot product of 0.999 allows her to lean by about 2.5 degrees.
        Assert.True(Vector3.Dot(h.Morvah.Transform.Up, Vector3.UnitY) > 0.999f, $"she leans: up is {h.Morvah.Transform.Up}");
        var eye = h.One(SceneNames.MainCamera).Transform;
        var face = h.One("MorvahFace").Transform.Position;
        Assert.True(h.Eye.FieldOfView <= playerCaught.ZoomedFieldOfView);
        Assert.True(MathUtil.Angle(eye.Forward, face - eye.Position) < 5f, $"the view points {MathUtil.Angle(eye.Forward, face - eye.Position)} degrees off her face");
    }

    [Fact]
    public void Her_grab_knocks_his_view_askew_before_it_is_pulled_round_onto_her()
    {
        var h = new HouseDay();
        EndDayTests.FaceHimInTheCorridor(h);
        var eye = h.One(SceneNames.MainCamera).Transform;
        // His look never rolls his head, so any tilt of his view's sideways axis is her grab's.
        float Tilt() => MathUtil.RadToDeg(MathF.Asin(Math.Clamp(eye.Right.Y, -1f, 1f)));
        var before = 0f;
        // The condition also does the measuring: each time it is evaluated it records the tilt,
        // but only until she takes him, so her grab never counts as tilt from before.
        h.Play.WaitUntil(() =>
        {
            if (!h.Caught.morvahTakePlayer) before = MathF.Max(before, MathF.Abs(Tilt()));
            return h.Caught.morvahTakePlayer;
        }, 4);
        var knocked = 0f;
        // Stepping one frame at a time and keeping the largest tilt catches the knock at its
        // height, before the view is pulled straight again.
        for (var frame = 0; frame < 5; frame++)
        {
            h.Play.Run(Scenario.HouseScenario.FrameSeconds);
            // A sideways axis with a Y of 0.5 counts as 30 degrees; the clamp in Tilt keeps a
            // rounding error just above 1 from turning into NaN.
            knocked = MathF.Max(knocked, MathF.Abs(Tilt()));
        }
        Assert.True(before < 0.5f, $"his view was tilted {before} degrees before she took him");
        Assert.True(knocked > playerCaught.JerkDegrees * 0.3f, $"her grab tilts his view only {knocked} degrees");
    }

    [Fact]
    public void Caught_in_the_open_she_throws_her_hands_up_toward_his_face()
    {
        var h = new HouseDay();
        EndDayTests.FaceHimInTheCorridor(h);
        h.Play.WaitUntil(() => h.Caught.morvahTakePlayer, 4);
        // Measured in her own space, so her stepping or turning does not count as hand movement.
        // Taking the minimum means the hand that lags behind must pass too.
        float HandsAhead() => h.World.FindAllNamedIncludingInactive("MorvahHand").Min(hand => h.Morvah.Transform.InverseTransformPoint(hand.Transform.Position).Z);
        float HandsUp() => h.World.FindAllNamedIncludingInactive("MorvahHand").Min(hand => h.Morvah.Transform.InverseTransformPoint(hand.Transform.Position).Y);
        // Read at the moment of the grab, before time runs on, as the starting point for both
        // comparisons.
        var (ahead, up) = (HandsAhead(), HandsUp());
        h.Play.Run(0.4);
        Assert.True(HandsAhead() > ahead + Metres.ToWorld(0.3f), $"her hands go from {Metres.FromWorld(ahead)} m to {Metres.FromWorld(HandsAhead())} m before her");
        Assert.True(HandsUp() > Metres.ToWorld(1.2f), $"her hands are down at {Metres.FromWorld(HandsUp())} m");
        // Height alone could be met by hands that were already up, so they must also have risen
        // since the grab.
        Assert.True(HandsUp() > up);
    }
}
