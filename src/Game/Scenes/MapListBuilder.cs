using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Scenes;

/// <summary>
/// Builds the map's plain level list: one large rounded button per open level, top to bottom,
/// each with its number, three small stars and a hidden "Play" marker. The buttons only get
/// their looks from the saved progress on their first frame (<see cref="LevelButton"/>).
/// </summary>
internal static class MapListBuilder
{
    public const float ROW_HEIGHT = 188f;
    public const float BUTTON_WIDTH = 820f;
    public const float BUTTON_HEIGHT = 150f;
    public const float PADDING = 36f;

    private const float BASE_DROP = 10f;
    private const float STAR_SIZE = 66f;
    private const float STAR_GAP = 74f;
    private const float STARS_RIGHT = 56f;

    public static readonly Color Passed = DialogLook.Blue;
    public static readonly Color Current = DialogLook.Green;

    /// <summary>The content height of a list of <paramref name="count"/> buttons.</summary>
    public static float ContentHeight(int count) => (2f * PADDING) + (count * ROW_HEIGHT) - (ROW_HEIGHT - BUTTON_HEIGHT - BASE_DROP);

    /// <summary>
    /// Fills <paramref name="content"/> with <paramref name="count"/> level buttons under one parent,
    /// levels 1 … count in order; <paramref name="unlocked"/> only picks each button's colour. Returns the parent.
    /// </summary>
    public static SceneObject Build(RectTransform content, int count, int unlocked)
    {
        var parent = UiFactory.Element(content, "LevelButtons");
        for (int i = 0; i < count; i++)
            Row(parent, i, i + 1 == unlocked ? Current : Passed);
        return parent.SceneObject;
    }

    private static void Row(RectTransform parent, int index, Color color)
    {
        var holder = UiFactory.Element(parent, "Level" + (index + 1));
        DialogLook.Place(holder, 0f, PADDING + (index * ROW_HEIGHT), BUTTON_WIDTH, BUTTON_HEIGHT + BASE_DROP);
        var level = holder.SceneObject.AddComponent<LevelButton>();

        var under = UiFactory.Panel(holder, "Base", DialogLook.Darker(color, 0.6f), BUTTON_HEIGHT * 0.3f);
        under.RaycastTarget = false;
        DialogLook.Place(under.RectTransform, 0f, BASE_DROP, BUTTON_WIDTH, BUTTON_HEIGHT);

        var face = UiFactory.Panel(holder, "Button", color, BUTTON_HEIGHT * 0.3f);
        DialogLook.Place(face.RectTransform, 0f, 0f, BUTTON_WIDTH, BUTTON_HEIGHT);
        var button = face.SceneObject.AddComponent<Button>();
        button.Click += level.OnClick;
        level.button = button;

        var text = UiFactory.Label(face, string.Empty, 66f, Color.White, TextAlignment.Left, bold: true);
        text.Outline = DialogLook.Darker(color, 0.45f);
        text.RectTransform.Stretch();
        text.RectTransform.SizeDelta = new Vector2(-120f, 0f);
        text.RectTransform.AnchoredPosition = new Vector2(10f, 4f);
        level.levelText = text;

        Stars(face, level);
        level.starEffect = Marker(face);
    }

    private static void Stars(Image face, LevelButton level)
    {
        var row = UiFactory.Element(face, "Stars");
        row.SetAnchors(new Vector2(1f, 0.5f));
        row.Pivot = new Vector2(1f, 0.5f);
        row.AnchoredPosition = new Vector2(-STARS_RIGHT, 2f);
        row.SizeDelta = new Vector2((2f * STAR_GAP) + STAR_SIZE, STAR_SIZE);
        var lit = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = UiFactory.Element(row, "Star" + (i + 1));
            slot.SetAnchors(new Vector2(0f, 0.5f));
            slot.Pivot = new Vector2(0f, 0.5f);
            slot.AnchoredPosition = new Vector2(i * STAR_GAP, i == 1 ? 6f : 0f);
            slot.SizeDelta = new Vector2(STAR_SIZE, STAR_SIZE);
            slot.SceneObject.AddComponent<Image>(img =>
            {
                img.Sprite = HudArt.UnlitStar;
                img.RaycastTarget = false;
            });
            var gold = UiFactory.Element(slot, "Lit").SceneObject;
            gold.AddComponent<Image>(img =>
            {
                img.Sprite = HudArt.LitStar;
                img.RaycastTarget = false;
            });
            gold.SetActive(false);
            lit[i] = gold;
        }

        level.stars = row.SceneObject;
        level.star1 = lit[0];
        level.star2 = lit[1];
        level.star3 = lit[2];
    }

    // the current level's chip, where a passed level shows its stars
    private static SceneObject Marker(Image face)
    {
        var chip = UiFactory.Panel(face, "Current", DialogLook.Title, 36f);
        chip.RaycastTarget = false;
        var r = chip.RectTransform;
        r.SetAnchors(new Vector2(1f, 0.5f));
        r.Pivot = new Vector2(1f, 0.5f);
        r.AnchoredPosition = new Vector2(-STARS_RIGHT + 6f, 0f);
        r.SizeDelta = new Vector2(230f, 84f);
        var label = UiFactory.Label(chip, "PLAY", 50f, DialogLook.Outline, bold: true);
        label.RaycastTarget = false;
        chip.SceneObject.SetActive(false);
        return chip.SceneObject;
    }
}
