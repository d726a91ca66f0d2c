/*
 * Turns look-pad input into yaw on the body and pitch on the head, both scaled by frame time and
 * the stored sensitivity. Yaw is applied as a step each frame, while pitch is summed in rotationx
 * and written to the head as an angle. Pitch stops while playerActive is missing or inactive; yaw
 * does not.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The look control: the look pad turns the body and pitches the head at the player's sensitivity.</summary>
public class CameraFollowExample : Component
{
    public TouchPad? RotateJoystick;
    public float PitchSpeed = 10f;
    public float YawSpeed = 10f;
    public Transform? player;
    public Transform? playerHead;
    public float rotationx;
    public SceneObject? playerActive;
    public SceneObject? senseHolder;
    public saveSensitivityData? SensData;

    private float Sensitivity => SensData?.sliderValue ?? DifficultyModel.DefaultSensitivity;

    protected override void Start()
    {
        SensData ??= senseHolder?.GetComponent<saveSensitivityData>();
        PitchSpeed = Sensitivity * 0.5f;
        YawSpeed = Sensitivity;
        player ??= Transform;
    }

    protected override void Update()
    {
        // The pitch rate follows last frame's yaw rate, as it always has.
        PitchSpeed = playerActive is { ActiveInHierarchy: true } ? YawSpeed * 0.5f : 0f;
        YawSpeed = Sensitivity;
        if (RotateJoystick == null) return;

        var h = RotateJoystick.GetAxis(TouchPad.HorizontalAxis);
        var v = RotateJoystick.GetAxis(TouchPad.VerticalAxis);
        var dt = Time.DeltaTime;
        rotationx += dt * v * PitchSpeed * 5f;
        player?.Rotate(Vector3.UnitY, dt * h * YawSpeed * 5f);

        // The sum itself is limited, not just the head's angle, so after pushing past 80 degrees
        // the view turns back at once.
        rotationx = Math.Clamp(rotationx, -80f, 80f);
        if (playerHead != null)
        {
            var previous = playerHead.LocalEulerAngles;
            playerHead.LocalEulerAngles = new Vector3(-rotationx, 0f, previous.Y);
        }
    }
}
