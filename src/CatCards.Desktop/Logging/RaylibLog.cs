using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CatCards.Engine.Services;
using Raylib_cs;

namespace CatCards.Desktop.Logging;

/// <summary>
/// Sends raylib's own messages to the app's log instead of standard output: its warnings as information (they
/// are the library's diagnostics, such as a glyph taller than its font size), its errors as errors.
/// </summary>
public static unsafe class RaylibLog
{
    const int BufferSize = 1024;

    // raylib's log callback carries no user pointer, so the log it writes to is kept here.
    static ILog? target;

    /// <summary>Routes raylib's warnings and errors to <paramref name="log"/>; elsewhere than Linux and macOS raylib keeps its own output.</summary>
    public static void RouteTo(ILog log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        target = log;
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* format, sbyte* args)
    {
        if (target is not { } log) return;
        byte* buffer = stackalloc byte[BufferSize];
        int length = vsnprintf(buffer, BufferSize, format, args);
        var message = "raylib: " + Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Clamp(length, 0, BufferSize - 1));
        if (level >= (int)TraceLogLevel.Error) log.Error(message);
        else log.Info(message);
    }

    // The arguments arrive as the C library's va_list, which only the C library can format.
    [DllImport("libc")]
    static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
