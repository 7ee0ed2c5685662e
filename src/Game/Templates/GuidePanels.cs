using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Teaching;

namespace Beadfall.Game.Templates;

/// <summary>
/// The level's guide panels: one speech bubble per guide, hidden until the level controller or the
/// cannon shows it, and the scene's <see cref="GuideController"/>. The bubbles take no touches, so a
/// tip never stands between the player and the cannon.
/// </summary>
public static class GuidePanels
{
    public const string NAME = "Guides";

    /// <summary>Above the HUD, below dialogs and the error panel.</summary>
    public const int SORT_ORDER = 15;

    /// <summary>Seconds a tip stays up before it is done by itself.</summary>
    public const float TIP_TIME = 5f;

    private const float BUBBLE_WIDTH = 860f;
    private const float BUBBLE_HEIGHT = 130f;
    private const float FONT_SIZE = 40f;

    // the swap guide stays up until the first swap, so it sits beside the cannon, below every
    // track, in a small bubble of three lines
    private const float SIDE_BUBBLE_X = 300f;
    private const float SIDE_BUBBLE_WIDTH = 380f;
    private const float SIDE_BUBBLE_HEIGHT = 170f;

    // (guide, message key, centre of the bubble from the frame's bottom middle, its size, seconds shown)
    private static readonly (Guide.Type Type, string Message, Vector2 At, Vector2 Size, float Time)[] _guides =
    [
        (Guide.Type.SwitchBalls, LessonTexts.GUIDE_SWAP, new(SIDE_BUBBLE_X, 255f), new(SIDE_BUBBLE_WIDTH, SIDE_BUBBLE_HEIGHT), Guide.NEVER),
        (Guide.Type.TipSkipBall, LessonTexts.TIP_SKIP_BALL, new(0f, 1500f), new(BUBBLE_WIDTH, BUBBLE_HEIGHT), TIP_TIME),
        (Guide.Type.TipSwitchBalls, LessonTexts.TIP_SWITCH_BALLS, new(0f, 1500f), new(BUBBLE_WIDTH, BUBBLE_HEIGHT), TIP_TIME),
        (Guide.Type.BeatBoss2, MainController.BEAT_BOSS2_MESSAGE, new(0f, 1500f), new(BUBBLE_WIDTH, BUBBLE_HEIGHT), TIP_TIME),
    ];

    /// <summary>Builds the panels and the controller in the scene being built.</summary>
    public static GuideController Create(GameEngine engine)
    {
        var canvas = UiFactory.Canvas(engine, NAME, SORT_ORDER);
        foreach (var (type, message, at, size, time) in _guides)
            Bubble(canvas, type, message, at, size, time);
        return canvas.SceneObject.AddComponent<GuideController>();
    }

    private static void Bubble(Canvas canvas, Guide.Type type, string message, Vector2 at, Vector2 size, float time)
    {
        var holder = UiFactory.Element(canvas, "Guide" + type.ToString());
        var rim = UiFactory.Panel(holder, "Bubble", Color.FromHex("#FFE9A8"), BUBBLE_HEIGHT * 0.3f);
        rim.RaycastTarget = false;
        var r = rim.RectTransform;
        r.AnchorMin = new Vector2(0.5f, 0f);
        r.AnchorMax = new Vector2(0.5f, 0f);
        r.AnchoredPosition = at;
        r.SizeDelta = size;
        var inner = UiFactory.Panel(rim, "Inner", Color.FromHex("#22304A").WithAlpha(0.92f), (BUBBLE_HEIGHT * 0.3f) - 4f);
        inner.RaycastTarget = false;
        inner.RectTransform.Stretch(5f);
        // a long message shrinks to fit the bubble rather than running over its edges; the wide bubbles
        // also break it into lines, the small one keeps the lines its text is written in
        var text = UiFactory.Label(inner, string.Empty, FONT_SIZE, Color.FromHex("#FFF6DA"), bold: true)
            .Localize(message)
            .Fit(FONT_SIZE, size.X * 0.9f, size.Y - 24f, wrap: size.X >= BUBBLE_WIDTH);
        var content = rim.SceneObject;
        content.SetActive(false);
        holder.SceneObject.AddComponent<Guide>(g =>
        {
            g.type = type;
            g.content = content;
            g.messageText = text;
            g.autoHideAfterTime = time;
        });
    }
}
