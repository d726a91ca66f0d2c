using System.Diagnostics;

namespace FiveMornings.Tests.Core;

/// <summary>Makes a named pipe with the system's own tool; opening one for reading waits for a writer.</summary>
public static class Fifo
{
    public static bool TryMake(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        using var process = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>Runs a reading of the pipe; a reading that waits for a writer is released by one, and counts as hung.</summary>
    public static bool FinishesWithoutAWriter(string path, Action read)
    {
        var task = Task.Run(read);
        if (task.Wait(TimeSpan.FromSeconds(20))) return true;
        using (new FileStream(path, FileMode.Open, FileAccess.Write)) { }
        task.Wait();
        return false;
    }
}
