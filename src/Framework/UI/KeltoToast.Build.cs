using System.Numerics;
using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.Tweening;
using Beadfall.Engine.UI;

namespace Kelto.UI;

public sealed partial class KeltoToast
{
    public const string NAME = "KeltoToast";

    /// <summary>Above the dialogs (200), below the screen fader (1000).</summary>
    public const int SORT_ORDER = 300;

    public const string IN_STATE = "In";

    public const string OUT_STATE = "Out";

    /// <summary>Length of the fade in and of the fade out.</summary>
    public const float FADE_TIME = 0.25f;

    /// <summary>The pill's centre, in design pixels above the bottom of the screen: the lower third.</summary>
    public const float CENTRE_HEIGHT = 620f;

    private const float FONT_SIZE = 46f;
    private const float PILL_HEIGHT = 112f;
    private const float PADDING = 64f;
    private const float MAX_WIDTH = 980f;
    private const float FROM_SCALE = 0.85f;

    private const float RIM = 4f;

    private static readonly Color _pill = Color.FromHex("#0E1520").WithAlpha(0.96f);
    private static readonly Color _rim = Color.FromHex("#B8C7DD").WithAlpha(0.7f);

    private static readonly AnimationClip _in = new("toast-in", FADE_TIME, (root, t) =>
    {
        float k = t / FADE_TIME;
        Pose(root, MathUtil.Lerp(FROM_SCALE, 1f, Easing.Evaluate(Ease.OutBack, k)), MathUtil.Clamp01(k * 1.5f));
    });

    private static readonly AnimationClip _out = new("toast-out", FADE_TIME, (root, t) =>
    {
        float k = t / FADE_TIME;
        Pose(root, MathUtil.Lerp(1f, FROM_SCALE, Easing.Evaluate(Ease.InQuad, k)), 1f - k);
    });

    /// <summary>Two states on the bool "show": fading in while it is true, fading out while it is false.</summary>
    public static AnimatorController Controller { get; } = new AnimatorController("Toast")
        .State(OUT_STATE, _out).State(IN_STATE, _in)
        .OnBool(OUT_STATE, SHOW_PARAMETER, true, IN_STATE)
        .OnBool(IN_STATE, SHOW_PARAMETER, false, OUT_STATE);

    /// <summary>
    /// Builds the toast overlay in the scene being built: a canvas above the dialogs with a dark,
    /// rounded pill with a light rim and white text in the lower third. The pill takes no taps.
    /// </summary>
    public static KeltoToast Create(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var canvas = UiFactory.Canvas(engine, NAME, SORT_ORDER);
        var background = UiFactory.Panel(canvas, "Background", _rim, PILL_HEIGHT * 0.5f);
        background.RaycastTarget = false;
        var fill = UiFactory.Panel(background, "Fill", _pill, (PILL_HEIGHT * 0.5f) - RIM);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(RIM);
        var rect = background.RectTransform;
        rect.SetAnchors(new Vector2(0.5f, 0f));
        rect.AnchoredPosition = new Vector2(0f, CENTRE_HEIGHT);
        rect.SizeDelta = new Vector2(MAX_WIDTH, PILL_HEIGHT);
        background.SceneObject.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.BlocksRaycasts = false;
        });
        var text = UiFactory.Label(fill, string.Empty, FONT_SIZE, Color.White, bold: true);
        text.SceneObject.Name = "Message";
        var animator = canvas.SceneObject.AddComponent<Animator>(a =>
        {
            a.UseRealtime = true;
            a.Controller = Controller;
        });
        return canvas.SceneObject.AddComponent<KeltoToast>(t =>
        {
            t.backgroundTransform = rect;
            t.messageTransform = text.RectTransform;
            t.textContainer = text;
            t.animator = animator;
        });
    }

    /// <summary>Sizes the pill to the message, and shrinks a message too long for the widest pill.</summary>
    private void FitToText()
    {
        if (backgroundTransform is null || textContainer is null)
            return;
        textContainer.FontSize = FONT_SIZE;
        float width = Text.MeasureWidth(textContainer.Value, FONT_SIZE) + (2f * PADDING);
        if (width > MAX_WIDTH)
        {
            textContainer.FontSize = FONT_SIZE * (MAX_WIDTH - (2f * PADDING)) / (width - (2f * PADDING));
            width = MAX_WIDTH;
        }

        backgroundTransform.SizeDelta = new Vector2(width, PILL_HEIGHT);
    }

    private static void Pose(SceneObject root, float scale, float alpha)
    {
        if (root.GetComponent<KeltoToast>()?.backgroundTransform is not { } pill)
            return;
        pill.Transform.LocalScale = new Vector3(scale, scale, 1f);
        pill.GetComponent<CanvasGroup>()?.Alpha = alpha;
    }
}
