using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Desktop;

/// <summary>Builds the simulation both the window and the headless mode run.</summary>
public static class GameSetup
{
    public static Simulation Create(LaunchOptions options, Log log)
    {
        var settingsPath = options.SettingsPath ?? UserFolders.SettingsFile();
        var settings = new JsonFileSettingsStore(settingsPath, log);
        var simulation = new Simulation(GameScenes.CreateRegistry(), options.Seed, settings, log);
        simulation.World.RethrowHandlerErrors = false;
        var links = LinkConfiguration.FromFile(Path.Combine(Path.GetDirectoryName(settings.Path)!, "links.json"), log);
        simulation.World.Application = new ApplicationService(log, links);
        simulation.Load(options.Scene ?? GameScenes.Splash);
        return simulation;
    }
}
