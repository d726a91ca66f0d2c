namespace FiveMornings.Game;

/// <summary>
/// The game's keys in the settings store. Every one holds an integer and is read with default 0, so 0 is
/// always the value a fresh installation wants.
/// </summary>
public static class SettingsKeys
{
    /// <summary>Difficulty code 0–4 (<see cref="Difficulty"/>).</summary>
    public const string DiffData = "DiffData";
    /// <summary>1 when Extreme was the last difficulty chosen.</summary>
    public const string FogOnExtreme = "fogOnExtreme";
    public const string NightMareOnOff = "NightMareOnOff";
    public const string FogOnOff = "fogOnOff";
    public const string TwoLocksOnOff = "twoLocksOnOff";
    /// <summary>Inverted: 0 means music plays.</summary>
    public const string MusikOnOff = "musikOnOff";
    /// <summary>Look sensitivity 10–600; 0 means not chosen yet (150 is used).</summary>
    public const string SlideData = "slideData";
    /// <summary>Quality with positions 0 and 1 swapped (<see cref="GraphicsQuality"/>).</summary>
    public const string GraphSettings = "graphSettings";
    /// <summary>1–5: the item-placement set used next; 0 none chosen yet.</summary>
    public const string RandomNR = "randomNR";
    /// <summary>0–3: which game-over sequence comes next.</summary>
    public const string DiffGOsceneData = "DiffGOsceneData";
    public const string TeddyInPlace = "teddyInPlace";
    public const string GDPRoption = "GDPRoption";

    public static IReadOnlyList<string> All { get; } =
    [
        DiffData, FogOnExtreme, NightMareOnOff, FogOnOff, TwoLocksOnOff, MusikOnOff, SlideData, GraphSettings,
        RandomNR, DiffGOsceneData, TeddyInPlace, GDPRoption,
    ];
}
