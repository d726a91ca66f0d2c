using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The look control: the look pad turns the body and pitches the head at the player's sensitivity; a captured
/// mouse turns them by its own angle, the same per count on both axes however fast it moves.
/// </summary>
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
        var mouse = MouseTurn();
        rotationx += dt * v * PitchSpeed * 5f + (PitchSpeed > 0f ? mouse.Y : 0f);
        player?.Rotate(Vector3.UnitY, dt * h * YawSpeed * 5f + mouse.X);

        rotationx = Math.Clamp(rotationx, -80f, 80f);
        if (playerHead != null)
        {
            var previous = playerHead.LocalEulerAngles;
            playerHead.LocalEulerAngles = new Vector3(-rotationx, 0f, previous.Y);
        }
    }

    /// <summary>The mouse turns only where the look pad would: while it is shown, untouched, and the game runs.</summary>
    private Vector2 MouseTurn() =>
        RotateJoystick is { IsActiveAndEnabled: true, IsFingerDown: false } && Time.DeltaTime > 0f ? World.Input.LookDelta : Vector2.Zero;
}
