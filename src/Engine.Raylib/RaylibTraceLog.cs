using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// Sends raylib's own warnings (shader compile errors, failed loads) to the engine log instead of
/// stdout. Raylib's logging is process-wide, so the sink is too; the window backend installs it
/// before opening the window.
/// </summary>
internal static unsafe partial class RaylibTraceLog
{
    private const int BUFFER_BYTES = 1024;
    private static BackendLog? _sink;

    public static void Install(BackendLog log)
    {
        _sink = log;
        Raylib_cs.Raylib.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        var sink = _sink;
        if (sink is null || level < (int)TraceLogLevel.Warning)
            return;
        byte* buffer = stackalloc byte[BUFFER_BYTES];
        int written = Format(buffer, BUFFER_BYTES, format, args);
        string message = written < 0
            ? (Marshal.PtrToStringUTF8((nint)format) ?? string.Empty)
            : Marshal.PtrToStringUTF8((nint)buffer) ?? string.Empty;
        message = "raylib >> " + message.TrimEnd();
        if (level >= (int)TraceLogLevel.Error)
            sink.Error(message);
        else
            sink.Warning(message);
    }

    /// <summary>Expands a C format with its va_list; −1 when no C library formatter could be reached.</summary>
    private static int Format(byte* buffer, int size, sbyte* format, sbyte* args)
    {
        try
        {
            return OperatingSystem.IsWindows() ? WindowsFormat(buffer, (nuint)size, format, args) : UnixFormat(buffer, (nuint)size, format, args);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [LibraryImport("msvcrt", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
