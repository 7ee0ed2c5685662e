using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Controls;
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Templates;

public static partial class DialogTemplates
{
    private const float SETTINGS_HEIGHT = 1640f;
    private const float SETTINGS_ROW_WIDTH = 780f;
    private const float AUDIO_SWITCH_WIDTH = 330f;
    private const float AUDIO_ROW_HEIGHT = 120f;
    private const float DISPLAY_ROW_HEIGHT = 104f;
    private const float SLIDER_WIDTH = 370f;
    private const float SLIDER_HEIGHT = 64f;
    private const float KEY_ROW_HEIGHT = 44f;
    private const float KEYS_TOP = 952f;
    private const float KEY_COLUMN_WIDTH = 244f;
    private const float PAD_COLUMN_WIDTH = 262f;
    private const float KEY_TABLE_INSET = 24f;
    private const float KEY_TEXT_SIZE = 32f;

    /// <summary>
    /// The settings screen: the music and sound switches each with its volume slider, full screen,
    /// sharp drawing and colour-blind mode, the list of keys (<see cref="KeyList.Briefs"/>)
    /// and a Done button.
    /// </summary>
    public static Template Settings() => new("SettingsDialog", engine =>
    {
        var dialog = DialogLook.Frame<SettingsDialog>(engine, "SettingsDialog", SETTINGS_HEIGHT, "Settings", out var panel);
        float left = -SETTINGS_ROW_WIDTH / 2f;
        dialog.music = Switch(panel, "Music", left + (AUDIO_SWITCH_WIDTH / 2f), 180f, AUDIO_SWITCH_WIDTH, AUDIO_ROW_HEIGHT);
        dialog.musicVolume = Volume(panel, "MusicVolume", 180f + (AUDIO_ROW_HEIGHT / 2f));
        dialog.sound = Switch(panel, "Sound", left + (AUDIO_SWITCH_WIDTH / 2f), 322f, AUDIO_SWITCH_WIDTH, AUDIO_ROW_HEIGHT);
        dialog.soundVolume = Volume(panel, "SoundVolume", 322f + (AUDIO_ROW_HEIGHT / 2f));

        dialog.fullscreen = Switch(panel, "Full screen", 0f, 486f, SETTINGS_ROW_WIDTH, DISPLAY_ROW_HEIGHT, 46f);
        dialog.sharp = Switch(panel, "Sharp drawing", 0f, 606f, SETTINGS_ROW_WIDTH, DISPLAY_ROW_HEIGHT, 46f);
        dialog.sharpNote = UiFactory.Label(dialog.sharp, SettingsDialog.NEXT_START_NOTE, 32f, DialogLook.Caption, TextAlignment.Right);
        var note = dialog.sharpNote.RectTransform;
        note.AnchoredPosition = new Vector2(-180f, 0f);
        note.SizeDelta = new Vector2(-200f, 0f);
        dialog.colourBlind = Switch(panel, "Colour-blind symbols", 0f, 726f, SETTINGS_ROW_WIDTH, DISPLAY_ROW_HEIGHT, 46f);

        var line = UiFactory.Panel(panel, "Divider", DialogLook.Rim.WithAlpha(0.35f), 2f);
        line.RaycastTarget = false;
        DialogLook.Place(line.RectTransform, 0f, 862f, 700f, 4f);
        var caption = UiFactory.Label(panel, "Keys", 44f, DialogLook.Title, bold: true);
        DialogLook.Place(caption.RectTransform, 0f, 882f, SETTINGS_ROW_WIDTH, 56f);
        KeyRows(panel, KeyList.Briefs);

        DialogLook.BigButton(panel, "Done", DialogLook.Green, 0f, SETTINGS_HEIGHT - 190f, 420f, dialog.OnDoneClick);
        return dialog.SceneObject;
    });

    // a volume slider to the right of its switch, centred on the switch's row; the knob at full stays within the rows' edge
    private static Slider Volume(Image panel, string name, float middle)
    {
        var slider = UiFactory.Slider(panel, name, new Vector2(SLIDER_WIDTH, SLIDER_HEIGHT), DialogLook.Darker(DialogLook.Slate, 0.6f), DialogLook.Blue, Color.White);
        float rightEnd = (SETTINGS_ROW_WIDTH / 2f) - (SLIDER_HEIGHT / 2f);
        DialogLook.Place(slider.RectTransform, rightEnd - (SLIDER_WIDTH / 2f), middle - (SLIDER_HEIGHT / 2f), SLIDER_WIDTH, SLIDER_HEIGHT);
        return slider;
    }

    // a table under column heads: the keyboard's keys, the pad's buttons and what they do
    private static void KeyRows(Image panel, IReadOnlyList<KeyBinding> rows)
    {
        KeyRow(panel, KEYS_TOP, "Keyboard", "Gamepad", string.Empty, DialogLook.Title);
        for (int i = 0; i < rows.Count; i++)
            KeyRow(panel, KEYS_TOP + ((i + 1) * KEY_ROW_HEIGHT), rows[i].Keys, rows[i].Pad, rows[i].Brief, DialogLook.Text);
    }

    private static void KeyRow(Image panel, float top, string keys, string pad, string does, Color keyColor)
    {
        float left = KEY_TABLE_INSET - (SETTINGS_ROW_WIDTH / 2f);
        (string Text, float Width, Color Color, bool Bold)[] cells =
        [
            (keys, KEY_COLUMN_WIDTH, keyColor, true),
            (pad, PAD_COLUMN_WIDTH, keyColor, true),
            (does, SETTINGS_ROW_WIDTH - (2f * KEY_TABLE_INSET) - KEY_COLUMN_WIDTH - PAD_COLUMN_WIDTH, DialogLook.Caption, false),
        ];
        foreach (var cell in cells)
        {
            var label = UiFactory.Label(panel, cell.Text, KEY_TEXT_SIZE, cell.Color, TextAlignment.Left, bold: cell.Bold);
            DialogLook.Place(label.RectTransform, left + (cell.Width / 2f), top, cell.Width, KEY_ROW_HEIGHT);
            left += cell.Width;
        }
    }
}
