namespace FiveMornings.Tools;

/// <summary>What a headless run replays and records, and how much game time it lasts (null: the replay's length, else the default).</summary>
public sealed record HeadlessRun(string? InputFile = null, string? RecordFile = null, double? QuitAfterSeconds = null);
