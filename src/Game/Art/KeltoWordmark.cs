namespace Beadfall.Game.Art;

/// <summary>
/// The letters K E L T O of the maker's wordmark as rounded strokes and one ring, in the mark's
/// pixel coordinates (y down): a geometric face of even weight, centred across the mark.
/// </summary>
internal static class KeltoWordmark
{
    /// <summary>Half the weight of every stroke.</summary>
    public const float HALF_WEIGHT = 13f;

    private const float TOP = 360f;
    private const float BOTTOM = 484f;
    private const float GAP = 36f;

    // each letter's width, K E L T O
    private static readonly float[] _widths = [92f, 80f, 74f, 94f, 124f];

    public readonly record struct Stroke(Vector2 From, Vector2 To);

    public readonly record struct Ring(Vector2 Centre, float Radius);

    public static Stroke[] Strokes()
    {
        const float r = HALF_WEIGHT;
        const float top = TOP + r;
        const float bottom = BOTTOM - r;
        const float mid = (TOP + BOTTOM) / 2f;
        float[] x = Lefts();
        var (k, e, l, t) = (x[0], x[1], x[2], x[3]);
        return
        [
            // K
            new(new(k + r, top), new(k + r, bottom)),
            new(new(k + r + 8f, mid + 4f), new(k + _widths[0] - r, top)),
            new(new(k + r + 28f, mid - 10f), new(k + _widths[0] - r, bottom)),

            // E
            new(new(e + r, top), new(e + r, bottom)),
            new(new(e + r, top), new(e + _widths[1] - r, top)),
            new(new(e + r, mid), new(e + _widths[1] - r - 8f, mid)),
            new(new(e + r, bottom), new(e + _widths[1] - r, bottom)),

            // L
            new(new(l + r, top), new(l + r, bottom)),
            new(new(l + r, bottom), new(l + _widths[2] - r, bottom)),

            // T
            new(new(t + r, top), new(t + _widths[3] - r, top)),
            new(new(t + (_widths[3] / 2f), top), new(t + (_widths[3] / 2f), bottom)),
        ];
    }

    public static Ring[] Rings()
    {
        float o = Lefts()[4];
        return [new(new(o + (_widths[4] / 2f), (TOP + BOTTOM) / 2f), ((BOTTOM - TOP) / 2f) - HALF_WEIGHT)];
    }

    // the letters' left edges, the word centred on the mark
    private static float[] Lefts()
    {
        float total = _widths.Sum() + (GAP * (_widths.Length - 1));
        var lefts = new float[_widths.Length];
        float x = (KeltoMarkArt.MARK_WIDTH - total) / 2f;
        for (int i = 0; i < _widths.Length; i++)
        {
            lefts[i] = x;
            x += _widths[i] + GAP;
        }

        return lefts;
    }
}
