using System.Runtime.InteropServices;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// Checks, without touching raylib, that a window can be opened: raylib crashes the process
/// when its X11 connection fails, so the platform asks X11 itself first. Elsewhere than Linux
/// a desktop is assumed.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened, otherwise the reason, starting "no display: ".</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable);

    /// <summary>The same check with the environment supplied, so it can be tried without changing the process's own.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "no display: DISPLAY is not set; use --headless or run under xvfb-run"
                : "no display: DISPLAY is not set, and the window needs X11 (XWayland) under Wayland; use --headless or run under xvfb-run";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11))
            return "no display: libX11.so.6 is not installed; use --headless";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out nint open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out nint close))
                return "no display: libX11.so.6 lacks XOpenDisplay; use --headless";
            nint name = Marshal.StringToCoTaskMemUTF8(display);
            nint connection = ((delegate* unmanaged[Cdecl]<sbyte*, nint>)open)((sbyte*)name);
            Marshal.FreeCoTaskMem(name);
            if (connection == 0)
                return $"no display: cannot connect to the X display '{display}'; use --headless or run under xvfb-run";
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
