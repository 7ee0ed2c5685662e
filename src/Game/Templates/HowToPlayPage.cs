using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play.Teaching;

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

    private sealed record Entry(IReadOnlyList<Sprite> Icon, string Name, string Line);

    private static readonly (string Header, Func<Entry[]> Entries)[] _sections =
    [
        ("The rule", () =>
        [
            new([TeachArt.ThreeInARow], "Make three", "Shoot balls into the chain. Three or more of one colour in a row pop."),
            new([HoleArt.HoleSprite], "Guard the hole", "Clear every ball to win. If five balls roll into the hole, the level is lost."),
            new([TeachArt.ColourBall(3)], "Aim, shoot, swap", "Aim with the mouse or ← →, and click or press Enter to shoot. Tap the cannon or press Space to swap to the next ball."),
        ]),
        ("Boosters", () =>
        [
            new([BoosterArt.Icon(0)!], BoosterArt.Names[0], "Drops six bombs on the chain, one after another."),
            new([BoosterArt.Icon(1)!], BoosterArt.Names[1], "Your loaded ball becomes a bomb that blows up the balls round the one it hits."),
            new([BoosterArt.Icon(2)!], BoosterArt.Names[2], "Both cannon balls become rainbow balls."),
            new([BoosterArt.Icon(3)!], BoosterArt.Names[3], "Your loaded ball becomes a colour changer."),
            new([BoosterArt.Icon(4)!], BoosterArt.Names[4], "Rolls every chain back for a moment. Each booster use takes one from its stock; the shop sells more."),
        ]),
        ("Special balls", () =>
        [
            new([BoosterArt.Icon(2)!], "Rainbow ball", "Joins the runs on both sides of it, whatever their colours."),
            new([BoosterArt.Icon(1)!], "Bomb ball", "Blows up the balls round the ball it hits, whatever their colours."),
            new([BoosterArt.Icon(3)!], "Colour changer", "Repaints the balls round the ball it hits in its own colour."),
            new(TeachArt.Icon(NewKind.Hidden), "Mystery ball", "Shows its colour when a ball next to it pops."),
            new(TeachArt.Icon(NewKind.Black), "Black ball", "Never matches. A bomb blows it up; a colour changer repaints it."),
            new(TeachArt.Icon(NewKind.Ice), "Iced ball", "Each hit, or a match beside it, cracks one layer. It stays while iced."),
            new(TeachArt.Icon(NewKind.Shield), "Shielded ball", "Each match it is in breaks one shield. It pops once bare."),
            new(TeachArt.Pusher, "Pusher", "Pushes its group along. Clear the whole group and it pops for 10,000 points."),
            new([ItemArt.BubbleSprite, ItemArt.Icon(ItemArt.Kind.Pause)], "Bubbles", "Big matches may drop a bubble. Shoot it to get what is inside."),
        ]),
        ("Bosses", () =>
        [
            new(TeachArt.Icon(NewKind.Boss1), NewKindCards.Title(NewKind.Boss1), "Throws extra balls into the chain. Clear them before they pile up."),
            new(TeachArt.Icon(NewKind.Boss2), NewKindCards.Title(NewKind.Boss2), "Its fireballs slow your shots. Matches of only its colour fire missiles at its hearts; empty them all to win."),
            new(TeachArt.Icon(NewKind.Boss3), NewKindCards.Title(NewKind.Boss3), "Puts shields on chain balls and never goes down: clear the chain to win."),
            new(TeachArt.Friend, "Friend", "On your side: throws balls into the chain too."),
        ]),
    ];

    public static Template Page() => new("HowToPlay", engine =>
    {
        var dialog = DialogLook.Frame<HowToPlayDialog>(engine, "HowToPlay", HEIGHT, "How to Play", out var panel);
        DialogLook.CloseButton(panel, dialog.OnCloseClick);

        var area = UiFactory.Element(panel, "ListArea");
        area.SizeDelta = new Vector2(0f, -(LIST_TOP + LIST_BOTTOM));
        area.AnchoredPosition = new Vector2(0f, (LIST_BOTTOM - LIST_TOP) / 2f);
        var rows = new List<(string? Header, Entry? Entry, float Height)>();
        foreach (var (header, entries) in _sections)
        {
            rows.Add((header, null, HEADER_HEIGHT));
            foreach (var entry in entries())
            {
                var wrapped = entry with { Line = TextWrap.Fit(entry.Line, LINE_SIZE, ROW_WIDTH - TEXT_LEFT - 30f) };
                int lines = wrapped.Line.Split('\n').Length;
                rows.Add((null, wrapped, MathF.Max(ICON + 28f, 78f + (lines * LINE_STEP))));
            }
        }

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
        controller.ShowDialog(dialog, DialogShow.STACK);
        return dialog;
    }

    private static void Header(RectTransform content, string header, float top)
    {
        var text = UiFactory.Label(content, header.ToUpperInvariant(), 44f, DialogLook.Title, bold: true);
        text.Outline = DialogLook.Outline;
        DialogLook.Place(text.RectTransform, 0f, top + 16f, ROW_WIDTH, HEADER_HEIGHT - 16f);
    }

    private static void Row(RectTransform content, Entry entry, float top, float height)
    {
        var row = UiFactory.Panel(content, entry.Name, _row, 30f);
        row.RaycastTarget = false;
        DialogLook.Place(row.RectTransform, 0f, top, ROW_WIDTH, height);
        TeachIcon.Create(row, entry.Icon, ICON, new Vector2(0f, 0.5f), new Vector2(16f + (ICON / 2f), 0f));
        var name = UiFactory.Label(row, entry.Name, NAME_SIZE, DialogLook.Text, TextAlignment.Left, bold: true);
        Place(name.RectTransform, 18f, NAME_SIZE * 1.2f);
        var line = UiFactory.Label(row, entry.Line, LINE_SIZE, DialogLook.Caption, TextAlignment.Left);
        Place(line.RectTransform, 18f + (NAME_SIZE * 1.25f), entry.Line.Split('\n').Length * LINE_STEP);
    }

    // a text block hung from the row's top, right of the picture
    private static void Place(RectTransform rect, float top, float height)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(TEXT_LEFT, -top);
        rect.SizeDelta = new Vector2(ROW_WIDTH - TEXT_LEFT - 24f, height);
    }
}
