using System.Numerics;

namespace FiveMornings.Tools.Playthrough;

/// <summary>
/// Walks into her sight every day until she catches him, so every day ends in a capture and the game is lost:
/// toward where she stands, round to her front, and face her.
/// </summary>
public sealed class LoseRoute(Playthrough game) : IBotRoute
{
    // Her eye looks a little down and sees his feet: too close in front of her and he is under her view.
    private static readonly float[] InFront = [6f, 4.5f, 3.5f];
    private const float Near = 8f;
    // Degrees off her facing, inside the half of her view's width.
    private static readonly float[] Aside = [0f, 25f, -25f, 40f, -40f];

    public string WhyNot => game.Captures == 0 ? "she never caught him" : "the days ran on without a game over";

    /// <summary>A free place on the mesh inside her view, straight ahead first, then a little to either side.</summary>
    private static Vector3? Spot(FiveMornings.Engine.Transform her, BotBody body)
    {
        foreach (var ahead in InFront)
        foreach (var aside in Aside)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, aside * MathF.PI / 180f);
            var front = her.Position + Vector3.Transform(her.Forward with { Y = 0f }, turn) * ahead;
            if (!body.World.Navigation.SamplePosition(front, 1f, out var hit)) continue;
            // A place behind a wall from her is no place in her view.
            if (body.PathLength(hit.Position, her.Position) > ahead * 1.5f) continue;
            return hit.Position;
        }
        return null;
    }

    public void Act()
    {
        var her = game.Enemy.Transform;
        var body = game.Body;
        if (BotBody.Flat(her.Position - body.Feet) > Near && !body.Walk(her.Position, Near, 2)) return;
        if (Spot(her, body) is { } spot) body.Walk(spot, 0.7f, 2);
        body.LookAt(her.Position + new Vector3(0, 2f, 0), 0.5);
        body.Run(0.3);
    }
}
