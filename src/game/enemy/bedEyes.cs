/*
 * Start sets the resting angles and looks up the follow script on the named view object. Update
 * then waits until lookAtMorvah is set and morvah assigned, and turns a limited step towards her
 * each frame.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The view from under bed 1: when she looks under the bed, it turns to her face.</summary>
public class bedEyes : Component
{
    public bool lookAtMorvah;
    public Transform? morvah;
    public float speed = 2f;
    public Component? playerStopscript;
    public SceneObject? playerStop;

    protected virtual Vector3 StartAngles => new(0f, -90f, 0f);
    protected virtual string ViewName => SceneNames.BedCam1;

    protected override void Start()
    {
        Transform.LocalEulerAngles = StartAngles;
        playerStop = World.Find(ViewName);
        playerStopscript = playerStop?.GetComponent<CameraFollowExample>();
    }

    protected override void Update()
    {
        if (!lookAtMorvah || morvah == null) return;
        var towards = morvah.Position - Transform.Position;
        // At almost the same point there is no direction to turn to, and normalising a zero vector
        // gives NaN.
        if (towards.LengthSquared() > 1e-8f)
        {
            var goal = MathUtil.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
            // The speed is in radians a second, the step in degrees: at 2, a 0.1 second frame
            // turns at most about 11.5 degrees.
            Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, goal, MathUtil.RadToDeg(speed * Time.DeltaTime));
        }
        if (playerStopscript != null) playerStopscript.Enabled = false;
    }
}
