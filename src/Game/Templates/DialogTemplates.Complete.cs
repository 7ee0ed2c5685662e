using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Texts;

namespace Beadfall.Game.Templates;

public static partial class DialogTemplates
{
    private const float COMPLETE_HEIGHT = 1240f;
    private const float WON_BUTTON_TOP = 820f;
    private const float LOST_BUTTON_TOP = 880f;
    private const float BUTTON_GAP = 170f;
    private const int CONFETTI_PIECES = 70;

    /// <summary>
    /// The end-of-level dialog: the won or lost title, the level number, three stars that pop in,
    /// the score counting up with the level's best under it, and the way on: next level, replay and
    /// map after a win, under a shower of confetti; a tip for the level, try again and map after a loss.
    /// </summary>
    public static Template Complete() => new("CompleteDialog", engine =>
    {
        var dialog = DialogLook.Frame<CompleteDialog>(engine, "CompleteDialog", COMPLETE_HEIGHT, string.Empty, out var panel);
        dialog.message = DialogLook.BodyText(panel, string.Empty, 160f, 56f, 44f, DialogLook.Caption).Fit(44f, DialogFit.BODY_WIDTH);
        dialog.starsAnim = CompleteStars.Create(panel, 226f);

        var caption = DialogLook.BodyText(panel, string.Empty, 478f, 44f, 38f, DialogLook.Caption).Localize(DialogTexts.SCORE);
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

        var best = DialogLook.BodyText(panel, string.Empty, 652f, 58f, 46f, CompleteDialog.BEST_COLOUR);
        best.Bold = true;
        best.Fit(46f, DialogFit.BODY_WIDTH);
        best.SceneObject.Name = "Best";
        dialog.bestText = best;

        dialog.complete = Won(dialog, panel);
        dialog.fail = Lost(dialog, panel);
        dialog.celebration = Confetti(dialog);
        return dialog.SceneObject;
    });

    private static SceneObject Won(CompleteDialog dialog, Image panel)
    {
        var won = UiFactory.Element(panel, "Complete");
        Title(won, DialogTexts.LEVEL_COMPLETE, DialogLook.Title);
        var next = DialogLook.BigButton(won, "Next Level", DialogLook.Green, 0f, WON_BUTTON_TOP, 640f, dialog.OnNextClick).Localize(DialogTexts.NEXT_LEVEL);
        dialog.nextButton = next.Transform.Parent!.SceneObject;
        var replay = DialogLook.BigButton(won, "Replay", DialogLook.Blue, -165f, WON_BUTTON_TOP + BUTTON_GAP, 310f).Localize(DialogTexts.REPLAY);
        replay.SceneObject.AddComponent<ButtonReplay>();
        var map = DialogLook.BigButton(won, "Map", DialogLook.Slate, 165f, WON_BUTTON_TOP + BUTTON_GAP, 310f).Localize(DialogTexts.MAP);
        map.SceneObject.AddComponent<ButtonGotoScene>(b => b.sceneIndex = PauseDialog.MAP_SCENE);
        return won.SceneObject;
    }

    private static SceneObject Lost(CompleteDialog dialog, Image panel)
    {
        var lost = UiFactory.Element(panel, "Fail");
        Title(lost, DialogTexts.LEVEL_FAILED, DialogLook.TitleFail);
        var tipBox = UiFactory.Panel(lost, "Tip", Color.FromHex("#1E2D45"), 30f);
        tipBox.RaycastTarget = false;
        DialogLook.Place(tipBox.RectTransform, 0f, 728f, DialogLook.PANEL_WIDTH - 80f, 128f);
        // the tip breaks into lines of the box's width, and shrinks when a long one would still run over its height
        dialog.tipText = UiFactory.Label(tipBox, string.Empty, 34f, DialogLook.Text).Fit(34f, DialogLook.PANEL_WIDTH - 110f, 118f, wrap: true);
        var again = DialogLook.BigButton(lost, "Try Again", DialogLook.Green, 0f, LOST_BUTTON_TOP, 640f).Localize(DialogTexts.TRY_AGAIN);
        again.SceneObject.AddComponent<ButtonReplay>();
        var map = DialogLook.BigButton(lost, "Back to Map", DialogLook.Slate, 0f, LOST_BUTTON_TOP + BUTTON_GAP, 640f).Localize(DialogTexts.BACK_TO_MAP);
        map.SceneObject.AddComponent<ButtonGotoScene>(b => b.sceneIndex = PauseDialog.MAP_SCENE);
        return lost.SceneObject;
    }

    // confetti in the ball colours over the whole screen, in front of the panel; it takes no touches
    private static SceneObject Confetti(CompleteDialog dialog)
    {
        var shower = UiFactory.Element(dialog, "Confetti");
        var group = shower.SceneObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var confetti = shower.SceneObject.AddComponent<Confetti>(c => c.group = group);
        for (int i = 0; i < CONFETTI_PIECES; i++)
        {
            var piece = UiFactory.Panel(shower, "Piece" + i, BallPalette.Colors[i % BallPalette.Count], 4f);
            piece.RaycastTarget = false;
            var r = piece.RectTransform;
            r.SetAnchors(new Vector2(0.5f, 1f));
            r.SizeDelta = i % 3 == 0 ? new Vector2(22f, 22f) : new Vector2(16f, 34f);
            confetti.pieces.Add(r);
        }

        shower.SceneObject.SetActive(false);
        return shower.SceneObject;
    }

    // a title of its own in the title band's place, so the won and the lost one each have their colour
    private static void Title(RectTransform holder, string key, Color color)
    {
        var title = DialogLook.TitleText(holder, string.Empty, color);
        DialogLook.Place(title.RectTransform, 0f, 14f, DialogLook.PANEL_WIDTH - 40f, DialogLook.BAND_HEIGHT - 14f);
        title.Localize(key).Fit(DialogFit.TITLE_SIZE, DialogLook.PANEL_WIDTH - 80f);
    }
}
