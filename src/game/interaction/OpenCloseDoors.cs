using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// A room door. Her paths run through its doorway, but shut, its own obstacle <see cref="obs"/> stands in
/// her way like the solid door it is: she is held at it until her door ray has opened it. Open,
/// <see cref="Innerdoor"/> carves the swung leaf so she walks round it. In Practice she never opens
/// doors: the shut door's obstacle is off there and she passes through it.
/// </summary>
public class OpenCloseDoors : OpenCloseDoorBase
{
    public NavMeshObstacle? Innerdoor;
    public AudioClip? doorOpen, doorClose, doorLockedLjud, doorUnLockedLjud;
    public bool doorLocked;
    public NavMeshObstacle? obs;

    protected override string OpenClip => "InnerdoorOpen_d2";
    protected override string CloseClip => "InnerdoorClose_d2";
    protected override string? LockedClip => "InnerdoorLocked_d2";
    protected override string OpenTag => "innerdoorOpen";
    protected override string ClosedTag => "innerdoorClosed";
    protected override NavMeshObstacle? OpenCarving => Innerdoor;
    protected override bool PassesThroughPlayer => true;
    protected override bool LockedSoundPlaying { get => doorLocked; set => doorLocked = value; }
    protected virtual bool PracticeIgnoresDoor => true;

    protected override void Start()
    {
        base.Start();
        if (obs == null) return;
        // Only the shut door stops standing in her way; the open leaf's carving still keeps her off it.
        if (PracticeIgnoresDoor && World.Settings.GetInt(SettingsKeys.DiffData, 0) == 4) obs.Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (obs is { IsActiveAndEnabled: true } && !DoorOpen && !DoorMoving) HoldAgents(obs);
    }

    protected override AudioClip? OpenSound(bool unlocking) => unlocking ? doorUnLockedLjud : doorOpen;
    protected override AudioClip? CloseSound => doorClose;
    protected override AudioClip? LockedSound => doorLockedLjud;

    // Anyone walking the mesh who has stepped into the shut leaf's box is put back on the side they came from.
    private void HoldAgents(NavMeshObstacle leaf)
    {
        var agents = World.Navigation.Agents;
        if (agents.Count == 0 || !ToLocal(out var toLocal)) return;
        var half = leaf.Size * 0.5f;
        for (var i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            var local = Vector3.Transform(agent.Transform.Position, toLocal) - leaf.Center;
            var reach = half.Z + AgentRadius;
            if (MathF.Abs(local.X) > half.X || MathF.Abs(local.Z) >= reach || local.Y < -half.Y - 0.5f || local.Y > half.Y) continue;
            local.Z = local.Z < 0f ? -reach : reach;
            agent.Transform.Position = Vector3.Transform(local + leaf.Center, Transform.LocalToWorld);
        }
    }

    // A shut door stands still for minutes: its inverse placement is kept until the transform moves.
    private int toLocalVersion = int.MinValue;
    private bool toLocalValid;
    private Matrix4x4 toLocalCached;

    protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        toLocalVersion = int.MinValue;
    }

    private bool ToLocal(out Matrix4x4 toLocal)
    {
        var version = Transform.Version;
        if (version != toLocalVersion)
        {
            toLocalValid = Matrix4x4.Invert(Transform.LocalToWorld, out toLocalCached);
            toLocalVersion = version;
        }
        toLocal = toLocalCached;
        return toLocalValid;
    }

    private float AgentRadius => World.Navigation.Settings.AgentRadius;
}
