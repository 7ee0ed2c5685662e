using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>Every painted texture the process has made so far, in the order they were made; safe from any thread.</summary>
internal static class PaintedArt
{
    private static readonly List<Texture> _made = [];

    public static void Add(Texture texture)
    {
        lock (_made)
            _made.Add(texture);
    }

    /// <summary>A copy of the list as it stands.</summary>
    public static Texture[] Made()
    {
        lock (_made)
            return [.. _made];
    }
}
