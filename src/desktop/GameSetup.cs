using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tools;

namespace FiveMornings.Desktop;

/// <summary>Builds the simulation both the window and the headless mode run.</summary>
public static class GameSetup
{
    /// <summary>
    /// The settings file, with the command line's game choices written into it; for a replay of a recording
    /// that carries its settings, a copy of those in memory instead, and the file is left alone. A file store
    /// is to be disposed when the game is done with it.
    /// </summary>
    public static MemorySettingsStore OpenSettings(LaunchOptions options, Log log)
    {
        MemorySettingsStore settings;
        var start = ReplayStart(options);
        if (start.Settings != null)
        {
            settings = start.SettingsStore();
            log.Info("Replaying with the settings the recording started from; the settings file is not read or written.");
        }
        else settings = new JsonFileSettingsStore(SettingsPath(options), log);
        ApplyChoices(options, settings);
        return settings;
    }

    /// <summary>The simulation with its first scene loaded; touches nothing but the settings and the log, so it may run on another thread.</summary>
    public static Simulation Create(LaunchOptions options, Log log, MemorySettingsStore settings)
    {
        var seed = options.Seed;
        if (ReplayStart(options).Seed is { } recorded && recorded != seed)
        {
            log.Info($"Replaying with the recording's seed {recorded}.");
            seed = recorded;
        }
        var simulation = new Simulation(GameScenes.CreateRegistry(), seed, settings, log);
        simulation.World.RethrowHandlerErrors = false;
        var links = LinkConfiguration.FromFile(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(SettingsPath(options)))!, "links.json"), log);
        simulation.World.Application = new ApplicationService(log, links);
        simulation.Load(options.Scene ?? GameScenes.Splash);
        if (options.ViewFrom is { } view) DeveloperView.Place(simulation.World, view.Name, view.Yaw, log);
        if (options.Follow is { } followed) DeveloperView.Follow(simulation.World, followed, log, options.FollowAngle);
        if (options.Stage is { } stage) simulation.World.CreateObject("DeveloperStage").AddComponent(new DeveloperStage { Stage = stage, Log = log });
        return simulation;
    }

    private static string SettingsPath(LaunchOptions options) => options.SettingsPath ?? UserFolders.SettingsFile();

    /// <summary>Where the replayed recording started, read from its first lines; nothing without a replay.</summary>
    private static RecordingStart ReplayStart(LaunchOptions options) =>
        options.InputFile is { } file ? InputReplayer.ReadStart(file) : RecordingStart.None;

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
