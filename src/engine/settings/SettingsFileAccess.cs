namespace FiveMornings.Engine;

/// <summary>Whether the settings file store writes its file, and if not, why.</summary>
public enum SettingsFileAccess
{
    /// <summary>This game holds the lock and saves every change.</summary>
    Saving,
    /// <summary>Another running game holds the lock: the file is read, changes stay in memory.</summary>
    AnotherInstance,
    /// <summary>The path is not a regular file, or the file is too large to be settings.</summary>
    Refused,
    /// <summary>The file could not be read, or could not be kept aside when corrupt: it is not replaced.</summary>
    LeftAsItIs,
    /// <summary>The store was closed; changes stay in memory.</summary>
    Closed,
}
