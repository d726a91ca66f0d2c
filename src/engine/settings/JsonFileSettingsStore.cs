using System.Text.Json;
using System.Text.RegularExpressions;

namespace FiveMornings.Engine;

/// <summary>
/// Settings persisted as a small JSON object written atomically on every change. The store writes each value
/// typed ({"DiffData": {"int": 3}}, the form every build reads) and also reads a plain number or text
/// ({"bind.moveForward": "Up"}). One bad value falls back to its default alone, with a warning, and stays
/// in the file as it was; a file that is not JSON at all is kept aside and the game starts with defaults.
/// A lock file beside the settings lets one running game save them; another one reads them and saves
/// nothing. A failed write is logged and the values stay in memory, so a bad disk never stops the game.
/// </summary>
public sealed class JsonFileSettingsStore : MemorySettingsStore, IDisposable
{
    private const int ReadAttempts = 4;
    private const int RetryMilliseconds = 50;
    private static int temporaryCounter;

    private readonly Log log;
    private readonly Action<int> waitBeforeRetry;
    // Entries this build could not read, as they stood in the file: written back until the game sets the key.
    private readonly SortedDictionary<string, string> unreadable = new(StringComparer.Ordinal);
    private readonly HashSet<string> mismatchesTold = new(StringComparer.Ordinal);
    private FileStream? lockFile;
    private bool writeFailureLogged;

    public JsonFileSettingsStore(string path, Log log) : this(path, log, attempt => Thread.Sleep(RetryMilliseconds * attempt)) { }

    /// <param name="waitBeforeRetry">Called with the attempt number before a file that could not be read is read again.</param>
    internal JsonFileSettingsStore(string path, Log log, Action<int> waitBeforeRetry)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        this.waitBeforeRetry = waitBeforeRetry;
        var target = FollowLinks(Path);
        TargetPath = target ?? Path;
        if (target == null) Refuse("is a link that leads in a circle or cannot be read");
        else Open();
    }

    /// <summary>The path given.</summary>
    public string Path { get; }

    /// <summary>The file read and written: the path given, or the file a link there leads to.</summary>
    public string TargetPath { get; }

    public string LockPath => TargetPath + ".lock";

    /// <summary>Where a file that could not be read was copied, once the copy exists.</summary>
    public string? CorruptCopyPath { get; private set; }

    public SettingsFileAccess Access { get; private set; } = SettingsFileAccess.Saving;

    public bool LastWriteFailed { get; private set; }

    /// <summary>The raw entries kept because they could not be read, by key.</summary>
    public IReadOnlyDictionary<string, string> UnreadableEntries => unreadable;

    public override void Save() => Write();

    protected override void Changed(string key)
    {
        unreadable.Remove(key);
        Write();
    }

    protected override void KindMismatch(string key, SettingKind wanted, SettingValue stored)
    {
        if (!mismatchesTold.Add(key)) return;
        log.Warning($"Setting '{key}' holds {Describe(stored.Kind)} ({SettingValueReader.Shorten(stored.ToString())}) where {Describe(wanted)} is wanted; its default is used.");
    }

    /// <summary>Lets another instance of the game save the settings.</summary>
    public void Dispose()
    {
        lockFile?.Dispose();
        lockFile = null;
        if (Access == SettingsFileAccess.Saving) Access = SettingsFileAccess.Closed;
    }

    // ---- opening ------------------------------------------------------------------------------

    private void Open()
    {
        var kind = FileKinds.Of(TargetPath);
        if (kind is FileKind.Directory or FileKind.Special)
        {
            Refuse(kind == FileKind.Directory ? "is a folder, not a file" : "is a device or a pipe, not a regular file");
            return;
        }
        if (kind == FileKind.Regular && new FileInfo(TargetPath).Length > SmallTextFile.DefaultLimitBytes)
        {
            Refuse(SmallTextFile.TooLarge(SmallTextFile.DefaultLimitBytes));
            return;
        }
        TakeLock();
        Load();
        if (lockFile != null) RemoveStaleTemporaries();
    }

    private void TakeLock()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(TargetPath)!);
            lockFile = new FileStream(LockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && File.Exists(LockPath))
        {
            Access = SettingsFileAccess.AnotherInstance;
            log.Warning($"Another Five Mornings is running with the settings {Path}; this one reads them but saves none of its changes.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No lock can be made where nothing can be written either: the first save says so.
        }
    }

    private void Load()
    {
        for (var attempt = 1; ; attempt++)
        {
            var read = SmallTextFile.Read(TargetPath);
            var last = attempt == ReadAttempts;
            switch (read.Status)
            {
                case SmallTextStatus.Missing:
                    return;
                case SmallTextStatus.Refused:
                    Refuse(read.Problem);
                    return;
                case SmallTextStatus.Unreadable when last:
                    LeaveAlone($"Settings file {Path} {read.Problem}");
                    return;
                case SmallTextStatus.Read:
                    if (TryParse(read.Text, out var problem)) return;
                    // An empty or cut-off file may be another program's write caught halfway.
                    if (last)
                    {
                        Corrupt(problem);
                        return;
                    }
                    break;
            }
            waitBeforeRetry(attempt);
        }
    }

    private bool TryParse(string text, out string problem)
    {
        values.Clear();
        unreadable.Clear();
        problem = "";
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the top level is not an object";
                return false;
            }
            foreach (var entry in document.RootElement.EnumerateObject()) ReadEntry(entry);
            return true;
        }
        catch (JsonException e)
        {
            values.Clear();
            unreadable.Clear();
            problem = e.Message;
            return false;
        }
    }

    private void ReadEntry(JsonProperty entry)
    {
        if (SettingValueReader.TryRead(entry.Value, out var value, out var problem))
        {
            values[entry.Name] = value;
            unreadable.Remove(entry.Name);
            return;
        }
        values.Remove(entry.Name);
        unreadable[entry.Name] = entry.Value.GetRawText();
        log.Warning($"Setting '{entry.Name}' in {Path} {problem}; its default is used and the entry is left as it is.");
    }

    private void Corrupt(string problem)
    {
        if (Access == SettingsFileAccess.AnotherInstance)
        {
            // The instance that saves has dealt with it.
            log.Warning($"Settings file {Path} is corrupt ({problem}); using defaults.");
            return;
        }
        var copy = KeepCorruptCopy(out var copyError);
        if (copy == null)
        {
            LeaveAlone($"Settings file {Path} is corrupt ({problem}) and no copy of it could be kept ({copyError})");
            return;
        }
        CorruptCopyPath = copy;
        log.Warning($"Settings file {Path} is corrupt ({problem}); kept as {copy}, using defaults.");
    }

    /// <summary>Copies the file to the first free name of settings.json.corrupt, settings.json.corrupt-2, ...</summary>
    private string? KeepCorruptCopy(out string error)
    {
        error = "";
        for (var number = 1; ; number++)
        {
            var copy = TargetPath + ".corrupt" + (number == 1 ? "" : $"-{number}");
            if (File.Exists(copy) || Directory.Exists(copy)) continue;
            try
            {
                File.Copy(TargetPath, copy, overwrite: false);
                return copy;
            }
            catch (IOException) when (File.Exists(copy))
            {
                // Taken in the meantime: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
                return null;
            }
        }
    }

    private void Refuse(string problem)
    {
        Access = SettingsFileAccess.Refused;
        ReleaseLock();
        log.Warning($"Settings file {Path} {problem}; the game runs with default settings and saves nothing there.");
    }

    /// <summary>The file stays untouched for this run: what the game changes is kept in memory only.</summary>
    private void LeaveAlone(string what)
    {
        if (Access == SettingsFileAccess.AnotherInstance) return;
        Access = SettingsFileAccess.LeftAsItIs;
        ReleaseLock();
        log.Warning($"{what}; using defaults, and the file is left as it is (nothing is saved this run).");
    }

    private void ReleaseLock()
    {
        lockFile?.Dispose();
        lockFile = null;
    }

    /// <summary>The file a link at the path finally leads to (which may not exist yet), the path itself if it is no link.</summary>
    private static string? FollowLinks(string path)
    {
        try
        {
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
            return target == null ? path : System.IO.Path.GetFullPath(target.FullName);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Temporary files of saves that a killed game left behind (named as <see cref="Write"/> names them).</summary>
    private void RemoveStaleTemporaries()
    {
        var folder = System.IO.Path.GetDirectoryName(TargetPath)!;
        var ours = new Regex("^" + Regex.Escape(System.IO.Path.GetFileName(TargetPath)) + @"\.[0-9]+-[0-9]+\.tmp$");
        try
        {
            foreach (var stale in Directory.EnumerateFiles(folder))
                if (ours.IsMatch(System.IO.Path.GetFileName(stale)) && FileKinds.Of(stale) == FileKind.Regular) TryDelete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // ---- saving -------------------------------------------------------------------------------

    private void Write()
    {
        if (Access != SettingsFileAccess.Saving) return;
        // Each save its own file, so no other writer can cut it short or rename it half-written.
        var temporary = $"{TargetPath}.{Environment.ProcessId}-{Interlocked.Increment(ref temporaryCounter)}.tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(TargetPath)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    WriteEntries(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, TargetPath, overwrite: true);
            LastWriteFailed = false;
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

    private void WriteEntries(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var key in values.Keys.Concat(unreadable.Keys).Order(StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            if (unreadable.TryGetValue(key, out var raw))
            {
                writer.WriteRawValue(raw, skipInputValidation: true);
                continue;
            }
            var value = values[key];
            writer.WriteStartObject();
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

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static string Describe(SettingKind kind) => kind switch
    {
        SettingKind.Int => "a whole number",
        SettingKind.Float => "a number",
        _ => "a text",
    };
}
