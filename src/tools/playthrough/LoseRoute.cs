namespace FiveMornings.Tools.Playthrough;

/// <summary>
/// Walks into her sight every day until she catches him, so every day ends in a capture and the game is lost:
/// up to where she stands, round to her front, and face her.
/// </summary>
public sealed class LoseRoute(Playthrough game) : IBotRoute
{
    private const float InFront = 2.5f;

    public string WhyNot => game.Captures == 0 ? "she never caught him" : "the days ran on without a game over";

    public void Act()
    {
        var her = game.Enemy.Transform;
        var body = game.Body;
        if (!body.Walk(her.Position, 4f, 2)) return;
        var front = her.Position + her.Forward * InFront;
        if (body.World.Navigation.SamplePosition(front, 1.5f, out var hit)) body.Walk(hit.Position, 0.5f, 2);
        body.LookAt(her.Position + new System.Numerics.Vector3(0, 2f, 0), 0.5);
        body.Run(0.3);
    }
}
