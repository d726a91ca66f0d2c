/*
 * Adds a file to the in-memory store by overriding its Changed and Save hooks. The constructor
 * loads the file straight into the inherited values, bypassing the setters so that loading
 * triggers no write. From then on each effective change rewrites the whole file: Write fills a
 * temporary file beside the target and moves it into place. I/O and permission errors are logged
 * rather than thrown, and LastWriteFailed tells how the latest write ended.
 */
using System.Text;
using System.Text.Json;

namespace FiveMornings.Engine;

/// <summary>
/// Settings persisted as a small JSON object ({"key": {"int": 3}}) written atomically on every change.
/// A missing file reads as empty; a corrupt one reads as empty and is kept aside; a failed write is logged
/// and the values stay in memory, so a bad disk never stops the game.
/// </summary>
public sealed class JsonFileSettingsStore : MemorySettingsStore
{
    private readonly Log log;
    private bool writeFailureLogged;

    public JsonFileSettingsStore(string path, Log log)
    {
        // Path and log must be set before Load, which uses both. The full path also gives Write a
        // folder to create when the caller passed a bare file name.
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    public string Path { get; }

    /// <summary>Where a file that could not be read was moved.</summary>
    public string CorruptCopyPath => Path + ".corrupt";

    public bool LastWriteFailed { get; private set; }

    public override void Save() => Write();

    protected override void Changed() => Write();

    private void Load()
    {
        if (!File.Exists(Path)) return;
        string text;
        try
        {
            text = File.ReadAllText(Path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings file {Path} could not be read ({e.Message}); using defaults.");
            return;
        }
        try
        {
            Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // Parse stores entries as it goes, so a fault in the third would leave the first two
            // loaded; clearing makes the load all or nothing.
            values.Clear();
            log.Warning($"Settings file {Path} is corrupt ({e.Message}); kept as {CorruptCopyPath}, using defaults.");
            // This copies rather than moves, so the damaged file stays at Path until a successful
            // write replaces it.
            try { File.Copy(Path, CorruptCopyPath, overwrite: true); }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Could not keep the corrupt settings file aside: {copyError.Message}");
            }
        }
    }

    private void Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var v = entry.Value;
            if (v.ValueKind != JsonValueKind.Object) throw new FormatException($"'{entry.Name}' is not an object");
            // The first of int, float and string found decides the kind. GetInt32 throws
            // FormatException for 3.5 or an out-of-range number and InvalidOperationException for
            // a non-number, and Load treats both as corruption.
            if (v.TryGetProperty("int", out var i)) values[entry.Name] = SettingValue.Of(i.GetInt32());
            else if (v.TryGetProperty("float", out var f)) values[entry.Name] = SettingValue.Of(f.GetSingle());
            else if (v.TryGetProperty("string", out var s)) values[entry.Name] = SettingValue.Of(s.GetString() ?? "");
            else throw new FormatException($"'{entry.Name}' has no int, float or string");
        }
    }

    private void Write()
    {
        var temporary = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // The writer buffers its output, so it must be disposed before the stream is
                // flushed; otherwise the end of the JSON would miss the flush to disk.
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    writer.WriteStartObject();
                    foreach (var (key, value) in values)
                    {
                        writer.WriteStartObject(key);
                        switch (value.Kind)
                        {
                            case SettingKind.Int: writer.WriteNumber("int", value.Int); break;
                            case SettingKind.Float: writer.WriteNumber("float", value.Float); break;
                            default: writer.WriteString("string", value.String); break;
                        }
                        writer.WriteEndObject();
                    }
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            // Only a complete, closed file replaces the settings. A failure before this point
            // leaves the previous file untouched, and the shared folder lets the move be a rename
            // instead of a copy between volumes.
            File.Move(temporary, Path, overwrite: true);
            LastWriteFailed = false;
            // Re-arms the warning: the sequence fail, fail, success, fail logs two warnings.
            writeFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastWriteFailed = true;
            TryDelete(temporary);
            // One line per run of failures, not one per change.
            if (!writeFailureLogged) log.Warning($"Settings could not be saved to {Path} ({e.Message}); keeping them in memory.");
            writeFailureLogged = true;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
