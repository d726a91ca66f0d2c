using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Her sight: every frame the player point is tested against the eye camera's view, a squared range that
/// shrinks with crouching, hiding and an easier difficulty, and a clear line through the house.
/// </summary>
public class EnemyEye : Component
{
    public int layerMask = 0x400;
    public Transform? myTransform;
    public Transform? target;
    public Camera? cam;
    public SceneObject? morvah;
    public float seeRange;
    public SceneObject? playerCrouch;

    // Her eye camera renders nothing; its view has the shape of the game's 16:9 screen.
    public const float EyeAspect = 16f / 9f;

    protected override void Start()
    {
        layerMask = ~layerMask;
        seeRange = World.Settings.GetInt(SettingsKeys.DiffData, 0) == 2 ? 250f : 200f;
        cam = GetComponent<Camera>();
    }

    protected override void Update()
    {
        var enemy = morvah?.GetComponent<EnemyAIMorvah>();
        if (target == null || myTransform == null || enemy == null) return;
        var view = ViewportPoint(target.Position);
        var d2 = Vector3.DistanceSquared(target.Position, myTransform.Position);
        seeRange = SightRange(World.Settings.GetInt(SettingsKeys.DiffData, 0),
            playerCrouch?.GetComponent<playerCrawl>()?.PlayerHukarSig ?? false, enemy.playerHiding);

        if (!World.Physics.Linecast(myTransform.Position, target.Position, out var hit, layerMask)) return;
        if (hit.SceneObject.Name != target.SceneObject.Name)
        {
            enemy.LostSightOfPlayer();
            return;
        }
        if (d2 >= seeRange) return;
        if (view.X > 0f && view.X < 1f && view.Y > 0f && view.Y < 1f && view.Z > 0f)
        {
            if (enemy.playerInPrison || enemy.playerInHole) return;
            enemy.SawPlayer();
        }
        // Right against her his feet are below her view, but her near volume has him: that is not undone here.
        else if (!enemy.MorvahGonnaSmack) enemy.LostSightOfPlayer();
    }

    /// <summary>The squared distance within which she sees him, by difficulty code, posture and cover.</summary>
    public static float SightRange(int difficulty, bool crouching, bool hiding)
    {
        var cover = (crouching ? 1 : 0) + (hiding ? 1 : 0);
        return difficulty switch
        {
            2 or 3 => 800f - 200f * cover,
            0 => 700f - 200f * cover,
            _ => 200f - 50f * cover,
        };
    }

    /// <summary>A world point in the eye camera's viewport: x and y 0..1 across the view, z the depth in front.</summary>
    public Vector3 ViewportPoint(Vector3 world)
    {
        var eye = cam != null ? cam.Transform : Transform;
        var local = eye.InverseTransformDirection(world - eye.Position);
        var fov = cam?.FieldOfView ?? 60f;
        var halfHeight = MathF.Tan(MathUtil.DegToRad(fov) * 0.5f);
        if (MathF.Abs(local.Z) < 1e-6f) return new Vector3(0.5f, 0.5f, local.Z);
        var x = 0.5f + 0.5f * local.X / (local.Z * halfHeight * EyeAspect);
        var y = 0.5f + 0.5f * local.Y / (local.Z * halfHeight);
        return new Vector3(x, y, local.Z);
    }
}
