using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tools;

namespace FiveMornings.Desktop;

/// <summary>Builds the simulation both the window and the headless mode run.</summary>
public static class GameSetup
{
    /// <summary>The settings file, with the command line's game choices written into it.</summary>
    public static JsonFileSettingsStore OpenSettings(LaunchOptions options, Log log)
    {
        var settings = new JsonFileSettingsStore(options.SettingsPath ?? UserFolders.SettingsFile(), log);
        ApplyChoices(options, settings);
        return settings;
    }

    /// <summary>The simulation with its first scene loaded; touches nothing but the settings and the log, so it may run on another thread.</summary>
    public static Simulation Create(LaunchOptions options, Log log, JsonFileSettingsStore settings)
    {
        var simulation = new Simulation(GameScenes.CreateRegistry(), options.Seed, settings, log);
        simulation.World.RethrowHandlerErrors = false;
        var links = LinkConfiguration.FromFile(Path.Combine(Path.GetDirectoryName(settings.Path)!, "links.json"), log);
        simulation.World.Application = new ApplicationService(log, links);
        simulation.Load(options.Scene ?? GameScenes.Splash);
        if (options.ViewFrom is { } view) DeveloperView.Place(simulation.World, view.Name, view.Yaw, log);
        if (options.Follow is { } followed) DeveloperView.Follow(simulation.World, followed, log);
        if (options.Stage is { } stage) simulation.World.CreateObject("DeveloperStage").AddComponent(new DeveloperStage { Stage = stage, Log = log });
        return simulation;
    }

    /// <summary>The command line's game choices, written where the menu would write them.</summary>
    public static void ApplyChoices(LaunchOptions options, ISettingsStore settings)
    {
        if (options.Difficulty is { } level)
        {
            var code = LaunchOptions.DifficultyCodes[level];
            settings.SetInt(SettingsKeys.DiffData, code);
            settings.SetInt(SettingsKeys.FogOnExtreme, code == (int)Difficulty.Extreme ? 1 : 0);
        }
        if (options.Nightmare is { } nightmare) settings.SetInt(SettingsKeys.NightMareOnOff, nightmare ? 1 : 0);
        if (options.Fog is { } fog) settings.SetInt(SettingsKeys.FogOnOff, fog ? 1 : 0);
    }
}
