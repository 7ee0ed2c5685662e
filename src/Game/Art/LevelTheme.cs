using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The look of a level's ground, chosen by the record's <c>quad</c> name: the painted background
/// and the colours of the track groove laid over it. The groove stays light and neutral in every
/// theme, so all five ball colours stand out on it.
/// </summary>
internal sealed class LevelTheme(string name, Func<Texture> paint, Color groove, Color grooveEdge, Color bed)
{
    private readonly Lazy<Texture> _background = new(paint);

    public string Name { get; } = name;

    /// <summary>Painted on first use and shared afterwards.</summary>
    public Texture Background => _background.Value;

    /// <summary>Tint of the groove texture.</summary>
    public Color Groove { get; } = groove;

    /// <summary>The thin dark line along both rims of the groove.</summary>
    public Color GrooveEdge { get; } = grooveEdge;

    /// <summary>The wider soft band under the groove that sets it into the ground.</summary>
    public Color Bed { get; } = bed;
}
