using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Puzzles;

/// <summary>The steps the mechanisms' scenarios share: the morning, where he starts, where she is kept, and a tap.</summary>
internal static class PuzzleScenario
{
    public static HouseScenario Morning(int difficulty = (int)Difficulty.Normal)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, difficulty);
        var play = HouseScenario.Load(settings: settings).WakeUp();
        play.WaitUntil(() => play.PlayerIsUp, 5, "him up and her awake");
        return play;
    }

    /// <summary>Set-up: his feet on the walkable floor nearest a point, facing another.</summary>
    public static void StandAt(HouseScenario play, Vector3 near, Vector3 facing)
    {
        if (!play.World.Navigation.SamplePosition(near, play.PlayerHeight, out var hit))
            throw new ScenarioFailure($"no floor to stand on near {SceneReport.Format(near)}");
        var towards = facing - hit.Position;
        play.PlacePlayer(hit.Position, MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI);
        play.Run(0.3);
    }

    /// <summary>Set-up: she is put on the far side of the house from a point, facing away, so a test's claim is not cut short.</summary>
    public static void KeepHerAwayFrom(HouseScenario play, Vector3 point)
    {
        var far = new[] { "Boiler", "Pedistal", SceneNames.Teddy }
            .Select(n => play.One(n).Transform.Position)
            .MaxBy(p => Vector3.Distance(p, point));
        play.World.Navigation.SamplePosition(far, 3f, out var hit);
        play.PlaceMorvah(hit.Position, hit.Position + (hit.Position - point));
    }

    /// <summary>
    /// Set-up: he is put in the upper corridor outside the bedroom and she further along it, facing him; then she
    /// sees him and has him.
    /// </summary>
    public static void CaughtByHer(HouseScenario play)
    {
        var bedroom = HouseScenario.Centre(play.One("BedroomDoor"));
        var bathroom = HouseScenario.Centre(play.One("BathroomDoor"));
        var corridor = new Vector3(bedroom.X, bedroom.Y, (bedroom.Z + bathroom.Z) / 2f);
        play.World.Navigation.SamplePosition(corridor, 2f, out var his);
        play.World.Navigation.SamplePosition(corridor + new Vector3(6f, 0, 0), 2f, out var hers);
        play.PlacePlayer(his.Position, 90f);
        play.PlaceMorvah(hers.Position, his.Position);
        play.WaitUntil(() => play.Enemy.playerGetCaught, 10, "her to catch him");
    }

    /// <summary>A finger put down on the middle of the screen, under the crosshair, and lifted.</summary>
    public static void TapCrosshair(HouseScenario play) =>
        play.Sim.TapScreen(new Vector2(play.World.Input.ScreenWidth / 2f, play.World.Input.ScreenHeight / 2f));
}
