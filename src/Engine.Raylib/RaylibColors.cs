using RlColor = Raylib_cs.Color;

namespace Beadfall.Engine.Raylib;

/// <summary>The one place engine colours become raylib colours.</summary>
internal static class RaylibColors
{
    public static RlColor From(Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/>.</summary>
    public static RlColor From(Rendering.Color c, float alpha) => From(c with { A = c.A * alpha });
}
