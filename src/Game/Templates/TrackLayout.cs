using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Track;

namespace Beadfall.Game.Templates;

/// <summary>
/// Draws the track on the level's background: for each path of the current <see cref="Paths"/>, a
/// soft bed and a groove along its waypoints, a mouth where the balls come out and a hole at its
/// end. It lives on the background object and follows <see cref="Paths.instance"/>: whenever the
/// path object is replaced (the chain controllers copy it afresh at their set-up), the track is
/// laid again along the new waypoints, which the balls follow exactly. Everything it lays is static
/// but the breathing glow round each hole; the glow is drawn between the groove and the hole, so the
/// window's still picture of the level holds the background, beds and grooves, and the mouths and
/// holes are drawn over the glow each frame.
/// </summary>
public sealed class TrackLayout : Component
{
    public const float GROOVE_WIDTH = 0.72f;
    public const float BED_WIDTH = 1.02f;
    public const float HOLE_SIZE = 1.2f;
    public const float MOUTH_SIZE = 1.08f;

    public Color groove = Color.White;
    public Color grooveEdge = Color.Black;
    public Color bed = Color.Black.WithAlpha(0.4f);

    private readonly List<SceneObject> _parts = [];
    private Paths? _laidFor;

    /// <summary>The path holder the track is drawn for, or null before one exists.</summary>
    public Paths? LaidFor => _laidFor;

    protected override void Awake() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>Lays the track again when the live path holder is not the one it was drawn for.</summary>
    public void Refresh()
    {
        var paths = Paths.instance;
        if (paths is null || paths.IsDestroyed || paths.Engine != Engine || paths == _laidFor)
            return;
        _laidFor = paths;
        foreach (var part in _parts)
            Engine.Destroy(part);
        _parts.Clear();
        for (int i = 0; i < paths.waypoints.Length; i++)
        {
            var points = paths.waypoints[i];
            if (points.Count >= 2)
                Lay(i, points);
        }
    }

    private void Lay(int index, List<Vector3> points)
    {
        // the strips keep their own copy: the holder's lists stay untouched
        var line = points.ToArray();
        Strip($"Bed{index}", line, BED_WIDTH, 0, s => s.Tint = bed);
        Strip($"Groove{index}", line, GROOVE_WIDTH, 1, s =>
        {
            s.Tint = groove;
            s.Texture = BackgroundArt.GrooveTexture;
            s.TextureLength = 1.2f;
            s.EdgeColor = grooveEdge;
        });
        Marker($"Mouth{index}", points[0], MOUTH_SIZE, 1).GetComponent<SpriteRenderer>()!.Sprite = HoleArt.MouthSprite;
        // the glow breathes every frame; it warns of a chain near the hole, so it is drawn at every quality level
        var warning = Marker($"HoleWarning{index}", points[^1], HOLE_SIZE / 0.6f, 0);
        var glow = warning.GetComponent<SpriteRenderer>()!;
        glow.Sprite = HoleArt.WarningSprite;
        glow.Tint = new Color(1f, 0.28f, 0.12f, 0.75f);
        glow.IsStatic = false;
        warning.AddComponent<WarningPulse>(w => w.pathIndex = index);
        Marker($"Hole{index}", points[^1], HOLE_SIZE, 1);
    }

    private void Strip(string name, Vector3[] line, float width, int order, Action<PathStripRenderer> look)
    {
        var obj = Engine.CreateObject(name, Transform);
        obj.AddComponent<PathStripRenderer>(s =>
        {
            s.Points = line;
            s.Width = width;
            s.Layer = SortLayers.TRACK;
            s.Order = order;
            s.IsStatic = true;
            look(s);
        });
        _parts.Add(obj);
    }

    private SceneObject Marker(string name, Vector3 at, float size, int order)
    {
        var obj = Engine.CreateObject(name, Transform);
        obj.Transform.Position = at;
        obj.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = HoleArt.HoleSprite;
            s.Size = new Vector2(size, size);
            s.Layer = SortLayers.HOLE;
            s.Order = order;
            s.IsStatic = true;
        });
        _parts.Add(obj);
        return obj;
    }
}
