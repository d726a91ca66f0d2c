using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The difficulty codes stored under "DiffData".</summary>
public enum Difficulty
{
    Normal = 0,
    Easy = 1,
    Hard = 2,
    Extreme = 3,
    Practice = 4,
}

public static class DifficultyModel
{
    public const float DefaultSensitivity = 150f;

    /// <summary>The stored code; codes outside 0–4 are returned as they are, and consumers keep their own defaults for them.</summary>
    public static int StoredCode(ISettingsStore settings) => settings.GetInt(SettingsKeys.DiffData, 0);

    public static bool IsKnown(int code) => code is >= 0 and <= 4;

    /// <summary>Place of each level in the menu's list, top to bottom: Extreme, Hard, Normal, Easy, Practice.</summary>
    public static int DropDownPosition(Difficulty level) => level switch
    {
        Difficulty.Extreme => 0,
        Difficulty.Hard => 1,
        Difficulty.Normal => 2,
        Difficulty.Easy => 3,
        _ => 4,
    };

    public static Difficulty? FromDropDownPosition(int position) => position switch
    {
        0 => Difficulty.Extreme,
        1 => Difficulty.Hard,
        2 => Difficulty.Normal,
        3 => Difficulty.Easy,
        4 => Difficulty.Practice,
        _ => null,
    };

    /// <summary>The stored sensitivity, with 0 (never chosen) read as 150.</summary>
    public static float StoredSensitivity(ISettingsStore settings)
    {
        var stored = settings.GetInt(SettingsKeys.SlideData, 0);
        return stored == 0 ? DefaultSensitivity : stored;
    }
}
