namespace Beadfall.Engine.Platform;

/// <summary>One monitor's rectangle on the desktop, in pixels, as the window backend reports it (0 × 0 when unknown).</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool IsKnown => Width > 0 && Height > 0;

    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
