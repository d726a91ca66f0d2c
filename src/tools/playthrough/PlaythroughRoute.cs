namespace FiveMornings.Tools.Playthrough;

/// <summary>How the bot means to end the game.</summary>
public enum PlaythroughRoute { FrontDoor, Car, Lose }

public static class PlaythroughRoutes
{
    /// <summary>The routes by the names the command line uses.</summary>
    public static readonly IReadOnlyDictionary<string, PlaythroughRoute> ByName = new Dictionary<string, PlaythroughRoute>
    {
        ["front-door"] = PlaythroughRoute.FrontDoor, ["car"] = PlaythroughRoute.Car, ["lose"] = PlaythroughRoute.Lose,
    };

    public static string Name(PlaythroughRoute route) => ByName.First(pair => pair.Value == route).Key;
}
