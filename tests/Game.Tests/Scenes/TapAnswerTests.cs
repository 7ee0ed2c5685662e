/*
 * Taps buttons in the real home, map and level scenes and checks the text of the toast that
 * answers. Open loads a scene with its texts, Tap sends a pointer tap to the centre of a control,
 * and the tests read the result from KeltoToast.instance. AssertToastOnTop then compares canvas
 * sort orders, because a toast hidden behind a dialog would be no answer.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Shop;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Beadfall.Game.Templates;
using Beadfall.Game.Tests.Shop;
using Beadfall.Game.Tests.Texts;
using Kelto.UI;

namespace Beadfall.Game.Tests.Scenes;

/// <summary>
/// Taps that can do nothing else in this build still get a visible answer: a toast, drawn above
/// everything the scene shows, in the real home, map and level scenes.
/// </summary>
public class TapAnswerTests
{
    private const string NO_VIDEO = "No video to watch right now. Try again later.";
    private const string NO_STORE = "Rating is not available in this version yet.";

    private static readonly string _devContent = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_home_consent_icon_says_the_privacy_settings_are_coming()
    {
        var host = Open(SceneNames.HOME_SCENE);
        // The tap goes through the pointer rather than calling a handler, so the icon must really
        // be reachable on screen.
        Tap(host, host.Engine.Find("CMPSettingsIcon")!.GetComponent<RectTransform>()!);

        Assert.Equal("Privacy settings are coming soon", KeltoToast.instance!.CurrentText);
        AssertToastOnTop(host.Engine);
    }

    [Theory]
    [InlineData(false, "FreeRubies", NO_VIDEO)]
    [InlineData(false, "MoreRubies", NO_VIDEO)]
    [InlineData(false, "RateGame", NO_STORE)]
    [InlineData(true, "FreeRubies", NO_VIDEO)]
    [InlineData(true, "RateGame", NO_STORE)]
    public void The_shops_watch_and_rate_say_what_came_of_the_tap_on_the_map_and_in_a_level(bool inLevel, string offer, string expected)
    {
        var host = Open(inLevel ? -1 : SceneNames.MAP_SCENE);
        // Taken before the tap, to show that a watch or rate offer which leads nowhere pays no
        // coins.
        int coins = CurrencyController.GetBalance();
        var shop = ShopDialog.Open(ShopDialog.COINS_TAB)!;
        // Lets the dialog's show animation run out, so the button's rectangle is measured where it
        // comes to rest.
        host.Step(ShopRig.Frames(DialogAnimations.SHOW_TIME));

        var button = ShopRig.Find(shop.SceneObject, "Rim", "Panel", "CoinTab", offer).GetComponentInChildren<Button>()!;
        Tap(host, button.RectTransform);

        Assert.Equal(expected, KeltoToast.instance!.CurrentText);
        Assert.Equal(coins, CurrencyController.GetBalance());
        AssertToastOnTop(host.Engine);
    }

    [Fact]
    public void Rate_thanks_the_player_when_a_store_page_opens()
    {
        var host = Open(SceneNames.MAP_SCENE);
        int opened = 0;
        // Takes the place of opening a store page and counts the calls. With a handler set, the
        // same button must thank the player instead of showing NO_STORE.
        JobWorker.onLink2Store = () => opened++;
        var shop = ShopDialog.Open(ShopDialog.COINS_TAB)!;
        host.Step(ShopRig.Frames(DialogAnimations.SHOW_TIME));

        Tap(host, ShopRig.Find(shop.SceneObject, "Rim", "Panel", "CoinTab", "RateGame").GetComponentInChildren<Button>()!.RectTransform);

        Assert.Equal(1, opened);
        Assert.Equal("Thank you for rating the game!", KeltoToast.instance!.CurrentText);
    }

    // the scene by build number, or level 1 for -1
    private static HeadlessHost Open(int scene)
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = _devContent, Seed = 5 });
        CPlayerPrefs.useRijndael = true;
        // Texts are loaded before the scene, so its labels and toasts can find their wording from
        // the first frame.
        TestTexts.Load(host.Engine);
        GameScenes.Register(host.Engine);
        host.Engine.Scenes.LoadNow(scene < 0 ? GameScenes.PlayLevel(host.Engine, 1) : scene);
        // A level gets 30 frames to set itself up, the other scenes 3.
        host.Step(scene < 0 ? 30 : 3);
        return host;
    }

    private static void Tap(HeadlessHost host, RectTransform target)
    {
        // The canvas centre is used directly as the pointer position, so the two must share one
        // coordinate system here.
        var centre = target.GetCanvasRect().Center;
        host.Tap(centre.X, centre.Y);
    }

    // only the screen fader, clear unless a scene is changing, draws over the toast
    private static void AssertToastOnTop(GameEngine engine)
    {
        var canvases = new List<Canvas>();
        engine.FindObjectsOfType(canvases);
        // The comparison below is strict: a canvas with the same order as the toast fails too,
        // since equal orders do not settle which is drawn last.
        int toast = KeltoToast.instance!.GetComponent<Canvas>()!.SortOrder;
        Assert.All(
            canvases.Where(c => c.SceneObject.Name is not (KeltoToast.NAME or ScreenFaderTemplate.NAME)),
            c => Assert.True(c.SortOrder < toast, $"{c.SceneObject.Name} draws over the toast"));
    }
}
