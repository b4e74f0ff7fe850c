using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brunora.Desktop.Composition;

/// <summary>
/// ALSA prints dozens of lines to the terminal while the sound device is looked for on a machine without
/// one; the game already says so in one log line. This hands ALSA a handler that drops its messages.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    /// <summary>Silences ALSA's own error printing; does nothing where ALSA is not installed or not used.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }

        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: nothing to silence.
        }
    }

    // ALSA's handler is variadic; the fixed arguments arrive as usual and the rest are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
