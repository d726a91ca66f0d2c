/*
 * Keeps settings as typed values in one sorted dictionary, each tagged with its kind. Setters wrap
 * their argument and go through Put, which stores it and calls Changed only when the entry
 * differs. Getters return the caller's default when the key is missing or holds an unsuitable
 * kind, and report the latter through KindMismatch. Both hooks and Save do nothing here, so a
 * subclass can add persistence and reporting.
 */
using System.Globalization;

namespace FiveMornings.Engine;

/// <summary>Settings held in memory only; the file store builds on it.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly SortedDictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    /// <summary>
    /// A live view, not a copy: later changes show through it, in ordinal key order ("B" before
    /// "a").
    /// </summary>
    public IReadOnlyDictionary<string, SettingValue> Values => values;

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, SettingKind.Int) is { } v ? v.Int : defaultValue;

    /// <summary>A whole number stored under the key reads as a float too: a file may write 2 for 2.0.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v.Kind == SettingKind.Float) return v.Float;
        // Widening can round beyond 2^24: a stored 16777217 reads as 16777216.
        if (v.Kind == SettingKind.Int) return v.Int;
        KindMismatch(key, SettingKind.Float, v);
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "") =>
        Find(key, SettingKind.String) is { } v ? v.String : defaultValue;

    public void SetInt(string key, int value) => Put(key, SettingValue.Of(value));
    /// <summary>
    /// NaN and the infinities are stored as 0, so they never reach the dictionary through this
    /// setter.
    /// </summary>
    public void SetFloat(string key, float value) => Put(key, SettingValue.Of(float.IsFinite(value) ? value : 0f));
    public void SetString(string key, string value) => Put(key, SettingValue.Of(value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Changed(key);
    }

    public virtual void Save() { }

    protected virtual void Changed(string key) { }

    /// <summary>Told when a key holds a value of another kind than the one asked for; the default is used.</summary>
    protected virtual void KindMismatch(string key, SettingKind wanted, SettingValue stored) { }

    private SettingValue? Find(string key, SettingKind kind)
    {
        if (!values.TryGetValue(key, out var v)) return null;
        if (v.Kind == kind) return v;
        KindMismatch(key, kind, v);
        return null;
    }

    private void Put(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Equality includes the kind: float 2 over int 2 is a change, while int 2 over int 2 ends
        // here without calling Changed.
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Changed(key);
    }
}

public enum SettingKind { Int, Float, String }

public readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string String)
{
    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, "");
    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, "");
    public static SettingValue Of(string value) => new(SettingKind.String, 0, 0f, value);

    /// <summary>
    /// The kind is lost in the text: int 2 and float 2 both give "2".
    /// </summary>
    public override string ToString() => Kind switch
    {
        SettingKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        SettingKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => String,
    };
}
