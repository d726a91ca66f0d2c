using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Bench;

/// <summary>A camera that walks from point to point at eye height and a steady pace, looking where it goes, round and round.</summary>
internal sealed class RouteWalker : Component
{
    public static readonly Vector3 EyeOffset = playerCrawl.StandingHead;

    public Vector3[] Route = [];
    /// <summary>World units a second.</summary>
    public float Speed = 1f;
    private int next = 1;

    protected override void Update()
    {
        var goal = Route[next] + EyeOffset;
        var position = MathUtil.MoveTowards(Transform.Position, goal, Speed * Time.UnscaledDeltaTime);
        if (Vector3.DistanceSquared(position, Transform.Position) > 1e-8f) Transform.LookAt(position + (position - Transform.Position) * 10f);
        Transform.Position = position;
        if (Vector3.Distance(position, goal) < 0.05f) next = (next + 1) % Route.Length;
    }
}
