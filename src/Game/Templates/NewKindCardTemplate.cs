using Beadfall.Engine.Core;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Teaching;

namespace Beadfall.Game.Templates;

/// <summary>The one-time card of a new kind: its title, its picture, how to beat it, and OK.</summary>
public static class NewKindCardTemplate
{
    private const float HEIGHT = 900f;
    private const float ICON = 270f;
    private const float LINE_SIZE = 40f;

    public static Template Card(NewKind kind, Attacks attacks)
    {
        ArgumentNullException.ThrowIfNull(attacks);
        return new("NewKindCard", engine => Build(engine, kind, attacks));
    }

    private static SceneObject Build(GameEngine engine, NewKind kind, Attacks attacks)
    {
        var dialog = DialogLook.Frame<NewKindCardDialog>(engine, "NewKindCard" + kind.ToString(), HEIGHT, string.Empty, out var panel);
        dialog.title!.Localize(NewKindCards.Title(kind)).Fit(DialogFit.TITLE_SIZE, DialogLook.PANEL_WIDTH - 80f);
        var badge = DialogLook.BodyText(panel, string.Empty, 170f, 50f, 40f, DialogLook.Title).Localize(LessonTexts.CARD_NEW);
        badge.Bold = true;
        TeachIcon.Create(panel, TeachArt.Icon(kind), ICON, new Vector2(0.5f, 1f), new Vector2(0f, -(230f + (ICON / 2f))));
        dialog.message = DialogLook.BodyText(panel, string.Empty, 515f, 180f, LINE_SIZE)
            .Localize(NewKindCards.Lines(kind), NewKindCards.ColourName(attacks.boss2_ballType))
            .Fit(LINE_SIZE, DialogLook.PANEL_WIDTH - 130f, 180f, wrap: true);
        DialogLook.BigButton(panel, "OK", DialogLook.Green, 0f, 720f, 420f, dialog.OnOkClick).Localize(DialogTexts.OK);
        return dialog.SceneObject;
    }

    /// <summary>Makes the card of <paramref name="kind"/> under the scene's dialogs and shows it over whatever is open; none without a dialog layer.</summary>
    public static NewKindCardDialog? Show(GameEngine engine, NewKind kind, Attacks attacks)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (DialogController.instance is not { } controller)
            return null;
        // a card is a message with an OK button
        if (controller.Make(Card(kind, attacks), DialogType.Ok) is not NewKindCardDialog dialog)
            return null;
        controller.ShowDialog(dialog, DialogShow.STACK);
        return dialog;
    }
}
