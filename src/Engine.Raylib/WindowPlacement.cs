using Beadfall.Engine.Platform;
using Beadfall.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>The raylib side of the window's size and place: the monitors it reports, a plan applied to the hidden window, and the icon.</summary>
internal static unsafe class WindowPlacement
{
    /// <summary>Every monitor raylib reports (0 × 0 where it knows no size), and the index of the one the window is on.</summary>
    public static (IReadOnlyList<MonitorArea> Monitors, int Current) Monitors()
    {
        int count = GetMonitorCount();
        var monitors = new MonitorArea[Math.Max(0, count)];
        for (int i = 0; i < monitors.Length; i++)
        {
            var position = GetMonitorPosition(i);
            monitors[i] = new MonitorArea((int)position.X, (int)position.Y, GetMonitorWidth(i), GetMonitorHeight(i));
        }

        return (monitors, count > 0 ? GetCurrentMonitor() : -1);
    }

    /// <summary>Sizes and places the window, which is still hidden, so it appears where it belongs.</summary>
    public static void Apply(WindowPlan plan)
    {
        SetWindowMinSize(plan.MinWidth, plan.MinHeight);
        SetWindowSize(plan.Width, plan.Height);
        if (plan is { X: int x, Y: int y })
            SetWindowPosition(x, y);
    }

    /// <summary>The window as it is now: its size, its place, and whether it is in borderless full screen.</summary>
    public static WindowState Current()
    {
        var position = GetWindowPosition();
        return new WindowState(GetScreenWidth(), GetScreenHeight(), (int)position.X, (int)position.Y, IsWindowState(ConfigFlags.BorderlessWindowMode));
    }

    /// <summary>Gives the window the icon's pixels (painting them if it is painted); raylib copies them, so nothing is kept.</summary>
    public static void SetIcon(Texture icon)
    {
        if (icon.ContentPath is not null)
            return;
        byte[] pixels = icon.ReadPixels();
        fixed (byte* data = pixels)
        {
            SetWindowIcon(new Image
            {
                Data = data,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
