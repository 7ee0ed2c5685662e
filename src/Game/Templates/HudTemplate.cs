using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Templates;

/// <summary>
/// The level's HUD: a panel across the top of the frame with the score and the score bar and its
/// three stars, the coin balance, the compliment display over the play field, and the world pieces the bonus points
/// use (the score target point, the "+N" text, the flight) and the coin item's target point. The panel keeps to the top 124 design
/// pixels, above the highest track, and takes no touches.
/// </summary>
public static partial class HudTemplate
{
    public const string NAME = "Hud";

    /// <summary>Above the world, below dialogs and the error panel.</summary>
    public const int SORT_ORDER = 10;

    /// <summary>The bar's star thresholds as fractions of the level's score target: three stars for a full bar.</summary>
    public static readonly float[] StarThresholds = [0.3f, 0.6f, 1f];

    private const float PANEL_TOP = 8f;
    private const float PANEL_HEIGHT = 116f;
    private const float PANEL_SIDE = 12f;
    private const float SCORE_LEFT = 30f;
    private const float BAR_LEFT = 560f;
    private const float BAR_WIDTH = 440f;
    private const float BAR_HEIGHT = 46f;
    private const float FILL_INSET = 7f;
    private const float STAR_SIZE = 70f;

    /// <summary>
    /// Builds the HUD in the level scene being built and wires it to the scene's level controller,
    /// template holder and score; pieces the scene lacks are left out.
    /// </summary>
    public static Canvas Create(GameEngine engine)
    {
        var canvas = UiFactory.Canvas(engine, NAME, SORT_ORDER);
        var panel = Panel(canvas);
        var score = Score(panel);
        var bar = Bar(panel);
        score.progress = bar;
        Coins(panel);
        var compliment = CreateCompliment(canvas);

        var main = engine.FindObjectOfType<MainController>(includeInactive: true);
        if (main is not null)
        {
            main.progress = bar;
            main.compliment = compliment;
            main.SceneObject.AddComponent<SpawnAndMoveObjects>(s => s.template = FlightTemplate());
        }

        var utils = engine.FindObjectOfType<MonoUtils>(includeInactive: true);
        if (utils is not null)
        {
            utils.scoreMoveTarget = ScoreMoveTarget(engine);
            utils.coinMoveTarget = CoinMoveTarget(engine);
            utils.bonusText = BonusTextTemplate();
        }

        return canvas;
    }

    private static Image Panel(Canvas canvas)
    {
        var rim = UiFactory.Panel(canvas, "HudRim", Color.FromHex("#C8D8F0").WithAlpha(0.28f), 32f);
        rim.RaycastTarget = false;
        var r = rim.RectTransform;
        r.AnchorMin = new Vector2(0f, 1f);
        r.AnchorMax = Vector2.One;
        r.Pivot = new Vector2(0.5f, 1f);
        r.AnchoredPosition = new Vector2(0f, -PANEL_TOP);
        r.SizeDelta = new Vector2(-2f * PANEL_SIDE, PANEL_HEIGHT);
        var panel = UiFactory.Panel(rim, "HudPanel", Color.FromHex("#0C1626").WithAlpha(0.82f), 29f);
        panel.RaycastTarget = false;
        panel.RectTransform.Stretch(3f);
        return panel;
    }

    private static ScoreNumber Score(Image panel)
    {
        var caption = UiFactory.Label(panel, string.Empty, 30f, Color.FromHex("#A9BEDC"), TextAlignment.Left, bold: true);
        Place(caption.RectTransform, SCORE_LEFT, 6f, 360f, 36f);
        caption.Localize(LevelTexts.SCORE).Fit(30f, 360f);
        var number = UiFactory.Label(panel, "0", 66f, Color.White, TextAlignment.Left, bold: true);
        number.SceneObject.Name = "ScoreNumber";
        number.Outline = Color.FromHex("#05101E");
        Place(number.RectTransform, SCORE_LEFT, 40f, 380f, 68f);
        return number.SceneObject.AddComponent<ScoreNumber>();
    }

    private static CProgress Bar(Image panel)
    {
        float top = (PANEL_HEIGHT - 6f - BAR_HEIGHT) * 0.5f;
        var rim = UiFactory.Panel(panel, "ProgressRim", Color.FromHex("#3A5070"), (BAR_HEIGHT * 0.5f) + 3f);
        rim.RaycastTarget = false;
        Place(rim.RectTransform, BAR_LEFT - 3f, top - 3f, BAR_WIDTH + 6f, BAR_HEIGHT + 6f);
        var track = UiFactory.Panel(rim, "ProgressBar", Color.FromHex("#040A14"), BAR_HEIGHT * 0.5f);
        track.RaycastTarget = false;
        track.RectTransform.Stretch(3f);

        float fillWidth = BAR_WIDTH - (2f * FILL_INSET);
        float fillHeight = BAR_HEIGHT - (2f * FILL_INSET);
        var fill = UiFactory.Panel(track, "Fill", Color.FromHex("#2FB8F5"), fillHeight * 0.5f);
        fill.RaycastTarget = false;
        var f = fill.RectTransform;
        f.SetAnchors(new Vector2(0f, 0.5f));
        f.AnchoredPosition = new Vector2(FILL_INSET, 0f);
        f.SizeDelta = new Vector2(fillWidth, fillHeight);
        var gloss = UiFactory.Panel(fill, "Gloss", Color.FromHex("#DDF6FF").WithAlpha(0.5f), fillHeight * 0.22f);
        gloss.RaycastTarget = false;
        var g = gloss.RectTransform;
        g.AnchorMin = new Vector2(0f, 0.5f);
        g.AnchorMax = Vector2.One;
        g.Pivot = new Vector2(0.5f, 1f);
        g.AnchoredPosition = new Vector2(0f, -3f);
        g.SizeDelta = new Vector2(-fillHeight * 0.6f, -5f);

        var stars = new SceneObject?[StarThresholds.Length];
        for (int i = 0; i < StarThresholds.Length; i++)
            stars[i] = StarMarker(track, FILL_INSET + (StarThresholds[i] * fillWidth), i);
        return fill.SceneObject.AddComponent<CProgress>(p =>
        {
            p.targetsPercent = [.. StarThresholds];
            p.stars = stars;
        });
    }

    /// <summary>An unlit star at <paramref name="x"/> along the bar, holding the lit star that its threshold switches on.</summary>
    private static SceneObject StarMarker(Image track, float x, int index)
    {
        var marker = UiFactory.Element(track, $"Star{index}");
        marker.SetAnchors(new Vector2(0f, 0.5f));
        marker.Pivot = new Vector2(0.5f, 0.5f);
        marker.AnchoredPosition = new Vector2(x, 0f);
        marker.SizeDelta = new Vector2(STAR_SIZE, STAR_SIZE);
        marker.SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = HudArt.UnlitStar;
            i.RaycastTarget = false;
        });
        var lit = UiFactory.Element(marker, "Lit").SceneObject;
        lit.AddComponent<Image>(i =>
        {
            i.Sprite = HudArt.LitStar;
            i.RaycastTarget = false;
        });
        lit.AddComponent<Animator>(a => a.Controller = StarPop());
        lit.SetActive(false);
        return lit;
    }

    /// <summary>Places a rectangle by its top-left corner, in design pixels from the parent's top-left.</summary>
    private static void Place(RectTransform rect, float left, float top, float width, float height)
    {
        rect.SetAnchors(new Vector2(0f, 1f));
        rect.AnchoredPosition = new Vector2(left, -top);
        rect.SizeDelta = new Vector2(width, height);
    }
}
