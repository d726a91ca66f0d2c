namespace FiveMornings.Desktop;

/// <summary>
/// Start-up work that may begin on another thread before anything needs it (painting while the window
/// opens) and is taken once by whoever needs it; taken without a head start, it simply runs then.
/// </summary>
internal sealed class HeadStart<T>(Func<T> work)
{
    private readonly object gate = new();
    private Task<T>? started;

    public void Begin()
    {
        lock (gate) started ??= Task.Run(work);
    }

    /// <summary>The result, waiting for the work begun earlier; the next taker starts afresh.</summary>
    public T Take()
    {
        Task<T>? task;
        lock (gate)
        {
            task = started;
            started = null;
        }
        return task != null ? task.GetAwaiter().GetResult() : work();
    }
}
