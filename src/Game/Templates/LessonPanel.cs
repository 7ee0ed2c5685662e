using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Play.Teaching;

namespace Beadfall.Game.Templates;

/// <summary>
/// The level-1 lesson's look: a bubble between the track's upper rows with the step count and
/// what to do, a Skip button in its corner, and a soft glow the lesson lays over a pair on the
/// track. The bubble takes no touches, so the player aims and shoots through it; only Skip does.
/// </summary>
public static class LessonPanel
{
    public const string NAME = "Lesson";

    /// <summary>Above the guides, below dialogs.</summary>
    public const int SORT_ORDER = GuidePanels.SORT_ORDER + 1;

    // below the tips' bubble, above the track's second row on level 1
    private const float TOP = 520f;
    private const float WIDTH = 760f;
    private const float HEIGHT = 240f;
    private const float CORNER = 60f;

    // wide enough for the word in the longer languages at a readable size
    private const float SKIP_WIDTH = 190f;

    /// <summary>Builds the lesson in the scene being built; it starts on its first frame.</summary>
    public static Lesson Create(GameEngine engine)
    {
        var canvas = UiFactory.Canvas(engine, NAME, SORT_ORDER);
        // the marker goes first, so the bubble is drawn over it
        var glow = UiFactory.Element(canvas, "Marker").SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = EffectArt.GlowSprite;
            i.Color = Color.Clear;
            i.RaycastTarget = false;
        });
        glow.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f));
        var rim = UiFactory.Panel(canvas, "Bubble", Color.FromHex("#FFD54A"), CORNER);
        rim.RaycastTarget = false;
        DialogLook.Place(rim.RectTransform, 0f, TOP, WIDTH, HEIGHT);
        var inner = UiFactory.Panel(rim, "Inner", Color.FromHex("#15233A").WithAlpha(0.94f), CORNER - 6f);
        inner.RaycastTarget = false;
        inner.RectTransform.Stretch(6f);

        var count = UiFactory.Label(inner, string.Empty, 34f, DialogLook.Title, bold: true);
        DialogLook.Place(count.RectTransform, 0f, 18f, WIDTH - 80f, 44f);
        var message = UiFactory.Label(inner, string.Empty, 46f, Color.FromHex("#FFF6DA"), bold: true);
        DialogLook.Place(message.RectTransform, 0f, 84f, WIDTH - 60f, 136f);
        message.Fit(46f, WIDTH - 80f, 136f, wrap: true);

        var skip = UiFactory.Button(rim, "Skip", new Vector2(SKIP_WIDTH, 56f), DialogLook.Slate).Localize(LessonTexts.SKIP);
        var sr = skip.RectTransform;
        sr.SetAnchors(Vector2.One);
        sr.AnchoredPosition = new Vector2(-24f - (SKIP_WIDTH / 2f), -42f);

        var lesson = canvas.SceneObject.AddComponent<Lesson>(l =>
        {
            l.content = rim.SceneObject;
            l.messageText = message;
            l.stepText = count;
            l.marker = glow;
        });
        skip.Click += lesson.Skip;
        rim.SceneObject.SetActive(false);
        return lesson;
    }
}
