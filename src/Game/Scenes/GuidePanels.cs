using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Play;

namespace Beadfall.Game.Scenes;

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

    // (guide, message, height of the bubble's centre above the frame's bottom, seconds shown)
    private static readonly (Guide.Type Type, string Message, float Y, float Time)[] _guides =
    [
        (Guide.Type.SwitchBalls, "Tap the cannon or press Space to swap balls", 520f, Guide.NEVER),
        (Guide.Type.TipSkipBall, "Shoot past a ball to skip it", 1500f, TIP_TIME),
        (Guide.Type.TipSwitchBalls, "Swap to the next ball when it fits better", 1500f, TIP_TIME),
        (Guide.Type.BeatBoss2, MainController.BEAT_BOSS2_MESSAGE, 1500f, TIP_TIME),
    ];

    /// <summary>Builds the panels and the controller in the scene being built.</summary>
    public static GuideController Create(GameEngine engine)
    {
        var canvas = UiFactory.Canvas(engine, NAME, SORT_ORDER);
        foreach (var (type, message, y, time) in _guides)
            Bubble(canvas, type, message, y, time);
        return canvas.SceneObject.AddComponent<GuideController>();
    }

    private static void Bubble(Canvas canvas, Guide.Type type, string message, float y, float time)
    {
        var holder = UiFactory.Element(canvas, "Guide" + type.ToString());
        var rim = UiFactory.Panel(holder, "Bubble", Color.FromHex("#FFE9A8"), BUBBLE_HEIGHT * 0.3f);
        rim.RaycastTarget = false;
        var r = rim.RectTransform;
        r.AnchorMin = new Vector2(0.5f, 0f);
        r.AnchorMax = new Vector2(0.5f, 0f);
        r.AnchoredPosition = new Vector2(0f, y);
        r.SizeDelta = new Vector2(BUBBLE_WIDTH, BUBBLE_HEIGHT);
        var inner = UiFactory.Panel(rim, "Inner", Color.FromHex("#22304A").WithAlpha(0.92f), (BUBBLE_HEIGHT * 0.3f) - 4f);
        inner.RaycastTarget = false;
        inner.RectTransform.Stretch(5f);
        // a long message shrinks to fit the bubble rather than running over its edges
        float fits = Text.MeasureWidth(message, FONT_SIZE);
        float size = fits > BUBBLE_WIDTH * 0.9f ? FONT_SIZE * BUBBLE_WIDTH * 0.9f / fits : FONT_SIZE;
        var text = UiFactory.Label(inner, message, size, Color.FromHex("#FFF6DA"), bold: true);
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
