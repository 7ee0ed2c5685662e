namespace Beadfall.Engine.UI;

/// <summary>An axis-aligned rectangle in design-frame pixels (origin bottom left, y up).</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>The overlap of two rectangles (zero-sized when they do not meet).</summary>
    public UiRect Intersect(UiRect other)
    {
        float x0 = MathF.Max(X, other.X);
        float y0 = MathF.Max(Y, other.Y);
        float x1 = MathF.Min(XMax, other.XMax);
        float y1 = MathF.Min(YMax, other.YMax);
        return new UiRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public UiRect Union(UiRect other)
    {
        float x = MathF.Min(X, other.X);
        float y = MathF.Min(Y, other.Y);
        return new UiRect(x, y, MathF.Max(XMax, other.XMax) - x, MathF.Max(YMax, other.YMax) - y);
    }

    /// <summary>The rectangle moved in by <paramref name="by"/> on every side; a negative amount grows it.</summary>
    public UiRect Inset(float by) => new(X + by, Y + by, Width - (2f * by), Height - (2f * by));
}
