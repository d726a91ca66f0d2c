using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Scenario;

/// <summary>
/// Turns errors of heading and pitch into stick deflections, at the rates the look control turns by, and follows
/// a path of the navigation mesh with the movement stick.
/// </summary>
internal sealed class Steering(HouseScenario scenario)
{
    // Below the full gain, so a look rate a little off what is read still settles instead of swinging.
    private const float Gain = 0.8f;
    private const double StallSeconds = 1;
    private const float StallDistance = 0.1f;
    private const int Replans = 3;

    private CameraFollowExample Look =>
        scenario.World.FindComponents<CameraFollowExample>().FirstOrDefault(c => c.playerHead != null)
        ?? throw new ScenarioFailure($"no look control is live; {scenario.Describe()}");

    /// <summary>How far the view must still turn right and up, in degrees, to centre the point.</summary>
    public (float Yaw, float Pitch) ViewErrors(Vector3 point)
    {
        var eye = scenario.Eye;
        var to = point - eye.Position;
        var forward = eye.Forward;
        var yaw = Wrap(Heading(to) - Heading(forward));
        var pitch = MathUtil.RadToDeg(MathF.Atan2(to.Y, HouseScenario.Flat(to)) - MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)));
        return (yaw, pitch);
    }

    /// <summary>The look stick that closes most of the errors within one frame.</summary>
    public Vector2 LookDeflection(float yawError, float pitchError)
    {
        var look = Look;
        var pad = look.RotateJoystick;
        var seconds = scenario.Sim.FrameSeconds * 5f;
        var yawRate = look.YawSpeed * seconds * (pad?.HorizontalSensitivity ?? 1f);
        var pitchRate = look.YawSpeed * 0.5f * seconds * (pad?.VerticalSensitivity ?? 1f);
        return new Vector2(Math.Clamp(Gain * yawError / yawRate, -1f, 1f), Math.Clamp(Gain * pitchError / pitchRate, -1f, 1f));
    }

    /// <summary>
    /// Plans a path to the goal and walks it: the view turns toward the next corner while the stick pushes on,
    /// slower when the corner is far off the heading. Stops when arrived says so or the path's end is reached;
    /// plans again when he stalls, and fails when that does not help.
    /// </summary>
    public void Walk(NavMeshPath path, Vector3 goal, Func<Vector3, bool> arrived, string label)
    {
        var sim = scenario.Sim;
        var player = scenario.Player.Transform;
        var reach = scenario.PlayerRadius;
        var corners = Plan(path, goal, label);
        var next = 1;
        var frames = (int)((path.Length / 1f + 5f) / sim.FrameSeconds);
        var stallFrames = (int)(StallSeconds / sim.FrameSeconds);
        var lastCheck = player.Position;
        var stalls = 0;
        for (var frame = 1; frame <= frames; frame++)
        {
            var feet = player.Position;
            if (arrived(feet)) break;
            while (next < corners.Length - 1 && HouseScenario.Flat(corners[next] - feet) < reach) next++;
            var target = corners[Math.Min(next, corners.Length - 1)];
            var toTarget = target - feet;
            var distance = HouseScenario.Flat(toTarget);
            if (next >= corners.Length - 1 && distance < reach * 0.5f) break;

            var error = Wrap(Heading(toTarget) - Heading(player.Forward));
            var push = MathF.Abs(error) < 20f ? (distance < 1f ? 0.6f : 1f) : MathF.Abs(error) < 60f ? 0.3f : 0f;
            sim.Input.SetMoveStick(new Vector2(0f, push));
            sim.Input.SetLookStick(new Vector2(LookDeflection(error, 0f).X, 0f));
            sim.Frame();

            if (frame % stallFrames != 0) continue;
            if (HouseScenario.Flat(player.Position - lastCheck) < StallDistance)
            {
                if (++stalls > Replans) break;
                corners = Plan(path, goal, label);
                next = 1;
            }
            lastCheck = player.Position;
        }
        sim.Input.SetMoveStick(Vector2.Zero);
        sim.Input.SetLookStick(Vector2.Zero);
        scenario.Run(0.3);
    }

    private Vector3[] Plan(NavMeshPath path, Vector3 goal, string label)
    {
        var from = scenario.Player.Transform.Position;
        if (!scenario.World.Navigation.CalculatePath(from, goal, path) || path.CornerCount == 0)
            throw new ScenarioFailure($"no way on the mesh to {label}; {scenario.Describe()}");
        return path.Corners.ToArray();
    }

    /// <summary>Degrees about the vertical, growing from +z toward +x, as the body turns with the look stick.</summary>
    private static float Heading(Vector3 v) => MathUtil.RadToDeg(MathF.Atan2(v.X, v.Z));

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
