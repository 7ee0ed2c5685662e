using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Templates;

public static partial class DialogTemplates
{
    private const float COMPLETE_HEIGHT = 1080f;
    private const float BUTTON_ROW_TOP = 870f;

    /// <summary>
    /// The end-of-level dialog: the won or lost title, the level number, three stars that pop in,
    /// the score counting up, and the way on: next level, replay and map after a win, try again
    /// and map after a loss.
    /// </summary>
    public static Template Complete() => new("CompleteDialog", engine =>
    {
        var dialog = DialogLook.Frame<CompleteDialog>(engine, "CompleteDialog", COMPLETE_HEIGHT, string.Empty, out var panel);
        dialog.message = DialogLook.BodyText(panel, string.Empty, 160f, 56f, 44f, DialogLook.Caption);
        dialog.starsAnim = CompleteStars.Create(panel, 226f);

        var caption = DialogLook.BodyText(panel, "SCORE", 478f, 44f, 38f, DialogLook.Caption);
        caption.Bold = true;
        var score = DialogLook.BodyText(panel, "0", 522f, 124f, 112f, Color.White);
        score.Bold = true;
        score.Outline = DialogLook.Outline;
        score.SceneObject.Name = "Score";
        dialog.scoreText = score;
        dialog.scoreAnim = score.SceneObject.AddComponent<Animator>(a =>
        {
            a.UseRealtime = true;
            a.Controller = CompleteStars.ScoreController;
        });

        dialog.complete = Won(dialog, panel);
        dialog.fail = Lost(panel);
        return dialog.SceneObject;
    });

    private static SceneObject Won(CompleteDialog dialog, Image panel)
    {
        var won = UiFactory.Element(panel, "Complete");
        Title(won, "Level Complete!", DialogLook.Title);
        var next = DialogLook.BigButton(won, "Next Level", DialogLook.Green, 0f, 700f, 640f, dialog.OnNextClick);
        dialog.nextButton = next.Transform.Parent!.SceneObject;
        var replay = DialogLook.BigButton(won, "Replay", DialogLook.Blue, -165f, BUTTON_ROW_TOP, 310f);
        replay.SceneObject.AddComponent<ButtonReplay>();
        var map = DialogLook.BigButton(won, "Map", DialogLook.Slate, 165f, BUTTON_ROW_TOP, 310f);
        map.SceneObject.AddComponent<ButtonGotoScene>(b => b.sceneIndex = PauseDialog.MAP_SCENE);
        return won.SceneObject;
    }

    private static SceneObject Lost(Image panel)
    {
        var lost = UiFactory.Element(panel, "Fail");
        Title(lost, "Level Failed", DialogLook.TitleFail);
        var again = DialogLook.BigButton(lost, "Try Again", DialogLook.Green, 0f, 700f, 640f);
        again.SceneObject.AddComponent<ButtonReplay>();
        var map = DialogLook.BigButton(lost, "Back to Map", DialogLook.Slate, 0f, BUTTON_ROW_TOP, 640f);
        map.SceneObject.AddComponent<ButtonGotoScene>(b => b.sceneIndex = PauseDialog.MAP_SCENE);
        return lost.SceneObject;
    }

    // a title of its own in the title band's place, so the won and the lost one each have their colour
    private static void Title(RectTransform holder, string text, Color color)
    {
        var title = DialogLook.TitleText(holder, text, color);
        DialogLook.Place(title.RectTransform, 0f, 14f, DialogLook.PANEL_WIDTH - 40f, DialogLook.BAND_HEIGHT - 14f);
    }
}
