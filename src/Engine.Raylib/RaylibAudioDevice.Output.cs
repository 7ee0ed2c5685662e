using System.Runtime.InteropServices;

namespace Beadfall.Engine.Raylib;

public sealed partial class RaylibAudioDevice
{
    // snd_pcm_type_t of ALSA's null plugin, which takes samples as fast as they come and plays them nowhere
    private const int ALSA_NULL_PCM = 4;

    /// <summary>
    /// Whether the default sound output is ALSA's null device (a machine without sound hardware,
    /// set up so audio initialises). Nothing is heard there, and because it keeps no time the
    /// device's mixing thread would refill it without pause, a whole core for nothing.
    /// </summary>
    private static unsafe bool OutputIsAlsaNull()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_pcm_open", out nint open)
            || !NativeLibrary.TryGetExport(alsa, "snd_pcm_type", out nint type)
            || !NativeLibrary.TryGetExport(alsa, "snd_pcm_close", out nint close))
            return false;
        nint pcm = 0;
        fixed (byte* name = "default\0"u8)
        {
            // playback (0), non-blocking (1), so a busy device answers at once
            if (((delegate* unmanaged[Cdecl]<nint*, byte*, int, int, int>)open)(&pcm, name, 0, 1) < 0 || pcm == 0)
                return false;
        }

        int kind = ((delegate* unmanaged[Cdecl]<nint, int>)type)(pcm);
        _ = ((delegate* unmanaged[Cdecl]<nint, int>)close)(pcm);
        return kind == ALSA_NULL_PCM;
    }
}
