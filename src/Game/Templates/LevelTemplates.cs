using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Templates;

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
    /// track of the current paths on it in that theme's colours, and the level's
    /// <see cref="BackgroundChanger"/>: on its first frame it shows the background of the played
    /// level's band, and the track takes that theme's colours. A record names its band's background,
    /// so the two agree; when one does not, the band wins and a warning names the record's choice.
    /// </summary>
    public static Template Quad(string quadName) => new(QUAD_TAG, engine =>
    {
        var theme = BackgroundArt.Find(quadName, engine.Log);
        var quad = engine.CreateObject(QUAD_TAG);
        quad.Tag = QUAD_TAG;
        var ground = quad.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = new Sprite(theme.Background);
            s.Size = quadSize;
            s.Layer = SortLayers.BACKGROUND;
            s.IsStatic = true;
        });
        var layout = quad.AddComponent<TrackLayout>(t => Colour(t, theme));
        quad.AddComponent<BackgroundChanger>(c =>
        {
            c.spriteRenderer = ground;
            c.levelIndexes = [.. LevelBands.FirstLevels];
            // only the background the changer picks is ever painted
            c.sprites = [.. _bandThemes.Value.Select(t => new Sprite("bg-" + t.Name, () => t.Background))];
            c.chosen = index =>
            {
                var band = _bandThemes.Value[index];
                if (band != theme)
                {
                    engine.Log.Warning($"LevelScene >> the record names background '{quadName}', but level {c.ShownLevel} lies in the band of '{band.Name}'; showing '{band.Name}'");
                    Colour(layout, band);
                }
            };
        });
        return quad;
    });

    /// <summary>The themes of the level bands, in band order.</summary>
    private static readonly Lazy<LevelTheme[]> _bandThemes = new(() =>
        [.. LevelBands.Themes.Select(name => BackgroundArt.Themes.First(t => t.Name == name))]);

    /// <summary>Gives the track the theme's colours, and retints what is already laid.</summary>
    private static void Colour(TrackLayout layout, LevelTheme theme)
    {
        layout.groove = theme.Groove;
        layout.grooveEdge = theme.GrooveEdge;
        layout.bed = theme.Bed;
        var strips = new List<PathStripRenderer>();
        layout.SceneObject.GetComponentsInChildren(strips);
        foreach (var strip in strips)
        {
            if (strip.SceneObject.Name.StartsWith("Bed", StringComparison.Ordinal))
            {
                strip.Tint = theme.Bed;
            }
            else if (strip.SceneObject.Name.StartsWith("Groove", StringComparison.Ordinal))
            {
                strip.Tint = theme.Groove;
                strip.EdgeColor = theme.GrooveEdge;
            }
        }
    }

    /// <summary>The path object: a <see cref="Track.Paths"/> holding the record's control points, one list per path (the chain controllers' own copy).</summary>
    public static Template Paths(Attacks attacks) => SphereController.PathsTemplate(attacks);
}
