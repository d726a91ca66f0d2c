using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// What the window and sound libraries say for themselves goes into the game's log at debug level instead
/// of onto the terminal: without a sound card they would print dozens of lines ahead of the game's own
/// one-line notice. Their errors stay visible as the game's warnings. ALSA, underneath the sound library,
/// writes its complaints straight to standard error unless it is handed a handler of its own.
/// </summary>
public static unsafe class LibraryLogRoute
{
    private static Log? target;
    private static bool alsaTried;

    /// <summary>Sends both libraries' lines to this log from now on (the latest log wins).</summary>
    public static void Install(Log log)
    {
        target = log;
        Raylib.SetTraceLogCallback(&OnRaylibLine);
        if (!alsaTried)
        {
            alsaTried = true;
            RouteAlsa();
        }
    }

    /// <summary>The game's level for a line the window library logged at this level.</summary>
    public static LogLevel LevelOf(TraceLogLevel level) => level >= TraceLogLevel.Error ? LogLevel.Warning : LogLevel.Debug;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLine(int level, sbyte* format, sbyte* arguments)
    {
        // Nothing may be thrown back into native code.
        try
        {
            var text = Logging.GetLogMessage((IntPtr)format, (IntPtr)arguments);
            target?.Write(LevelOf((TraceLogLevel)level), $"raylib: {text}");
        }
        catch (Exception)
        {
            // A line lost is better than a native caller unwound.
        }
    }

    private static void RouteAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The sound library loads the same shared object by this name, so the handler set here is the one it hears.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnAlsaError);
    }

    // ALSA's handler is variadic; the fixed arguments arrive as in a plain call and the rest are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            var where = Marshal.PtrToStringUTF8((IntPtr)function) ?? "?";
            var what = Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
            target?.Debug(error != 0 ? $"ALSA {where}: {what} (error {error})" : $"ALSA {where}: {what}");
        }
        catch (Exception)
        {
            // A line lost is better than a native caller unwound.
        }
    }
}
