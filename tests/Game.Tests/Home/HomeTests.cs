/*
 * Runs the home scene in a headless rig, from the logo through to the map. Two tests start the
 * framework and load the logo, then step until the start-up hands over to home, once directly and
 * once through the terms and consent dialogs. The others load home straight away to check the back
 * key and the tablet layout. Buttons are found by object name and tapped through the rig, and each
 * wait has a step limit, so a broken hand-over fails instead of hanging.
 */
using Beadfall.Engine.Input;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Scenes;
using Beadfall.Game.Tests.Map;
using Beadfall.Engine.Core;
using Kelto.Consent;
using Kelto.Core;
using Kelto.Core.Settings;
using Kelto.Vendors.ConsentDialogs;

namespace Beadfall.Game.Tests.Home;

/// <summary>The home scene: the road from the logo to the map, the back key's quit question, and the tablet layout.</summary>
public class HomeTests
{
    [Fact]
    public void The_logo_leads_home_with_its_music_and_version_texts_and_play_fades_to_the_map()
    {
        using var rig = new MapRig();
        // The framework is started before the logo is loaded, since it is the framework that takes
        // the game on from the logo to home.
        KeltoFoundation.Start(rig.Engine);
        rig.Engine.Scenes.LoadNow(SceneNames.LOGO_SCENE);

        // the logo stays its time, the start-up hands over, and the framework root loads home
        Assert.True(rig.Host.StepUntil(() => rig.Engine.Scenes.ActiveIndex == SceneNames.HOME_SCENE, 900), "the logo never handed over to home");
        rig.Host.Step(2);
        Assert.Equal(HomeScene.NAME, rig.Engine.Scenes.ActiveName);
        Assert.True(rig.Host.StepUntil(() => Music.instance!.currentType == Music.Type.Home, 60), "home plays no music");
        Assert.Equal("1.0.0", CPlayerPrefs.GetString(FirstSceneController.ANDROID_VERSION_KEY));
        Assert.Equal("1.0", CPlayerPrefs.GetString(FirstSceneController.IOS_VERSION_KEY));
        Assert.Equal("1.0.0.0", CPlayerPrefs.GetString(FirstSceneController.WP_VERSION_KEY));

        rig.Tap(FindButton(rig, "Play"));
        Assert.True(rig.Host.StepUntil(() => rig.Engine.Scenes.ActiveIndex == SceneNames.MAP_SCENE, 60), "play never reached the map");
    }

    [Fact]
    public void On_the_GDPR_path_the_home_shield_reopens_the_consent_dialog_with_the_answers_given_at_start()
    {
        using var rig = new MapRig();
        // The shared settings are assigned inside this engine's context and before the framework
        // starts, so the start-up reads the consent path and the scene to load from them.
        using (EngineContext.Enter(rig.Engine))
            KeltoSettings.Shared = new KeltoSettings { sceneToLoad = HomeScene.NAME, logoStartup = VendorConsent.GDPR_DIALOG_PATH, gdprApplies = GdprApplies.Always };
        KeltoFoundation.Start(rig.Engine);
        rig.Engine.Scenes.LoadNow(SceneNames.LOGO_SCENE);

        Assert.True(rig.Host.StepUntil(() => rig.Engine.FindObjectOfType<TermsOfServiceDialog>() is not null, 900), "the logo never showed the terms: ");
        rig.Host.Step(30);
        rig.Tap(FindButton(rig, GdprTexts.ACCEPT));
        Assert.True(rig.Host.StepUntil(() => rig.Engine.FindObjectOfType<ConsentDialog>() is not null, 120), "accepting the terms showed no consent dialog");
        rig.Host.Step(30);
        // Analytics is switched on and ads is left alone, so the two answers differ. The reopened
        // dialog can then match both only by showing what was saved, not one value for every
        // toggle.
        rig.Engine.FindObjectOfType<ConsentDialog>()!.Toggles[GDPRManager.ANALYTICS_CONSENT].IsOn = true;
        rig.Tap(FindButton(rig, GdprTexts.SAVE));
        Assert.True(rig.Host.StepUntil(() => rig.Engine.Scenes.ActiveIndex == SceneNames.HOME_SCENE, 300), "saving never led home");
        // Lets home run for a while before its shield is tapped.
        rig.Host.Step(30);

        rig.Tap(FindButton(rig, "CMPSettingsIcon"));
        Assert.True(rig.Host.StepUntil(() => rig.Engine.FindObjectOfType<ConsentDialog>() is not null, 60), "the shield opened no consent dialog");
        var dialog = rig.Engine.FindObjectOfType<ConsentDialog>()!;
        Assert.False(dialog.Toggles[GDPRManager.ADS_CONSENT].IsOn);
        Assert.True(dialog.Toggles[GDPRManager.ANALYTICS_CONSENT].IsOn);
    }

    [Fact]
    public void The_back_key_offers_to_quit_only_when_no_dialog_is_in_front_and_yes_quits()
    {
        using var rig = new MapRig();
        rig.Engine.Scenes.LoadNow(SceneNames.HOME_SCENE);
        rig.Host.Step(2);
        var dialogs = DialogController.instance!;

        // a dialog in front: the back key closes it and asks nothing
        dialogs.ShowOkDialog("Notice", "Hello", null, DialogShow.STACK);
        rig.Host.Step();
        rig.Press(Key.Escape);
        Assert.True(rig.Host.StepUntil(() => !dialogs.IsDialogShowing(), 120), "the back key left the dialog open");
        // The dialog is already gone here; the extra steps show that the same key press does not
        // go on to open the quit question.
        rig.Host.Step(5);
        Assert.False(dialogs.IsDialogShowing());

        // With nothing in front, a second press is what brings up the question.
        rig.Press(Key.Escape);
        Assert.True(dialogs.IsDialogShowing(DialogType.QuitGame));
        rig.Host.Step(30);
        rig.Tap(FindButton(rig, "Quit"));
        Assert.True(rig.Engine.QuitRequested);
    }

    /// <summary>
    /// The long side over the short side decides: 960/540 is 1.78 and 2340/1080 is 2.17, both
    /// phones, while 2048/1536 is 1.33 and 1920/1200 is 1.6, both tablets. The landscape row shows
    /// that orientation does not matter, and a screen of zero size must give false.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)] // the default window: a phone
    [InlineData(1080, 2340, false)]
    [InlineData(1536, 2048, true)] // 4:3
    [InlineData(1200, 1920, true)] // 16:10
    [InlineData(2048, 1536, true)]
    [InlineData(0, 0, false)]
    public void A_tablet_is_told_by_the_shape_of_its_screen(int width, int height, bool tablet) =>
        Assert.Equal(tablet, HomeController.IsTablet(width, height));

    [Theory]
    [InlineData(540, 960, HomeScene.ICON_X)]
    [InlineData(1536, 2048, HomeController.TABLET_ICON_X)]
    public void On_a_tablet_the_consent_icon_moves_in_keeping_its_height(int width, int height, float x)
    {
        using var rig = new MapRig(screenWidth: width, screenHeight: height);
        rig.Engine.Scenes.LoadNow(SceneNames.HOME_SCENE);
        var icon = rig.Engine.Find("CMPSettingsIcon")!.GetComponent<RectTransform>()!;
        // The height is read before the scene is stepped and compared afterwards, so the layout
        // may change x but must leave y as the scene built it.
        float y = icon.AnchoredPosition.Y;
        rig.Host.Step(2);
        Assert.Equal(new Vector2(x, y), icon.AnchoredPosition);
    }

    /// <summary>
    /// A name that is not in the scene throws here, so callers first wait until the dialog or scene
    /// holding the button is there.
    /// </summary>
    private static Button FindButton(MapRig rig, string name) => rig.Engine.Find(name)!.GetComponent<Button>()!;
}
