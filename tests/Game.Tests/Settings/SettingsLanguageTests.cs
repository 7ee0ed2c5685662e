/*
 * Opens the settings dialog from the home scene, taps to the next language and back, and compares
 * texts in the dialog and on the home screen behind it after each tap.
 */
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Tests.Dialogs;
using Beadfall.Game.Tests.Map;
using Kelto.Core;
using Kelto.Services;

namespace Beadfall.Game.Tests.Settings;

/// <summary>The settings screen's language choice in the real home scene, headless.</summary>
public class SettingsLanguageTests
{
    [Fact]
    public void A_step_on_the_language_choice_switches_every_text_on_screen_at_once_and_keeps_the_choice()
    {
        using var rig = new MapRig();
        rig.Engine.Scenes.LoadNow(SceneNames.HOME_SCENE);
        rig.Host.Step(2);
        var play = rig.Engine.Find("Play")!.GetComponentInChildren<Text>()!;
        Assert.Equal("Play", play.Value);

        rig.Tap(rig.Engine.Find("Settings")!.GetComponent<Button>()!);
        var screen = Assert.IsType<SettingsDialog>(DialogController.instance!.current);
        // Lets the opening animation finish before the language buttons are tapped.
        rig.Host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));
        Assert.Equal(("Settings", "English"), (screen.title!.Value, screen.languageName!.Value));
        rig.Tap(screen.nextLanguage!);

        // The Play label was fetched before the dialog opened, so the same text object must change
        // in place.
        Assert.Equal(("Ajustes", "Español", "Jugar"), (screen.title!.Value, screen.languageName!.Value, play.Value));
        // The stored value is the language code, not the name shown on screen.
        Assert.Equal("es", FilePrefs.GetString(LanguageChoice.PREFERENCE_KEY));

        rig.Tap(screen.previousLanguage!);

        Assert.Equal(("Settings", "English", "Play"), (screen.title!.Value, screen.languageName!.Value, play.Value));
    }
}
