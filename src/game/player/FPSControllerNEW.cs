/*
 * Drives the player's capsule from FixedUpdate, in an order that matters: the stick gives a
 * direction and speed, the jump or gravity changes velocity, Move applies both, and only then are
 * landing, turning, walking and ground sounds worked out from the result. PlayerIsGrounded and
 * velocity carry over from one step to the next. The speed fields are public and other components
 * write to them, so their values here are only starting values.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The player's body: each fixed step turns the movement stick into one of three speed bands, applies
/// gravity and jumps, moves the capsule, keeps it upright, turns it, paces the head bob, tells the
/// footsteps what ground is underfoot, and notices a deadly fall.
/// </summary>
public class FPSControllerNEW : Component
{
    public Joystick? moveTouchPad;
    public Joystick? rotateTouchPad;
    public Transform? cameraPivot;
    public float forwardSpeed = 4f;
    public float backwardSpeed = 1f;
    public float sidestepSpeed = 1f;
    public float jumpSpeed = 8f;
    public float inAirMultiplier = 0.25f;
    public Vector2 rotationSpeed = new(50f, 25f);
    public float tiltPositiveYAxis = 0.6f;
    public float tiltNegativeYAxis = 0.4f;
    public float tiltXAxisMinimum = 0.1f;
    public Transform? thisTransform;
    public CharacterController? character;
    public Vector3 velocity;
    public bool canJump = true;
    public SceneObject? footstepScriptHolder;
    public SceneObject? headBobAnimHolder;
    public bool day2;
    public bool day3;
    public bool playerCrouch;
    public bool PlayerIsGrounded = true;
    public bool fallTimerStarted;
    public float timeInAir;
    public SceneObject? soundHolder;
    public SceneObject? FallsoundHolder;
    public SceneObject? morvah;
    public SceneObject? Player;
    public SceneObject? checkGround;

    private const float GroundProbeLength = 5f;
    private const float DeadlyFallSeconds = 0.5f;
    // 25 fixed steps of 0.02 s add up to a hair over 0.5 s in floats; that fall is still survived.
    private const float FallTolerance = 1e-4f;
    /// <summary>
    /// Reused by each probe, so no array is made per step; it holds eight hits at most.
    /// </summary>
    private readonly RaycastHit[] probeHits = new RaycastHit[8];

    protected override void Start()
    {
        timeInAir = 0f;
        thisTransform = Transform;
        character = GetComponent<CharacterController>();
        // A scene object of this name overrides where the body was placed; without one it stays
        // put.
        if (World.Find("PlayerSpawn") is { } spawn) thisTransform.Position = spawn.Transform.Position;
    }

    protected override void FixedUpdate()
    {
        if (character == null || thisTransform == null) return;
        var dt = Time.DeltaTime;
        var stick = moveTouchPad?.position ?? Vector2.Zero;

        var direction = thisTransform.TransformDirection(new Vector3(stick.X, 0f, stick.Y));
        KeepUpright();
        // Flattened and brought to length one, so neither a tilted body nor the stick's deflection
        // affects the length; the deflection comes back through SpeedFactor.
        direction.Y = 0f;
        if (direction != Vector3.Zero) direction = Vector3.Normalize(direction);
        direction *= SpeedFactor(stick);

        // Still the previous step's answer, as Move has not run yet.
        if (PlayerIsGrounded)
        {
            var pad = rotateTouchPad ?? moveTouchPad;
            // Lifting the finger arms the jump again, so one touch gives one jump however long it
            // is held, and it takes a double tap.
            if (pad == null || !pad.IsFingerDown()) canJump = true;
            else if (canJump && pad.tapCount >= 2)
            {
                canJump = false;
                // Keeps the sideways speed of the run-up, which the air branch then leaves in
                // velocity until landing.
                velocity = character.Velocity with { Y = jumpSpeed };
            }
        }
        else
        {
            velocity.Y += World.Physics.Gravity.Y * dt;
            // In the air the stick only nudges: at 0.25, a speed of 4 counts as 1.
            direction.X *= inAirMultiplier;
            direction.Z *= inAirMultiplier;
        }

        // Gravity is added here as a steady speed, besides what the air branch builds up in
        // velocity; standing still, it is the only part that presses the capsule down.
        character.Move((direction + velocity + World.Physics.Gravity) * dt);

        if (character.IsGrounded)
        {
            PlayerIsGrounded = true;
            velocity = Vector3.Zero;
            FallSound?.playerFallingNot();
            // At steps of 0.02 s, 26 counted steps make 0.52 s and kill.
            if (timeInAir > DeadlyFallSeconds + FallTolerance) DieFromFall();
        }
        else
        {
            PlayerIsGrounded = false;
            // Air time counts only while this flag is set; this class clears it but does not set
            // it.
            if (fallTimerStarted)
            {
                timeInAir += dt;
                FallSound?.playerFalling();
            }
        }

        // No turning in mid-air: this uses the fresh result of Move, not the previous step's.
        if (character.IsGrounded) Turn(dt);

        // Height is left out, so a straight drop does not count as walking.
        var moving = character.Velocity with { Y = 0f };
        if (Steps is { } steps) steps.isWalking = moving.Length() > 0f;

        ProbeGround();
    }

    public virtual void OnEndGame()
    {
        moveTouchPad?.Disable();
        rotateTouchPad?.Disable();
        Enabled = false;
    }

    private Footsteps? Steps => footstepScriptHolder?.GetComponent<Footsteps>();
    private playerFallingSound? FallSound => FallsoundHolder?.GetComponent<playerFallingSound>();

    private void KeepUpright()
    {
        var e = thisTransform!.EulerAnglesWorld;
        // Pitch goes first, then the angles are read back before roll is cleared, so the second
        // write starts from what the transform now reports; yaw is kept.
        thisTransform.EulerAnglesWorld = new Vector3(0f, e.Y, e.Z);
        e = thisTransform.EulerAnglesWorld;
        thisTransform.EulerAnglesWorld = new Vector3(e.X, e.Y, 0f);
    }

    /// <summary>
    /// The speed for the stick's deflection, and the head bob's pace with it. A small backward deflection
    /// still falls in the slowest forward band and a pure diagonal gets no factor, as the game always had it.
    /// </summary>
    private float SpeedFactor(Vector2 stick)
    {
        // The larger axis picks the band and its deflection scales the speed: stick (0.2, 0.5)
        // with forwardSpeed 4 gives 2, at bob pace 0.7. The result is the whole ground speed,
        // since the direction has length one. Crouching changes only the bob here, not the speed.
        float ax = MathF.Abs(stick.X), ay = MathF.Abs(stick.Y), y = stick.Y;
        if (ay > ax)
        {
            if (y > -0.3f && y < 0.4f) { HeadBobSpeed(0.6f); return forwardSpeed * ay; }
            if (y >= 0.4f && y < 0.8f) { HeadBobSpeed(playerCrouch ? 0.6f : 0.7f); return forwardSpeed * ay; }
            if (y >= 0.8f && y < 1.5f) { HeadBobSpeed(playerCrouch ? 0.6f : 1.0f); return forwardSpeed * ay; }
            if (y > -1.5f && y < -0.3f) { HeadBobSpeed(0.6f); return backwardSpeed * ay; }
            return 1f;
        }
        if (ax > ay)
        {
            HeadBobSpeed(playerCrouch ? 0.6f : 0.7f);
            return sidestepSpeed * ax;
        }
        // A stick at rest lands here too, but its direction is zero, so the factor moves nothing.
        return 1f;
    }

    private void HeadBobSpeed(float speed) =>
        headBobAnimHolder?.GetComponent<Animation>()?.SetSpeed(HeadBobClips.For(day2, day3), speed);

    private void DieFromFall()
    {
        // Both are reset so that the next grounded step does not count the same fall again.
        fallTimerStarted = false;
        timeInAir = 0f;
        soundHolder?.GetComponent<soundEffects>()?.playerLandSound();
        morvah?.GetComponent<EnemyAIMorvah>()?.PlayerFellToDeath();
        if (GetComponent<playerCaught>() is { } caught) caught.StartRoutine(caught.fallingDead());
        forwardSpeed = backwardSpeed = sidestepSpeed = 0f;
    }

    private void Turn(float dt)
    {
        // Only a missing turn stick brings in the device's tilt; one that is present but centred
        // gives no turn.
        var turn = rotateTouchPad?.position ?? Tilt(World.Input.Acceleration);
        var rx = turn.X * rotationSpeed.X * dt;
        var ry = turn.Y * rotationSpeed.Y * dt;
        thisTransform!.Rotate(Vector3.UnitY, rx);
        cameraPivot?.RotateLocal(Vector3.UnitX, -ry);
    }

    private Vector2 Tilt(Vector3 a)
    {
        float rx = 0f, ry = 0f;
        if (a.Z < 0f && a.X < 0f)
        {
            // Between 0.4 and 0.6 lies a dead zone without pitch. Beyond it the value grows from
            // zero: 0.8 gives (0.8 - 0.6) / 0.4 = 0.5, and 0.2 gives -(0.4 - 0.2) / 0.4 = -0.5.
            var t = MathF.Abs(a.X);
            if (t >= tiltPositiveYAxis) ry = (t - tiltPositiveYAxis) / (1f - tiltPositiveYAxis);
            else if (t <= tiltNegativeYAxis) ry = -(tiltNegativeYAxis - t) / tiltNegativeYAxis;
        }
        if (MathF.Abs(a.Y) >= tiltXAxisMinimum) rx = -(a.Y - tiltXAxisMinimum) / (1f - tiltXAxisMinimum);
        return new Vector2(rx, ry);
    }

    /// <summary>What lies under the feet decides the footstep sounds; the player's own body is looked through.</summary>
    private void ProbeGround()
    {
        if (checkGround == null || Steps is not { } steps) return;
        var count = World.Physics.RaycastAll(checkGround.Transform.Position, -Vector3.UnitY, probeHits, GroundProbeLength);
        SceneObject? ground = null;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var hit = probeHits[i];
            // The nearest hit is searched for, so the order of the results does not matter.
            if (hit.SceneObject.Transform.IsChildOf(Transform) || hit.Distance >= nearest) continue;
            nearest = hit.Distance;
            ground = hit.SceneObject;
        }
        // With nothing in reach, or a tag not named below, the footsteps keep their last ground.
        if (ground == null) return;
        if (ground.CompareTag("grus")) (steps.walkGrus, steps.walkWater, steps.walkGrass) = (true, false, false);
        // This ground has no flag of its own: it is the state with all three off.
        if (ground.CompareTag("golv")) (steps.walkGrus, steps.walkWater, steps.walkGrass) = (false, false, false);
        if (ground.CompareTag("water")) (steps.walkWater, steps.walkGrus, steps.walkGrass) = (true, false, false);
        // The lawn keeps its own tag for what lands on it; underfoot it is grass.
        if (ground.CompareTag(SceneNames.Tags.Terrain)) (steps.walkGrass, steps.walkGrus, steps.walkWater) = (true, false, false);
    }
}
