using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Scenes;

/// <summary>
/// The level's background ("Quad") and path object ("Paths") as templates built from its record,
/// so the scene builder and the chain controllers' set-up make the same objects. Both stand at the
/// origin: the record's control points are world points.
/// </summary>
public static class LevelTemplates
{
    public const string QUAD_TAG = SphereController.QUAD_TAG;
    public const string PATHS_TAG = SphereController.PATHS_TAG;

    /// <summary>World size of the background: the design frame (10.8 × 19.2 at the level camera) with a small margin.</summary>
    public static readonly Vector2 quadSize = new(11.2f, 19.6f);

    /// <summary>The background named by the record's <c>quad</c>; an unknown name warns and falls back to the first theme.</summary>
    public static Template Quad(Attacks attacks) => Quad(attacks.quad);

    /// <summary>
    /// The background of a theme by name, carrying the <see cref="TrackLayout"/> that draws the
    /// track of the current paths on it in that theme's colours.
    /// </summary>
    public static Template Quad(string quadName) => new(QUAD_TAG, engine =>
    {
        var theme = BackgroundArt.Find(quadName, engine.Log);
        var quad = engine.CreateObject(QUAD_TAG);
        quad.Tag = QUAD_TAG;
        quad.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = new Sprite(theme.Background);
            s.Size = quadSize;
            s.Layer = SortLayers.BACKGROUND;
        });
        quad.AddComponent<TrackLayout>(t =>
        {
            t.groove = theme.Groove;
            t.grooveEdge = theme.GrooveEdge;
            t.bed = theme.Bed;
        });
        return quad;
    });

    /// <summary>The path object: a <see cref="Track.Paths"/> holding the record's control points, one list per path (the chain controllers' own copy).</summary>
    public static Template Paths(Attacks attacks) => SphereController.PathsTemplate(attacks);
}
