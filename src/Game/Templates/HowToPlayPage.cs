/*
 * Builds a scrolling help page and opens it as a stacked dialog. Open has the scene's
 * DialogController make the template from Page, whose builder frames the dialog and then lays out
 * the list in two passes. The first runs each section's entry function and records how tall every
 * header and row must be in the loaded language; the second places them from the top down through
 * Header and Row. The passes are separate because the scroll view is given its content height when
 * it is created, before any row exists.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Teaching;
using Kelto.Services;

namespace Beadfall.Game.Templates;

/// <summary>
/// The How to play page: the rule of the game, then the boosters, the special balls and the
/// bosses, each a row with its picture, its name and one line on what it does, in a list that
/// scrolls. <see cref="Open"/> shows it from anywhere that has a dialog layer (home, the pause menu).
/// </summary>
public static class HowToPlayPage
{
    private const float HEIGHT = 1640f;
    private const float LIST_TOP = 168f;
    private const float LIST_BOTTOM = 30f;
    private const float ROW_WIDTH = 800f;
    private const float ROW_GAP = 14f;
    private const float HEADER_HEIGHT = 84f;
    private const float ICON = 112f;
    private const float TEXT_LEFT = 156f;
    private const float NAME_SIZE = 42f;
    private const float LINE_SIZE = 32f;
    private const float LINE_STEP = 40f;

    private static readonly Color _row = Color.FromHex("#1E2D45");

    /// <summary>
    /// Name and Line are text keys, not words; Localize resolves them when the row is built. Icon
    /// is a list because a picture can take more than one sprite, as the bubbles entry does.
    /// </summary>
    private sealed record Entry(IReadOnlyList<Sprite> Icon, string Name, string Line);

    /// <summary>
    /// Width at which a line is wrapped for measuring: 800 - 156 - 30 = 614, slightly narrower than
    /// the 620 wide block that Place gives it. Change it together with TEXT_LEFT or the measured
    /// line count stops matching what is drawn.
    /// </summary>
    private const float LINE_WIDTH = ROW_WIDTH - TEXT_LEFT - 30f;

    // (header, its rows: picture, name and line) by key
    private static readonly (string Header, Func<Entry[]> Entries)[] _sections =
    [
        (LessonTexts.HOWTO_RULE, () =>
        [
            new([TeachArt.ThreeInARow], LessonTexts.HOWTO_MAKE_THREE, LessonTexts.HOWTO_MAKE_THREE_LINE),
            new([HoleArt.HoleSprite], LessonTexts.HOWTO_GUARD, LessonTexts.HOWTO_GUARD_LINE),
            new([TeachArt.ColourBall(3)], LessonTexts.HOWTO_AIM, LessonTexts.HOWTO_AIM_LINE),
        ]),
        (LessonTexts.HOWTO_BOOSTERS, () =>
        [
            new([BoosterArt.Icon(0)!], LevelTexts.BoosterNames[0], LessonTexts.HOWTO_RAIN_LINE),
            new([BoosterArt.Icon(1)!], LevelTexts.BoosterNames[1], LessonTexts.HOWTO_BOMB_LINE),
            new([BoosterArt.Icon(2)!], LevelTexts.BoosterNames[2], LessonTexts.HOWTO_RAINBOW_LINE),
            new([BoosterArt.Icon(3)!], LevelTexts.BoosterNames[3], LessonTexts.HOWTO_CHANGER_LINE),
            new([BoosterArt.Icon(4)!], LevelTexts.BoosterNames[4], LessonTexts.HOWTO_PUSH_BACK_LINE),
        ]),
        (LessonTexts.HOWTO_SPECIAL, () =>
        [
            new([BoosterArt.Icon(2)!], LessonTexts.HOWTO_RAINBOW_BALL, LessonTexts.HOWTO_RAINBOW_BALL_LINE),
            new([BoosterArt.Icon(1)!], LevelTexts.BOOSTER_BOMB, LessonTexts.HOWTO_BOMB_BALL_LINE),
            new([BoosterArt.Icon(3)!], LevelTexts.BOOSTER_CHANGER, LessonTexts.HOWTO_CHANGER_BALL_LINE),
            new(TeachArt.Icon(NewKind.Hidden), LessonTexts.HOWTO_MYSTERY, LessonTexts.HOWTO_MYSTERY_LINE),
            new(TeachArt.Icon(NewKind.Black), LessonTexts.HOWTO_BLACK, LessonTexts.HOWTO_BLACK_LINE),
            new(TeachArt.Icon(NewKind.Ice), LessonTexts.HOWTO_ICED, LessonTexts.HOWTO_ICED_LINE),
            new(TeachArt.Icon(NewKind.Shield), LessonTexts.HOWTO_SHIELDED, LessonTexts.HOWTO_SHIELDED_LINE),
            new(TeachArt.Pusher, LessonTexts.HOWTO_PUSHER, LessonTexts.HOWTO_PUSHER_LINE),
            new([ItemArt.BubbleSprite, ItemArt.Icon(ItemArt.Kind.Pause)], LessonTexts.HOWTO_BUBBLES, LessonTexts.HOWTO_BUBBLES_LINE),
        ]),
        (LessonTexts.HOWTO_BOSSES, () =>
        [
            new(TeachArt.Icon(NewKind.Boss1), NewKindCards.Title(NewKind.Boss1), LessonTexts.HOWTO_BOSS1_LINE),
            new(TeachArt.Icon(NewKind.Boss2), NewKindCards.Title(NewKind.Boss2), LessonTexts.HOWTO_BOSS2_LINE),
            new(TeachArt.Icon(NewKind.Boss3), NewKindCards.Title(NewKind.Boss3), LessonTexts.HOWTO_BOSS3_LINE),
            new(TeachArt.Friend, LessonTexts.HOWTO_FRIEND, LessonTexts.HOWTO_FRIEND_LINE),
        ]),
    ];

    public static Template Page() => new("HowToPlay", engine =>
    {
        var dialog = DialogLook.Frame<HowToPlayDialog>(engine, "HowToPlay", HEIGHT, string.Empty, out var panel);
        dialog.title!.Localize(LessonTexts.HOWTO_TITLE).Fit(DialogFit.TITLE_SIZE, DialogFit.TITLE_WIDTH);
        DialogLook.CloseButton(panel, dialog.OnCloseClick);

        var area = UiFactory.Element(panel, "ListArea");
        // The negative height takes 168 + 30 = 198 off the panel's height, and the shift of (30 -
        // 168) / 2 = -69 moves the area down, so 168 stays free above the list for the title and
        // 30 below it.
        area.SizeDelta = new Vector2(0f, -(LIST_TOP + LIST_BOTTOM));
        area.AnchoredPosition = new Vector2(0f, (LIST_BOTTOM - LIST_TOP) / 2f);
        // Exactly one of Header and Entry is set in each item; the second pass relies on this when
        // it treats a null header as a row.
        var rows = new List<(string? Header, Entry? Entry, float Height)>();
        foreach (var (header, entries) in _sections)
        {
            rows.Add((header, null, HEADER_HEIGHT));
            // The entries come from a function, so their sprites and names are fetched when a page
            // is built and not when this class is initialised.
            foreach (var entry in entries())
            {
                // each row is as tall as its line needs in the language loaded now
                int lines = TextWrap.Fit(LocalizationManager.GetLocalizedValue(entry.Line), LINE_SIZE, LINE_WIDTH).Split('\n').Length;
                // The picture plus 14 above and below sets the minimum of 112 + 28 = 140. One line
                // of text needs only 78 + 40 = 118 and gets 140; two lines need 158 and three need
                // 198, so the row grows from the second line on.
                rows.Add((null, entry, MathF.Max(ICON + 28f, 78f + (lines * LINE_STEP))));
            }
        }

        // Must add up the same height and gap that the placing loop steps by, or the last rows
        // would fall outside the scrolled content. The extra 20 is free space under the final gap.
        float height = rows.Sum(r => r.Height + ROW_GAP) + 20f;
        var list = UiFactory.ScrollView(area, "List", height);
        float top = 0f;
        foreach (var (header, entry, rowHeight) in rows)
        {
            if (header is not null)
                Header(list.Content!, header, top);
            else
                Row(list.Content!, entry!, top, rowHeight);
            top += rowHeight + ROW_GAP;
        }

        return dialog.SceneObject;
    });

    /// <summary>
    /// Opens the page over what the scene shows, stacked on any open dialog so that dialog comes
    /// back when the page closes. None when the scene has no dialog layer.
    /// </summary>
    public static HowToPlayDialog? Open(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (DialogController.instance is not { } controller)
            return null;
        // an information page with a close button, the nearest of the dialog kinds
        if (controller.Make(Page(), DialogType.Ok) is not HowToPlayDialog dialog)
            return null;
        // Make only creates the dialog; this call puts it on screen.
        controller.ShowDialog(dialog, DialogShow.STACK);
        return dialog;
    }

    /// <summary>
    /// Leaves 16 of the header's 84 empty above the label, so a heading stands further from the
    /// section before it than from its own rows.
    /// </summary>
    private static void Header(RectTransform content, string header, float top)
    {
        var text = UiFactory.Label(content, string.Empty, 44f, DialogLook.Title, bold: true);
        text.Outline = DialogLook.Outline;
        DialogLook.Place(text.RectTransform, 0f, top + 16f, ROW_WIDTH, HEADER_HEIGHT - 16f);
        text.SceneObject.AddComponent<UpperCaseText>();
        text.Localize(header).Fit(44f, ROW_WIDTH);
    }

    private static void Row(RectTransform content, Entry entry, float top, float height)
    {
        var row = UiFactory.Panel(content, entry.Name, _row, 30f);
        row.RaycastTarget = false;
        DialogLook.Place(row.RectTransform, 0f, top, ROW_WIDTH, height);
        // The picture hangs from the middle of the row's left edge with its centre at 16 + 56 =
        // 72. It therefore spans 16 to 128, which leaves 28 before the text at 156.
        TeachIcon.Create(row, entry.Icon, ICON, new Vector2(0f, 0.5f), new Vector2(16f + (ICON / 2f), 0f));
        var name = UiFactory.Label(row, string.Empty, NAME_SIZE, DialogLook.Text, TextAlignment.Left, bold: true);
        Place(name.RectTransform, 18f, NAME_SIZE * 1.2f);
        name.Localize(entry.Name).Fit(NAME_SIZE, ROW_WIDTH - TEXT_LEFT - 24f);
        var line = UiFactory.Label(row, string.Empty, LINE_SIZE, DialogLook.Caption, TextAlignment.Left);
        // What remains under the name: the line starts at 18 + 52.5 = 70.5 and stops 10 above the
        // row's bottom. A row of 140 leaves it 59.5, and Fit works within that height.
        float lineHeight = height - 18f - (NAME_SIZE * 1.25f) - 10f;
        Place(line.RectTransform, 18f + (NAME_SIZE * 1.25f), lineHeight);
        line.Localize(entry.Line).Fit(LINE_SIZE, LINE_WIDTH, lineHeight, wrap: true);
    }

    // a text block hung from the row's top, right of the picture
    private static void Place(RectTransform rect, float top, float height)
    {
        // Anchors and pivot all sit at the top left corner, so top counts downwards from the row's
        // upper edge and has to be negated, because positive y points up.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(TEXT_LEFT, -top);
        rect.SizeDelta = new Vector2(ROW_WIDTH - TEXT_LEFT - 24f, height);
    }
}
