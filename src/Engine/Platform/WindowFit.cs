namespace Beadfall.Engine.Platform;

/// <summary>
/// Decides the window's first size and place from the monitors the backend reports. Raylib knows
/// a monitor's size but not its work area, so the panels and the title bar are allowed for by
/// estimate; the window keeps the game's aspect exactly and is centred on its monitor.
/// </summary>
public static class WindowFit
{
    /// <summary>A work area at least this tall draws the frame at the sharp size.</summary>
    public const int SHARP_WORK_AREA_HEIGHT = 2000;

    /// <summary>The smallest window, unless the monitor cannot hold even that.</summary>
    public const int MIN_WIDTH = 270;

    public const int MIN_HEIGHT = 480;

    /// <summary>The monitor assumed when none reports a size: a common small laptop screen, so the window fits most.</summary>
    public static readonly MonitorArea FallbackMonitor = new(0, 0, 1366, 768);

    /// <summary>
    /// The height of a monitor's work area, estimated: the monitor less the taskbar or panels, which
    /// take about 48 pixels at normal scaling and grow with the larger scaling of tall monitors.
    /// </summary>
    public static int WorkAreaHeight(int monitorHeight) => monitorHeight - PanelAllowance(monitorHeight);

    /// <summary>
    /// The largest window of the aspect <paramref name="aspectWidth"/> : <paramref name="aspectHeight"/>
    /// that fits the monitor's work area with room for the window's title bar and borders.
    /// </summary>
    public static (int Width, int Height) FitSize(MonitorArea monitor, int aspectWidth, int aspectHeight)
    {
        if (!monitor.IsKnown)
            monitor = FallbackMonitor;
        int divisor = GreatestCommonDivisor(aspectWidth, aspectHeight);
        int unitWidth = aspectWidth / divisor;
        int unitHeight = aspectHeight / divisor;
        int roomHeight = WorkAreaHeight(monitor.Height) - TitleAllowance(monitor.Height);
        int roomWidth = monitor.Width - 2 * SIDE_MARGIN;

        // whole units keep the aspect exact, so the letterbox has no hairline bars
        int units = Math.Max(1, Math.Min(roomHeight / unitHeight, roomWidth / unitWidth));
        return (units * unitWidth, units * unitHeight);
    }

    /// <summary>
    /// The window of this run: the remembered one when it fits a monitor the desktop still has,
    /// otherwise one fitted to the current monitor (<paramref name="current"/>, an index into
    /// <paramref name="monitors"/>) and centred on it. With no monitor of known size the window is
    /// fitted to <see cref="FallbackMonitor"/> and placed by the desktop.
    /// </summary>
    public static WindowPlan Plan(IReadOnlyList<MonitorArea> monitors, int current, WindowState? remembered, int aspectWidth, int aspectHeight)
    {
        var monitor = current >= 0 && current < monitors.Count && monitors[current].IsKnown
            ? monitors[current]
            : monitors.FirstOrDefault(m => m.IsKnown);
        if (!monitor.IsKnown)
        {
            var (w, h) = FitSize(FallbackMonitor, aspectWidth, aspectHeight);
            return Sized(w, h, FallbackMonitor, aspectWidth, aspectHeight) with
            {
                Fullscreen = remembered?.Fullscreen ?? false,
                Note = $"no monitor reports its size; opening {w}×{h}, fitted to {FallbackMonitor.Width}×{FallbackMonitor.Height}",
            };
        }

        string? note = null;
        if (remembered is WindowState state)
        {
            int centreX = state.X + state.Width / 2;
            int centreY = state.Y + state.Height / 2;
            if (monitors.FirstOrDefault(m => m.IsKnown && m.Contains(centreX, centreY)) is { IsKnown: true } under)
            {
                if (state.Width <= under.Width && state.Height <= WorkAreaHeight(under.Height))
                {
                    return Sized(state.Width, state.Height, under, aspectWidth, aspectHeight) with
                    {
                        X = state.X,
                        Y = state.Y,
                        Fullscreen = state.Fullscreen,
                    };
                }

                monitor = under;
                note = $"the remembered window {state.Width}×{state.Height} is larger than its monitor's {under.Width}×{WorkAreaHeight(under.Height)} work area; fitting it";
            }
            else if (state.Width <= monitor.Width && state.Height <= WorkAreaHeight(monitor.Height))
            {
                return Centred(state.Width, state.Height, monitor, aspectWidth, aspectHeight) with
                {
                    Fullscreen = state.Fullscreen,
                    Note = $"the remembered window at {state.X}, {state.Y} is on no monitor; centring it",
                };
            }
            else
            {
                note = $"the remembered window at {state.X}, {state.Y} is on no monitor, and larger than this one; fitting it";
            }
        }

        var (width, height) = FitSize(monitor, aspectWidth, aspectHeight);
        return Centred(width, height, monitor, aspectWidth, aspectHeight) with
        {
            Fullscreen = remembered?.Fullscreen ?? false,
            Note = note,
        };
    }

    private const int SIDE_MARGIN = 16;

    private static int PanelAllowance(int monitorHeight) => Math.Max(48, (int)MathF.Ceiling(monitorHeight * 0.045f));

    private static int TitleAllowance(int monitorHeight) => Math.Max(40, (int)MathF.Ceiling(monitorHeight * 0.035f));

    // across, centred on the monitor; down, the title bar and the window together are centred in the work area,
    // which is taken to end above a taskbar at the bottom (a panel at the top has the desktop move the window down)
    private static WindowPlan Centred(int width, int height, MonitorArea monitor, int aspectWidth, int aspectHeight)
    {
        int title = TitleAllowance(monitor.Height);
        return Sized(width, height, monitor, aspectWidth, aspectHeight) with
        {
            X = monitor.X + (monitor.Width - width) / 2,
            Y = monitor.Y + title + Math.Max(0, (WorkAreaHeight(monitor.Height) - title - height) / 2),
        };
    }

    // the minimum is the design's half size, or the fitted size on a monitor too small for that
    private static WindowPlan Sized(int width, int height, MonitorArea monitor, int aspectWidth, int aspectHeight)
    {
        var (fitWidth, fitHeight) = FitSize(monitor, aspectWidth, aspectHeight);
        int minWidth = Math.Min(MIN_WIDTH, fitWidth);
        int minHeight = Math.Min(MIN_HEIGHT, fitHeight);
        return new WindowPlan
        {
            Width = Math.Max(width, minWidth),
            Height = Math.Max(height, minHeight),
            MinWidth = minWidth,
            MinHeight = minHeight,
            Sharp = WorkAreaHeight(monitor.Height) >= SHARP_WORK_AREA_HEIGHT,
        };
    }

    private static int GreatestCommonDivisor(int a, int b)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(a);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(b);
        while (b != 0)
            (a, b) = (b, a % b);
        return a;
    }
}
