namespace Beadfall.Engine.Rendering;

/// <summary>A band of constant width drawn along a polyline in world space (a track, a trail).</summary>
public sealed class PathStripRenderer : Renderer
{
    private IReadOnlyList<Vector3> _points = [];

    /// <summary>The centre line in world space.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => _points;
        set
        {
            _points = value;
            Version++;
        }
    }

    public float Width { get; set; } = 0.6f;

    /// <summary>Texture repeated along the strip (u runs along, v across); null draws it solid.</summary>
    public Texture? Texture { get; set; }

    /// <summary>World units along the strip per texture repeat.</summary>
    public float TextureLength { get; set; } = 1f;

    /// <summary>Colour of a darker edge drawn along both sides; transparent for none.</summary>
    public Color EdgeColor { get; set; } = Color.Clear;

    /// <summary>Bumped when the points change so backends can rebuild cached geometry.</summary>
    public int Version { get; private set; }
}
