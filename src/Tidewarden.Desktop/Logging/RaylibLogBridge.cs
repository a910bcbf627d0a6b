/*
 * Install limits Raylib's trace output to warnings and above and registers Write, which Raylib
 * then calls with each message to be formatted, given one of the game's levels and logged.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tidewarden.Engine;

namespace Tidewarden.Desktop.Logging;

/// <summary>Sends Raylib's own warnings and errors (window, OpenGL, audio device) into the game's log.</summary>
internal static unsafe class RaylibLogBridge
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>
    /// Raylib calls this through a C function pointer, so it must stay static and cdecl, and
    /// managed code cannot call it directly.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var message = Raylib_cs.Logging.GetLogMessage((nint)text, (nint)args);
        var ours = level switch
        {
            >= (int)TraceLogLevel.Error => LogLevel.Error,
            (int)TraceLogLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Info,
        };
        Log.Write(ours, $"raylib: {message}");
    }
}
