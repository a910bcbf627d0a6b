using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tidewarden.Engine;

namespace Tidewarden.Desktop.Audio;

/// <summary>
/// ALSA prints its own lines on the terminal while the audio device is looked for (dozens on a machine without
/// a sound card). They go to the log file at the debug level instead; the game's own warning says the rest.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void SendToLog()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Write);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing will print.
        }
    }

    // The handler is called as a variadic function; the fixed arguments name where the message comes from.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(sbyte* file, int line, sbyte* function, int error, sbyte* format) =>
        Log.Debug($"alsa: {Marshal.PtrToStringUTF8((IntPtr)function)}: {Marshal.PtrToStringUTF8((IntPtr)format)} ({error})");

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
