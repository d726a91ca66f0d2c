using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The car's four runs as clips of the whole car, measured from where it stands and where its two stops are:
/// each run ends with the car's body inside the stop's sensor that the run is meant to reach. And the jerks of
/// the driver's head when the car stops.
/// </summary>
public static class CarRuns
{
    public const string Reverse = "CarReverse", Reverse2 = "CarReverse2", Forward = "CarForward", Escape = "CarEscape";
    public const string HeadForward = "HeadForward", HeadBackward = "HeadBackward";

    /// <summary>How far past the front stop the escape run goes, in lengths of a run between the stops.</summary>
    private const float EscapeRuns = 3.5f;

    /// <summary>Where the runs end, and the way out (the car's nose direction).</summary>
    public sealed record Stops(Vector3 Park, Vector3 Back, Vector3 Front, Vector3 EscapeEnd, Vector3 EscapeHeading);

    public static Stops Attach(SceneObject car, SceneObject backSensor, SceneObject frontSensor)
    {
        var heading = car.Transform.Forward;
        var park = car.Transform.Position;
        var bodyBox = car.GetComponent<BoxCollider>()!;
        var noseBox = car.Transform.Find("CarNose")!.SceneObject.GetComponent<BoxCollider>()!;
        var rear = Vector3.Transform(bodyBox.Center - new Vector3(0, 0, bodyBox.Size.Z / 2f), car.Transform.LocalToWorld);
        var nose = Vector3.Transform(noseBox.Center + new Vector3(0, 0, noseBox.Size.Z / 2f), noseBox.SceneObject.Transform.LocalToWorld);
        // The leading edge comes to rest in the middle of the sensor.
        var back = park + heading * Vector3.Dot(backSensor.Transform.Position - rear, heading);
        var front = park + heading * Vector3.Dot(frontSensor.Transform.Position - nose, heading);
        var escapeEnd = front + (front - back) * EscapeRuns;

        var clips = car.AddComponent(new Animation { PlayAutomatically = false });
        clips.AddClip(Run(Reverse, park, back, 1.6f));
        clips.AddClip(Run(Reverse2, front, back, 2.4f));
        clips.AddClip(Run(Forward, back, front, 2.0f));
        clips.AddClip(new AnimationClip(Escape, 5f).Position(null,
            (0f, back), (0.6f, Vector3.Lerp(back, front, 0.15f)), (1.5f, front), (5f, escapeEnd)));
        return new Stops(park, back, front, escapeEnd, heading);
    }

    /// <summary>A run that pulls away slowly and is at speed when it hits the stop.</summary>
    private static AnimationClip Run(string name, Vector3 from, Vector3 to, float seconds) =>
        new AnimationClip(name, seconds).Position(null, (0f, from), (seconds * 0.3f, Vector3.Lerp(from, to, 0.12f)), (seconds, to));

    /// <summary>The head is thrown forward at the front stop and back at the back stop, and settles.</summary>
    public static void HeadClips(SceneObject head)
    {
        var rest = head.Transform.LocalPosition;
        var clips = head.AddComponent(new Animation { PlayAutomatically = false });
        clips.AddClip(Jerk(HeadForward, rest, 0.12f, 14f));
        clips.AddClip(Jerk(HeadBackward, rest, -0.1f, -10f));
    }

    private static AnimationClip Jerk(string name, Vector3 rest, float reach, float pitch) =>
        new AnimationClip(name, 0.6f)
            .Position(null, (0f, rest), (0.12f, rest + Metres.ToWorld(new Vector3(0, 0, reach))), (0.6f, rest))
            .EulerRotation(null, (0f, Vector3.Zero), (0.12f, new Vector3(pitch, 0, 0)), (0.6f, Vector3.Zero));
}
