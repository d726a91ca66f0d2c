using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The menu's view breathes: a slow sway around where it was put, in real time so a pause does not freeze it.</summary>
public class menuCameraDrift : Component
{
    public float swayDegrees = 1.6f;
    private Quaternion rest;

    protected override void Start() => rest = Transform.Rotation;

    protected override void Update()
    {
        var t = (float)Time.UnscaledTimeSinceStart;
        var yaw = MathF.Sin(t * 0.13f) * swayDegrees * MathF.PI / 180f;
        var pitch = MathF.Sin(t * 0.21f + 1f) * swayDegrees * 0.4f * MathF.PI / 180f;
        Transform.Rotation = rest * Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
