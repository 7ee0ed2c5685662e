/*
 * Starts the desktop's own handler process for a URL and reports whether that start worked, not
 * whether a page opened.
 */
using System.Diagnostics;
using System.ComponentModel;
using Beadfall.Engine.Platform;

namespace Beadfall.Engine.Raylib;

/// <summary>Opens URLs with the desktop's handler (xdg-open, open or the shell) without waiting for it.</summary>
internal sealed class DesktopUrlOpener(BackendLog log) : IUrlOpener
{
    /// <summary>
    /// The URL must be absolute, since AbsoluteUri throws on a relative one.
    /// </summary>
    public bool Open(Uri url)
    {
        var info = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        // A list entry reaches the handler as one argument, with no quoting needed.
        if (!OperatingSystem.IsWindows())
            info.ArgumentList.Add(url.AbsoluteUri);
        try
        {
            using var process = Process.Start(info);
            // The Windows shell may reuse a running browser and give no process, so null still
            // counts as success there.
            return process is not null || OperatingSystem.IsWindows();
        }
        catch (Win32Exception e)
        {
            log.Warning($"OpenURL >> no desktop handler for '{url}': {e.Message}");
            return false;
        }
    }
}
