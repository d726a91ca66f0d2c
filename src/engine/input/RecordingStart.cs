namespace FiveMornings.Engine;

/// <summary>
/// What a run started from besides its input: the seed of the random source and the settings as they stood
/// before the first scene loaded (the game moves some of them every day). Older recordings carry neither.
/// </summary>
public sealed record RecordingStart(ulong? Seed, IReadOnlyDictionary<string, SettingValue>? Settings)
{
    public static RecordingStart None { get; } = new(null, null);

    /// <summary>The start of a world as it was made: its seed, and its settings if the store can list them.</summary>
    public static RecordingStart Of(ulong seed, ISettingsStore settings) =>
        new(seed, settings is MemorySettingsStore listed ? new Dictionary<string, SettingValue>(listed.Values, StringComparer.Ordinal) : null);

    /// <summary>A store holding the recorded settings, apart from any file.</summary>
    public MemorySettingsStore SettingsStore()
    {
        var store = new MemorySettingsStore();
        foreach (var (key, value) in Settings ?? new Dictionary<string, SettingValue>())
        {
            switch (value.Kind)
            {
                case SettingKind.Int: store.SetInt(key, value.Int); break;
                case SettingKind.Float: store.SetFloat(key, value.Float); break;
                default: store.SetString(key, value.String); break;
            }
        }
        return store;
    }
}
