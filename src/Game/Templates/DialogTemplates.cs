using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Shop;
using Beadfall.Game.Meta.Texts;

namespace Beadfall.Game.Templates;

/// <summary>
/// The dialog templates and the dialog layer of a scene: a canvas above everything else holding
/// the dimming overlay and the dialogs, the scene's <see cref="DialogController"/> with its
/// templates, and the screen fader over it all. The toast above the dialogs is made with the
/// first dialog layer of the run and kept from then on.
/// </summary>
public static partial class DialogTemplates
{
    public const string CANVAS = "Dialogs";

    /// <summary>Above the world, the HUD and the error panel.</summary>
    public const int SORT_ORDER = 200;

    private const float YES_NO_HEIGHT = 640f;
    private const float OK_HEIGHT = 600f;

    /// <summary>The template of every dialog this game has, indexed by <see cref="DialogType"/>.</summary>
    public static Template?[] All() =>
    [
        QuitGame(), Pause(), Settings(), YesNo(), Ok(), Shop(), null, null, Complete(),
    ];

    /// <summary>
    /// Builds the dialog layer and the fader in the scene being built, and makes sure the framework
    /// (with the run's one toast) and the coin rewards' services run; returns the controller.
    /// </summary>
    public static DialogController Create(GameEngine engine)
    {
        RewardServices.Ensure(engine);
        var canvas = UiFactory.Canvas(engine, CANVAS, SORT_ORDER);
        var overlay = UiFactory.Panel(canvas, "DialogOverlay", DialogLook.Shade);
        overlay.SceneObject.AddComponent<DialogOverlay>(o => o.image = overlay);
        var controller = canvas.SceneObject.AddComponent<DialogController>(c => c.baseDialogs = All());
        overlay.GetComponent<DialogOverlay>()!.controller = controller;
        ScreenFaderTemplate.Create(engine);
        return controller;
    }

    /// <summary>The dialog layer of the level scene, with the level's pause button.</summary>
    public static DialogController CreateForLevel(GameEngine engine)
    {
        var controller = Create(engine);
        LevelButtons.Create(engine);
        return controller;
    }

    /// <summary>A question with no and yes buttons.</summary>
    public static Template YesNo() => new("YesNoDialog", engine =>
    {
        var dialog = DialogLook.Frame<YesNoDialog>(engine, "YesNoDialog", YES_NO_HEIGHT, string.Empty, out var panel);
        dialog.title!.Localize(DialogTexts.QUESTION).Fit(DialogFit.TITLE_SIZE, DialogFit.TITLE_WIDTH);
        dialog.message = DialogLook.BodyText(panel, string.Empty, 190f, 220f).Fit(DialogFit.BODY_SIZE, DialogFit.BODY_WIDTH, 220f, wrap: true);
        DialogLook.BigButton(panel, "No", DialogLook.Slate, -200f, 450f, 340f, dialog.OnNoClick).Localize(DialogTexts.NO);
        DialogLook.BigButton(panel, "Yes", DialogLook.Green, 200f, 450f, 340f, dialog.OnYesClick).Localize(DialogTexts.YES);
        return dialog.SceneObject;
    });

    /// <summary>A message with one button.</summary>
    public static Template Ok() => new("OkDialog", engine =>
    {
        var dialog = DialogLook.Frame<OkDialog>(engine, "OkDialog", OK_HEIGHT, string.Empty, out var panel);
        dialog.title!.Localize(DialogTexts.NOTICE).Fit(DialogFit.TITLE_SIZE, DialogFit.TITLE_WIDTH);
        dialog.message = DialogLook.BodyText(panel, string.Empty, 190f, 190f).Fit(DialogFit.BODY_SIZE, DialogFit.BODY_WIDTH, 190f, wrap: true);
        DialogLook.BigButton(panel, "OK", DialogLook.Green, 0f, 410f, 420f, dialog.OnOkClick).Localize(DialogTexts.OK);
        return dialog.SceneObject;
    });

    /// <summary>Asks whether to leave the game.</summary>
    public static Template QuitGame() => new("QuitGameDialog", engine =>
    {
        var dialog = DialogLook.Frame<QuitGameDialog>(engine, "QuitGameDialog", YES_NO_HEIGHT, string.Empty, out var panel);
        dialog.title!.Localize(DialogTexts.QUIT_TITLE).Fit(DialogFit.TITLE_SIZE, DialogFit.TITLE_WIDTH);
        dialog.message = DialogLook.BodyText(panel, string.Empty, 190f, 220f).Localize(DialogTexts.QUIT_QUESTION).Fit(DialogFit.BODY_SIZE, DialogFit.BODY_WIDTH, 220f, wrap: true);
        DialogLook.BigButton(panel, "Stay", DialogLook.Green, -200f, 450f, 340f, dialog.OnNoClick).Localize(DialogTexts.STAY);
        DialogLook.BigButton(panel, "Quit", DialogLook.Red, 200f, 450f, 340f, dialog.OnYesClick).Localize(DialogTexts.QUIT);
        return dialog.SceneObject;
    });
}
