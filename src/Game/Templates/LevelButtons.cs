/*
 * Builds a canvas with a round pause button in the bottom right corner: a translucent rim sets
 * position and size, the face stretched inside it takes the touches, and two white bars draw the
 * pause sign.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Templates;

/// <summary>The level's own buttons over the play field: the round pause button in the bottom right corner.</summary>
public static class LevelButtons
{
    public const string NAME = "LevelButtons";

    /// <summary>Above the HUD, below the dialogs.</summary>
    public const int SORT_ORDER = 20;

    private const float SIZE = 124f;
    private const float MARGIN = 36f;

    public static Canvas Create(GameEngine engine)
    {
        var canvas = UiFactory.Canvas(engine, NAME, SORT_ORDER);
        var rim = UiFactory.Panel(canvas, "PauseRim", Color.FromHex("#C8D8F0").WithAlpha(0.5f), SIZE * 0.5f);
        rim.RaycastTarget = false;
        var r = rim.RectTransform;
        r.SetAnchors(new Vector2(1f, 0f));
        // The anchor is the bottom right corner, so negative x moves left and positive y moves up.
        r.AnchoredPosition = new Vector2(-MARGIN, MARGIN);
        r.SizeDelta = new Vector2(SIZE, SIZE);

        var obj = engine.CreateObject("ButtonPause", rim.Transform);
        obj.AddComponent<RectTransform>(x => x.Stretch(5f));
        obj.AddComponent<Image>(i =>
        {
            i.Sprite = HomeArt.ButtonFace;
            // Matches the 5-unit stretch above: the face is 124 - 10 = 114 wide and its radius 62
            // - 5 = 57, exactly half, so it stays a circle.
            i.CornerRadius = (SIZE * 0.5f) - 5f;
        });
        obj.AddComponent<Button>();
        obj.AddComponent<ButtonPause>();
        // Bars 16 wide centred at -15 and 15 leave a gap of 14 between them.
        foreach (float x in new[] { -15f, 15f })
        {
            var bar = UiFactory.Panel(obj.GetComponent<Button>()!, "Bar", Color.White, 5f);
            bar.RaycastTarget = false;
            bar.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f));
            bar.RectTransform.AnchoredPosition = new Vector2(x, 0f);
            bar.RectTransform.SizeDelta = new Vector2(16f, 50f);
        }

        return canvas;
    }
}
