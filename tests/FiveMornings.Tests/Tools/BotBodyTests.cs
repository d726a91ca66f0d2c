using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;
using FiveMornings.Tools.Playthrough;

namespace FiveMornings.Tests.Tools;

/// <summary>
/// The bot's legs in the real house on Normal, driven only by the stick and the look stick. She is kept out once
/// he is up (set-up): the claim is about where he treads.
/// </summary>
public class BotBodyTests
{
    [Theory]
    // a creaking board (plan metres), and the two ends of a walk the mesh's own way runs straight over it
    [InlineData(0.5f, 5.9f, 0.5f, 3.6f, 0.5f, 8.4f)]
    [InlineData(-5f, 5f, -7f, 5f, -2.6f, 5f)]
    public void The_bot_walks_round_a_creaking_board_the_mesh_runs_over(float boardX, float boardZ, float fromX, float fromZ, float toX, float toZ)
    {
        var play = HouseScenario.Load(seed: 3, new MemorySettingsStore()).WakeUp();
        play.WaitUntil(() => play.PlayerIsUp, 10);
        play.Enemy.Enabled = false;
        var board = play.World.FindAllNamedIncludingInactive(NoiseWiring.BoardName).Where(b => b.ActiveInHierarchy)
            .Single(b => BotBody.Flat(b.Transform.Position - Plan.At(boardX, 0f, boardZ)) < 0.1f);
        var footprint = BoardFootprint(board, play.Player.GetComponent<CharacterController>()!.Radius);
        var (from, to) = (Plan.At(fromX, 0f, fromZ), Plan.At(toX, 0f, toZ));
        var path = new NavMeshPath();
        Assert.True(play.World.Navigation.CalculatePath(from, to, path));
        Assert.True(path.Corners.ToArray().Zip(path.Corners.ToArray().Skip(1)).Any(leg => Crosses(footprint, leg.First, leg.Second)),
            "the mesh's way between the ends runs over the board");
        play.PlacePlayer(from, yaw: MathUtil.RadToDeg(MathF.Atan2(to.X - from.X, to.Z - from.Z)));
        play.Run(0.3);
        var trodOn = false;
        var body = new BotBody(play.Sim, () => trodOn |= Inside(footprint, play.Player.Transform.Position));

        Assert.True(body.Walk(to, 0.5f, 20), $"he got to {to}, he is at {body.Feet}");
        Assert.False(trodOn, "he stepped on the creaking board");
    }

    private static (Vector2 Min, Vector2 Max) BoardFootprint(SceneObject board, float radius)
    {
        var half = new Vector2(board.GetComponent<BoxCollider>()!.Size.X, board.GetComponent<BoxCollider>()!.Size.Z) / 2f + new Vector2(radius);
        var at = new Vector2(board.Transform.Position.X, board.Transform.Position.Z);
        return (at - half, at + half);
    }

    private static bool Inside((Vector2 Min, Vector2 Max) box, Vector3 p) =>
        p.X > box.Min.X && p.X < box.Max.X && p.Z > box.Min.Y && p.Z < box.Max.Y;

    private static bool Crosses((Vector2 Min, Vector2 Max) box, Vector3 a, Vector3 b)
    {
        for (var t = 0f; t <= 1f; t += 0.02f)
            if (Inside(box, Vector3.Lerp(a, b, t))) return true;
        return false;
    }
}
