/*
 * Builds the settings dialog in code, placing each row by hand in design pixels from the top
 * centre of the panel. The delegate in Settings makes the frame first, because it yields both the
 * dialog and the panel that the rows hang on, then works down from the audio rows to the Done
 * button. Helpers create the controls, which are stored in the dialog's fields for SettingsDialog
 * to use. Switch and its track and margin measures are shared with the pause menu, so changing
 * them there moves things here as well.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Controls;
using Beadfall.Game.Meta.Dialogs;
using Kelto.Services;

namespace Beadfall.Game.Templates;

public static partial class DialogTemplates
{
    /// <summary>
    /// The fixed height limits the key table. The Done button starts at 1760 - 190 = 1570, and the
    /// table's head row plus ten bindings ends at 1072 + 11 * 44 = 1556. An eleventh binding would
    /// end at 1600, under the button, so a longer list needs a taller panel.
    /// </summary>
    private const float SETTINGS_HEIGHT = 1760f;
    private const float SETTINGS_ROW_WIDTH = 780f;
    private const float AUDIO_SWITCH_WIDTH = 360f;
    private const float AUDIO_ROW_HEIGHT = 120f;
    private const float DISPLAY_ROW_HEIGHT = 104f;
    private const float SLIDER_WIDTH = 340f;
    private const float SLIDER_HEIGHT = 64f;
    private const float KEY_ROW_HEIGHT = 44f;
    /// <summary>
    /// The divider, the caption and the table are all measured from here, so moving this value
    /// moves them together. The language row above ends at 846 + 104 = 950, and the divider sits at
    /// 1072 - 90 = 982.
    /// </summary>
    private const float KEYS_TOP = 1072f;
    private const float LANGUAGE_TOP = 846f;
    private const float STEP_SIZE = 84f;
    private const float LANGUAGE_NAME_WIDTH = 300f;
    private const float KEY_COLUMN_WIDTH = 244f;
    private const float PAD_COLUMN_WIDTH = 262f;
    private const float KEY_TABLE_INSET = 24f;
    private const float KEY_TEXT_SIZE = 32f;

    /// <summary>
    /// The settings screen: the music and sound switches each with its volume slider, full screen,
    /// sharp drawing, colour-blind mode, the language choice, the list of keys
    /// (<see cref="KeyList.Briefs"/>) and a Done button. Every text is localized and re-applies when
    /// the language changes.
    /// </summary>
    public static Template Settings() => new("SettingsDialog", engine =>
    {
        var dialog = DialogLook.Frame<SettingsDialog>(engine, "SettingsDialog", SETTINGS_HEIGHT, string.Empty, out var panel);
        LocalizedText.On(dialog.title!, SettingsTexts.TITLE);
        float left = -SETTINGS_ROW_WIDTH / 2f;
        // Place takes the centre of a rectangle, so half the width is added to the left edge: -390
        // + 180 = -210, and the switch spans -390 to -30. The slider beside it starts at 18.
        dialog.music = Named(Switch(panel, "Music", left + (AUDIO_SWITCH_WIDTH / 2f), 180f, AUDIO_SWITCH_WIDTH, AUDIO_ROW_HEIGHT), SettingsTexts.MUSIC);
        // The slider is given the middle of the switch's row, here 180 + 60 = 240, so the two stay
        // aligned although their heights differ. The row's top is repeated in both calls and has
        // to change in both.
        dialog.musicVolume = Volume(panel, "MusicVolume", 180f + (AUDIO_ROW_HEIGHT / 2f));
        dialog.sound = Named(Switch(panel, "Sound", left + (AUDIO_SWITCH_WIDTH / 2f), 322f, AUDIO_SWITCH_WIDTH, AUDIO_ROW_HEIGHT), SettingsTexts.SOUND);
        dialog.soundVolume = Volume(panel, "SoundVolume", 322f + (AUDIO_ROW_HEIGHT / 2f));

        dialog.fullscreen = Named(Switch(panel, "Full screen", 0f, 486f, SETTINGS_ROW_WIDTH, DISPLAY_ROW_HEIGHT, 46f), SettingsTexts.FULLSCREEN);
        dialog.sharp = Named(Switch(panel, "Sharp drawing", 0f, 606f, SETTINGS_ROW_WIDTH, DISPLAY_ROW_HEIGHT, 46f), SettingsTexts.SHARP);
        // The note is added after Named has run, so Named's search for a Text under this switch
        // can only meet the switch's own name.
        dialog.sharpNote = SharpNote(dialog.sharp);
        dialog.colourBlind = Named(Switch(panel, "Colour-blind symbols", 0f, 726f, SETTINGS_ROW_WIDTH, DISPLAY_ROW_HEIGHT, 46f), SettingsTexts.COLOUR_BLIND);
        LanguageRow(panel, dialog);

        var line = UiFactory.Panel(panel, "Divider", DialogLook.Rim.WithAlpha(0.35f), 2f);
        line.RaycastTarget = false;
        DialogLook.Place(line.RectTransform, 0f, KEYS_TOP - 90f, 700f, 4f);
        var caption = UiFactory.Label(panel, string.Empty, 44f, DialogLook.Title, bold: true);
        LocalizedText.On(caption, SettingsTexts.KEYS);
        DialogLook.Place(caption.RectTransform, 0f, KEYS_TOP - 70f, SETTINGS_ROW_WIDTH, 56f);
        KeyRows(panel, KeyList.Briefs);

        var done = DialogLook.BigButton(panel, "Done", DialogLook.Green, 0f, SETTINGS_HEIGHT - 190f, 420f, dialog.OnDoneClick);
        ButtonLabel.Localize(done, SettingsTexts.DONE);
        return dialog.SceneObject;
    });

    // a switch's name in the loaded language, kept clear of the switch's track however long it is
    private static Toggle Named(Toggle toggle, string key)
    {
        // Switch puts a name label under each toggle, which is why the result is taken as present.
        // The name given to Switch is only a first text, replaced through the key.
        var label = toggle.SceneObject.GetComponentInChildren<Text>()!;
        label.ShrinkToFit = true;
        // The label is stretched across its row, so a negative width takes room away: 28 + 116 +
        // 52 = 196. A 360 wide audio switch leaves 164 for the name, from 28 to 192, and the track
        // starts at 218. A 780 wide row leaves 584.
        label.RectTransform.SizeDelta = new Vector2(-(LABEL_INSET + TRACK_WIDTH + (2f * SWITCH_MARGIN)), 0f);
        LocalizedText.On(label, key);
        return toggle;
    }

    // said small in the sharp drawing row's lower right, beside the track, when a change waits for the next start
    private static Text SharpNote(Toggle sharp)
    {
        var note = UiFactory.Label(sharp, string.Empty, 28f, DialogLook.Caption, TextAlignment.Right);
        note.ShrinkToFit = true;
        var r = note.RectTransform;
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1f, 0f);
        r.Pivot = new Vector2(1f, 0f);
        // The note's right edge lies 116 + 52 = 168 in from the row's right, which is one margin
        // clear of the track, and its bottom is 4 above the row's.
        r.AnchoredPosition = new Vector2(-(TRACK_WIDTH + (2f * SWITCH_MARGIN)), 4f);
        r.SizeDelta = new Vector2(-(LABEL_INSET + TRACK_WIDTH + (2f * SWITCH_MARGIN)), 34f);
        LocalizedText.On(note, SettingsTexts.SHARP_NOTE);
        return note;
    }

    // the language row: its name, then the chosen language in its own name between a step back and a step on
    private static void LanguageRow(Image panel, SettingsDialog dialog)
    {
        var row = UiFactory.Panel(panel, "LanguageChoice", Color.FromHex("#1E2D45"), 34f);
        DialogLook.Place(row.RectTransform, 0f, LANGUAGE_TOP, SETTINGS_ROW_WIDTH, DISPLAY_ROW_HEIGHT);
        // The row is laid out from right to left, in offsets from its middle: half the row less
        // the margin and half a button, 390 - 26 - 42 = 322.
        float right = (SETTINGS_ROW_WIDTH / 2f) - SWITCH_MARGIN - (STEP_SIZE / 2f);
        var next = StepButton(row, "NextLanguage", "\u25B6", right, dialog.OnNextLanguageClick);
        float nameX = right - (STEP_SIZE / 2f) - 8f - (LANGUAGE_NAME_WIDTH / 2f);
        // The name is centred at 322 - 42 - 8 - 150 = 122 and this button at 122 - 150 - 8 - 42 =
        // -78, so 8 pixels separate the name from either button.
        float previousX = nameX - (LANGUAGE_NAME_WIDTH / 2f) - 8f - (STEP_SIZE / 2f);
        var previous = StepButton(row, "PreviousLanguage", "\u25C0", previousX, dialog.OnPreviousLanguageClick);
        // This label gets no localization key, unlike the row's own label below; it is handed to
        // the dialog as languageName.
        var name = UiFactory.Label(row, string.Empty, 44f, Color.White, bold: true);
        name.ShrinkToFit = true;
        name.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f));
        name.RectTransform.AnchoredPosition = new Vector2(nameX, 0f);
        name.RectTransform.SizeDelta = new Vector2(LANGUAGE_NAME_WIDTH, DISPLAY_ROW_HEIGHT);

        var label = UiFactory.Label(row, string.Empty, 46f, DialogLook.Text, TextAlignment.Left, bold: true);
        label.ShrinkToFit = true;
        var lr = label.RectTransform;
        lr.Pivot = new Vector2(0f, 0.5f);
        lr.AnchoredPosition = new Vector2(LABEL_INSET, 0f);
        // The label takes what is left of the row: from its inset at 28 - 390 = -362 to 16 before
        // the back button's left edge, -78 - 42 - 16 = -136, which is 226 wide. The next line
        // subtracts the row's width because the label is stretched and its size is relative to the
        // row.
        float labelWidth = previousX - (STEP_SIZE / 2f) - 16f - (LABEL_INSET - (SETTINGS_ROW_WIDTH / 2f));
        lr.SizeDelta = new Vector2(labelWidth - SETTINGS_ROW_WIDTH, 0f);
        LocalizedText.On(label, SettingsTexts.LANGUAGE);
        dialog.previousLanguage = previous;
        dialog.nextLanguage = next;
        dialog.languageName = name;
    }

    private static Button StepButton(Image row, string name, string arrow, float x, Action onClick)
    {
        // The arrow is passed as the button's label, so the object gets its readable name
        // separately on the next line.
        var button = UiFactory.Button(row, arrow, new Vector2(STEP_SIZE, STEP_SIZE), DialogLook.Blue, onClick);
        button.SceneObject.Name = name;
        button.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f));
        button.RectTransform.AnchoredPosition = new Vector2(x, 0f);
        return button;
    }

    // a volume slider to the right of its switch, centred on the switch's row; the knob at full stays within the rows' edge
    private static Slider Volume(Image panel, string name, float middle)
    {
        var slider = UiFactory.Slider(panel, name, new Vector2(SLIDER_WIDTH, SLIDER_HEIGHT), DialogLook.Darker(DialogLook.Slate, 0.6f), DialogLook.Blue, Color.White);
        // The track stops half a slider height before the rows' edge, at 390 - 32 = 358, to leave
        // room for the knob. With a width of 340 the slider is centred at 188.
        float rightEnd = (SETTINGS_ROW_WIDTH / 2f) - (SLIDER_HEIGHT / 2f);
        DialogLook.Place(slider.RectTransform, rightEnd - (SLIDER_WIDTH / 2f), middle - (SLIDER_HEIGHT / 2f), SLIDER_WIDTH, SLIDER_HEIGHT);
        return slider;
    }

    // a table under column heads: the keyboard's keys, the pad's buttons and what they do
    private static void KeyRows(Image panel, IReadOnlyList<KeyBinding> rows)
    {
        // The head row uses the first slot, so binding i goes to slot i + 1 and the first one sits
        // at 1072 + 44 = 1116. The third column has neither text nor key and stays without a head.
        KeyRow(panel, KEYS_TOP, (string.Empty, SettingsTexts.KEYBOARD), (string.Empty, SettingsTexts.GAMEPAD), (string.Empty, string.Empty), DialogLook.Title);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            KeyRow(panel, KEYS_TOP + ((i + 1) * KEY_ROW_HEIGHT), (row.Keys, row.KeysKey), (row.Pad, row.PadKey), (row.Brief, row.BriefKey), DialogLook.Text);
        }
    }

    // each cell shows its text by its localization key, or as it is when it has none (a key such as F11 reads the same everywhere)
    private static void KeyRow(Image panel, float top, (string Text, string Key) keys, (string Text, string Key) pad, (string Text, string Key) does, Color keyColor)
    {
        // Left edge of the current cell, moved on by each cell's width. The columns start at -366,
        // -122 and 140; the last takes the remaining 780 - 48 - 244 - 262 = 226 and ends at 366,
        // so widening either of the first two narrows it.
        float left = KEY_TABLE_INSET - (SETTINGS_ROW_WIDTH / 2f);
        ((string Text, string Key) Value, float Width, Color Color, bool Bold)[] cells =
        [
            (keys, KEY_COLUMN_WIDTH, keyColor, true),
            (pad, PAD_COLUMN_WIDTH, keyColor, true),
            (does, SETTINGS_ROW_WIDTH - (2f * KEY_TABLE_INSET) - KEY_COLUMN_WIDTH - PAD_COLUMN_WIDTH, DialogLook.Caption, false),
        ];
        foreach (var cell in cells)
        {
            var label = UiFactory.Label(panel, cell.Value.Text, KEY_TEXT_SIZE, cell.Color, TextAlignment.Left, bold: cell.Bold);
            label.ShrinkToFit = true;
            // The key must not be null, since its length is read; an empty one leaves the literal
            // text in place.
            if (cell.Value.Key.Length > 0)
                LocalizedText.On(label, cell.Value.Key);
            // The label is centred in its cell but 16 narrower, which keeps neighbouring columns
            // apart when a text fills its width.
            DialogLook.Place(label.RectTransform, left + (cell.Width / 2f), top, cell.Width - 16f, KEY_ROW_HEIGHT);
            left += cell.Width;
        }
    }
}
