namespace Beadfall.Engine.Platform;

/// <summary>
/// Where and how large the window opens, decided by <see cref="WindowFit.Plan"/> once the monitors
/// are known. No position (<see cref="X"/> and <see cref="Y"/> null) leaves the placing to the desktop.
/// </summary>
public sealed record WindowPlan
{
    public required int Width { get; init; }

    public required int Height { get; init; }

    public int? X { get; init; }

    public int? Y { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The smallest size the window can be resized to.</summary>
    public required int MinWidth { get; init; }

    public required int MinHeight { get; init; }

    /// <summary>The monitor's work area is tall enough for the frame to be drawn at the sharp size.</summary>
    public bool Sharp { get; init; }

    /// <summary>Why the plan is not simply the remembered window, for the log; null when there is nothing to say.</summary>
    public string? Note { get; init; }
}
