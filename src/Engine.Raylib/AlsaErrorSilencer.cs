using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// On a machine without sound hardware, ALSA prints a screen of configuration errors to stderr
/// while the audio device probes for one. The device reports the outcome itself, so ALSA's own
/// error printing is switched off before the probe (Linux only; harmless where ALSA is absent).
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
    }

    // the real handler is variadic; ignoring the trailing arguments is safe under the C calling convention
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
