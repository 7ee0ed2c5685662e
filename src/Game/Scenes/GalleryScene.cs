using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Templates;
using Beadfall.Game.Track;

namespace Beadfall.Game.Scenes;

/// <summary>
/// A dev scene (<c>beadfall --gallery</c>) that shows every ball, cover, decoration and effect of
/// the level scene side by side, labelled with its template field, enlarged, and on the level's
/// ground: the visual check of the templates. Exhibits are copies of the very templates a level
/// uses, with their ball logic switched off. The back key quits.
/// </summary>
public static class GalleryScene
{
    public const string NAME = "Gallery";

    /// <summary>How much larger than in play the exhibits are drawn.</summary>
    public const float SCALE = 1.8f;

    private const float COLUMN = 2f;

    // the title, then seven rows of exhibits from the top down, then the two rows of backgrounds;
    // the last labels end a little above the bottom of the screen
    private const float TITLE_Y = 8.95f;
    private const float FIRST_ROW_Y = 7.55f;
    private const float ROW_SPACING = 2.08f;
    private const float THEMES_Y = -6.72f;

    public static SceneDefinition Definition { get; } = new(NAME, Build);

    /// <summary>Builds the gallery; called by the scene manager while loading.</summary>
    public static void Build(GameEngine engine)
    {
        LevelScene.CreateCamera(engine);
        engine.CreateObject("Back Key").AddComponent<QuitOnBackKey>();
        var backdrop = engine.CreateObject("Backdrop");
        backdrop.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = new Sprite(BackgroundArt.Themes[0].Background);
            s.Size = LevelTemplates.quadSize;
            s.Tint = new Color(0.8f, 0.8f, 0.8f);
            s.Layer = SortLayers.BACKGROUND;
        });
        var utils = engine.CreateObject("MonoUtils").AddComponent<MonoUtils>(m => TemplateSet.Fill(m, BallPalette.Count));

        Label(engine, new Vector3(0f, TITLE_Y, 0f), "Beadfall gallery", 0.55f);
        var shadow = utils.ballShadow;
        Row(engine, RowY(0), [.. utils.spheres.Select((t, i) => Exhibit(t, BallPalette.Names[i], shadow: shadow))]);
        Row(engine, RowY(1), [.. utils.sphereColors.Select((t, i) => Exhibit(t, "changer " + (i + 1), shadow: shadow))]);
        Row(engine, RowY(2),
        [
            Exhibit(utils.multiColor!, "multiColor", shadow: shadow), Exhibit(utils.bomb!, "bomb", spin: false, shadow: shadow),
            Exhibit(utils.hidden!, "hidden", shadow: shadow), Exhibit(utils.black!, "black", shadow: shadow), Exhibit(utils.pusher!, "pusher", spin: false),
        ]);
        var covered = utils.spheres[3];
        Row(engine, RowY(3),
        [
            Covered(covered, utils.iceCover!, utils.iceCoverSprites[0], "ice 1"), Covered(covered, utils.iceCover!, utils.iceCoverSprites[1], "ice 2"),
            Covered(covered, utils.iceCover!, utils.iceCoverSprites[2], "ice 3"), Covered(covered, utils.protectCover!, utils.protectCoverSprites[0], "shield 1"),
            Covered(covered, utils.protectCover!, utils.protectCoverSprites[1], "shield 2"),
        ]);
        Row(engine, RowY(4),
        [
            Covered(covered, utils.protectCover!, utils.protectCoverSprites[2], "shield 3"), Exhibit(utils.trace[0], "trace", spin: false),
            Exhibit(utils.ballShadow!, "ballShadow", spin: false), Exhibit(utils.smokeHoleTemplate!, "smoke", spin: false), Hole("hole"),
        ]);
        Row(engine, RowY(5),
        [
            Effect(utils.sphereExplosion!, "sphere"), Effect(utils.bombExplosion!, "bomb"), Effect(utils.hiddenExplosion!, "hidden"),
            Effect(utils.colorExplosion!, "color"), Effect(utils.longSameExplosion!, "long match"),
        ]);
        Row(engine, RowY(6),
        [
            Effect(utils.breakIceFx[0], "ice 0 left"), Effect(utils.breakIceFx[1], "ice 1 left"), Effect(utils.breakIceFx[2], "ice 2 left"),
            Effect(utils.breakProtectFx[0], "shield 0 left"), Effect(utils.breakProtectFx[1], "shield 1 left"),
        ]);
        GalleryThemes.Build(engine, utils, THEMES_Y);
    }

    private static float RowY(int row) => FIRST_ROW_Y - (row * ROW_SPACING);

    /// <summary>Lays out up to five exhibits across the screen at height <paramref name="y"/>, each labelled below.</summary>
    private static void Row(GameEngine engine, float y, IReadOnlyList<Func<GameEngine, Vector3, string>> exhibits)
    {
        float left = -(exhibits.Count - 1) * COLUMN * 0.5f;
        for (int i = 0; i < exhibits.Count; i++)
        {
            var at = new Vector3(left + i * COLUMN, y, 0f);
            string label = exhibits[i](engine, at);
            Label(engine, at + new Vector3(0f, -0.85f, 0f), label, 0.28f);
        }
    }

    private static Func<GameEngine, Vector3, string> Exhibit(Template template, string label, bool spin = true, Template? shadow = null) => (engine, at) =>
    {
        if (shadow is not null)
            Place(engine, shadow, at + new Vector3(0.07f, -0.07f, 0f) * SCALE);
        var obj = Place(engine, template, at);
        if (spin)
            obj.AddComponent<GallerySpin>();
        return label;
    };

    private static Func<GameEngine, Vector3, string> Covered(Template ball, Template cover, Sprite sprite, string label) => (engine, at) =>
    {
        Place(engine, ball, at).AddComponent<GallerySpin>();
        Place(engine, cover, at + new Vector3(0f, 0f, -0.27f)).GetComponent<SpriteRenderer>()!.Sprite = sprite;
        return label;
    };

    private static Func<GameEngine, Vector3, string> Hole(string label) => (engine, at) =>
    {
        var hole = engine.CreateObject("Hole");
        hole.Transform.Position = at;
        hole.Transform.LocalScale = new Vector3(SCALE * 0.7f);
        hole.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = HoleArt.HoleSprite;
            s.Size = new Vector2(TrackLayout.HOLE_SIZE);
            s.Layer = SortLayers.HOLE;
        });
        return label;
    };

    /// <summary>A burst that fires again and again instead of removing itself.</summary>
    private static Func<GameEngine, Vector3, string> Effect(Template template, string label) => (engine, at) =>
    {
        var obj = Place(engine, template, at);
        if (obj.GetComponent<ParticleBurst>() is { } burst)
            burst.DestroyWhenDone = false;
        obj.AddComponent<ParticleLoop>(l => l.interval = 0.6f);
        return label;
    };

    /// <summary>A copy of a template at gallery size; its ball logic, if any, stays off.</summary>
    internal static SceneObject Place(GameEngine engine, Template template, Vector3 at)
    {
        var obj = engine.Instantiate(template, at, Quaternion.Identity);
        obj.Transform.LocalScale = new Vector3(SCALE);
        if (obj.GetComponent<Sphere>() is { } sphere)
            sphere.Enabled = false;
        return obj;
    }

    internal static void Label(GameEngine engine, Vector3 at, string text, float size)
    {
        var obj = engine.CreateObject("Label " + text);
        obj.Transform.Position = at;
        obj.AddComponent<TextRenderer>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Outline = Color.FromHex("#1B2430");
            t.Layer = SortLayers.EFFECT + 1;
        });
    }
}
