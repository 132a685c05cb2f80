using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>
/// Raylib's own file writes and log lines, taken over. Raylib answers F12 with a screenshot of its own,
/// numbered from 0 each run so it overwrites the last run's; we write our own screenshots (and every
/// other file) ourselves, so any file raylib would write is refused. Its log lines go to our log,
/// except the ones about the files we refused.
/// </summary>
static unsafe class RaylibHooks
{
    static string? _refused;

    public static void Install()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&OnLog);
        SetSaveFileDataCallback(&OnSaveFile);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static CBool OnSaveFile(sbyte* fileName, void* data, int size)
    {
        _refused = Marshal.PtrToStringUTF8((nint)fileName);
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLog(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((nint)format, (nint)args);
            if (_refused != null && message.Contains(_refused, StringComparison.Ordinal)) return;
            if (level >= (int)TraceLogLevel.Error) Log.Error($"raylib: {message}");
            else Log.Warning($"raylib: {message}");
        }
        catch (Exception e)
        {
            // Nothing may unwind into native code.
            Console.Error.WriteLine($"raylib log line lost: {e.Message}");
        }
    }
}
