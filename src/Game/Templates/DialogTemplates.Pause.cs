using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Texts;

namespace Beadfall.Game.Templates;

public static partial class DialogTemplates
{
    private const float PAUSE_HEIGHT = 1120f;
    private const float SWITCH_WIDTH = 360f;
    private const float SWITCH_HEIGHT = 130f;
    private const float TRACK_WIDTH = 116f;
    private const float TRACK_HEIGHT = 60f;
    private const float SWITCH_MARGIN = 26f;
    private const float LABEL_INSET = 28f;

    /// <summary>The pause menu: resume, replay, settings, back to the map, and the music and sound switches.</summary>
    public static Template Pause() => new("PauseDialog", engine =>
    {
        var dialog = DialogLook.Frame<PauseDialog>(engine, "PauseDialog", PAUSE_HEIGHT, string.Empty, out var panel);
        dialog.title!.Localize(DialogTexts.PAUSED).Fit(DialogFit.TITLE_SIZE, DialogFit.TITLE_WIDTH);
        // Resume comes first for the keys, before the "?" in the title band
        dialog.FirstFocus = DialogLook.BigButton(panel, "Resume", DialogLook.Green, 0f, 195f, 640f, dialog.OnNoClick).Localize(DialogTexts.RESUME);
        DialogLook.BigButton(panel, "Replay", DialogLook.Blue, 0f, 355f, 640f, dialog.ReplayClick).Localize(DialogTexts.REPLAY);
        DialogLook.BigButton(panel, "Settings", DialogLook.Slate, 0f, 515f, 640f, dialog.SettingsClick).Localize(DialogTexts.SETTINGS);
        DialogLook.BigButton(panel, "Back to Map", DialogLook.Slate, 0f, 675f, 640f, dialog.OnYesClick).Localize(DialogTexts.BACK_TO_MAP);
        var line = UiFactory.Panel(panel, "Divider", DialogLook.Rim.WithAlpha(0.35f), 2f);
        line.RaycastTarget = false;
        DialogLook.Place(line.RectTransform, 0f, 866f, 700f, 4f);
        dialog.music = Switch(panel, "Music", -200f, 910f).LocalizePauseSwitch(DialogTexts.MUSIC);
        dialog.sound = Switch(panel, "Sound", 200f, 910f).LocalizePauseSwitch(DialogTexts.SOUND);
        HowToPlayButton(panel, dialog);
        return dialog.SceneObject;
    });

    // a round "?" at the title band's right end opens the How to play page over the menu
    private static void HowToPlayButton(Image panel, PauseDialog dialog)
    {
        var help = UiFactory.Button(panel, "?", new Vector2(96f, 96f), DialogLook.Blue, dialog.HowToPlayClick);
        help.SceneObject.Name = "HowToPlay";
        help.GetComponent<Image>()!.CornerRadius = 48f;
        help.RectTransform.SetAnchors(Vector2.One);
        help.RectTransform.AnchoredPosition = new Vector2(-76f, -62f);
    }

    /// <summary>
    /// An on/off switch with its name: a rounded row the whole of which takes the tap, with a
    /// slate track and its knob on the left, covered while on by a green track with its knob on the right.
    /// </summary>
    private static Toggle Switch(Image panel, string name, float x, float top, float width = SWITCH_WIDTH, float height = SWITCH_HEIGHT, float fontSize = 48f)
    {
        var row = UiFactory.Panel(panel, name.Replace(" ", string.Empty, StringComparison.Ordinal) + "Switch", Color.FromHex("#1E2D45"), 34f);
        DialogLook.Place(row.RectTransform, x, top, width, height);
        var toggle = row.SceneObject.AddComponent<Toggle>();
        var label = UiFactory.Label(row, name, fontSize, DialogLook.Text, TextAlignment.Left, bold: true);
        var lr = label.RectTransform;
        lr.Pivot = new Vector2(0f, 0.5f);
        lr.AnchoredPosition = new Vector2(LABEL_INSET, 0f);
        lr.SizeDelta = new Vector2(-LABEL_INSET, 0f);

        Track(row, "Off", DialogLook.Slate);
        toggle.Checkmark = Track(row, "On", DialogLook.Green);
        var knob = UiFactory.Panel(row, "Knob", Color.White, (TRACK_HEIGHT * 0.5f) - 6f);
        knob.RaycastTarget = false;
        row.SceneObject.AddComponent<SwitchKnob>(k =>
        {
            k.toggle = toggle;
            k.knob = knob.RectTransform;
            k.travel = TRACK_WIDTH - TRACK_HEIGHT;
        });
        var kr = knob.RectTransform;
        kr.SetAnchors(new Vector2(1f, 0.5f));
        kr.SizeDelta = new Vector2(TRACK_HEIGHT - 12f, TRACK_HEIGHT - 12f);
        return toggle;
    }

    // the switch's name in the loaded language, kept clear of its track
    private static Toggle LocalizePauseSwitch(this Toggle toggle, string key)
    {
        var row = toggle.RectTransform.SizeDelta;
        if (toggle.SceneObject.GetComponentInChildren<Text>() is { } label)
            label.Localize(key).Fit(label.FontSize, row.X - LABEL_INSET - TRACK_WIDTH - SWITCH_MARGIN - 12f);
        return toggle;
    }

    private static Image Track(Image row, string name, Color color)
    {
        var track = UiFactory.Panel(row, name, color, TRACK_HEIGHT * 0.5f);
        track.RaycastTarget = false;
        var r = track.RectTransform;
        r.SetAnchors(new Vector2(1f, 0.5f));
        r.AnchoredPosition = new Vector2(-SWITCH_MARGIN, 0f);
        r.SizeDelta = new Vector2(TRACK_WIDTH, TRACK_HEIGHT);
        return track;
    }
}
