using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;
using Beadfall.Game.Meta;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Beadfall.Game.Templates;
using Kelto.Ads;

namespace Beadfall.Game.Tests.Level;

/// <summary>The level set-up in the real level scene, headless, on the development levels.</summary>
public class StartTests
{
    private static readonly string _devContent = Path.Combine(AppContext.BaseDirectory, "content");

    // a level scene on a screen of the given size; `before` runs on the bound, empty store before the scene loads
    private static HeadlessHost Open(int level, int width = 1080, int height = 1920, Action? before = null)
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = _devContent, Seed = 7 });
        host.Platform.ScreenWidth = width;
        host.Platform.ScreenHeight = height;
        CPlayerPrefs.useRijndael = true;
        before?.Invoke();
        host.Engine.Scenes.Add(LevelScene.Definition(level));
        host.Engine.Scenes.LoadNow(0);
        host.Step();
        return host;
    }

    [Theory]
    [InlineData(1080, 2160, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(0, 1920, false)] // a minimised window
    public void A_banner_is_asked_for_on_screens_twice_as_tall_as_wide(int width, int height, bool banner)
    {
        Open(2, width, height, () => LevelController.SetCurrentLevel(5));

        Assert.Equal(banner ? 1 : 0, AdvertisementManager.BannerRequests);
        // the level given to the scene is the one played and its attempt counted; the saved current
        // level stays, and the entry counts under the level scene's own name
        Assert.Equal(2, MainController.instance!.level);
        Assert.Equal(5, LevelController.GetCurrentLevel());
        Assert.Equal(1, CPlayerPrefs.GetInt("num_attempt_level_2", 0));
        Assert.Equal(1, CPlayerPrefs.GetInt("numof_enter_scene_Level", 0));
        Assert.False(CPlayerPrefs.HasKey("numof_enter_scene_"));
    }

    [Theory]
    [InlineData(4, true, true, Guide.Type.TipSkipBall)] // level 4 shows the skip tip even when done before
    [InlineData(5, false, true, Guide.Type.TipSkipBall)] // level 5 keeps the skip tip while it is not done
    [InlineData(5, true, true, Guide.Type.TipSwitchBalls)]
    public void The_first_levels_show_one_tip(int level, bool skipDone, bool switchTipDone, Guide.Type expected)
    {
        var host = Open(level, before: () =>
        {
            CPlayerPrefs.SetBool(Guide.DoneKey(Guide.Type.TipSkipBall), skipDone);
            CPlayerPrefs.SetBool(Guide.DoneKey(Guide.Type.TipSwitchBalls), switchTipDone);
        });
        var guides = GuideController.instance!;

        Guide.Type[] tips = [Guide.Type.TipSkipBall, Guide.Type.TipSwitchBalls, Guide.Type.BeatBoss2];
        Assert.Equal([expected], tips.Where(guides.IsShowing));

        // a tip goes by itself and is then remembered as done
        host.Step((int)(GuidePanels.TIP_TIME * 60) + 2);
        Assert.False(guides.IsShowing(expected));
        Assert.True(Guide.IsDone(expected));
    }

    [Fact]
    public void The_swap_guide_shows_after_two_seconds_until_the_player_swaps()
    {
        var host = Open(1);
        var guides = GuideController.instance!;
        host.Step(110);
        Assert.False(guides.IsShowing(Guide.Type.SwitchBalls));
        host.Step(12);
        Assert.True(guides.IsShowing(Guide.Type.SwitchBalls));

        // the key the guide names swaps the balls and ends the guide
        host.Pointer.SetKey(Key.Space, true);
        host.Step();
        host.Pointer.SetKey(Key.Space, false);
        host.Step();
        Assert.False(guides.IsShowing(Guide.Type.SwitchBalls));
        Assert.True(Guide.IsDone(Guide.Type.SwitchBalls));

        // the next start of a level leaves it hidden
        var next = Open(1, before: () => CPlayerPrefs.SetBool(Guide.DoneKey(Guide.Type.SwitchBalls), true));
        next.Step(180);
        Assert.False(GuideController.instance!.IsShowing(Guide.Type.SwitchBalls));
    }

    [Theory]
    [InlineData(8, false, true, true, null)]
    [InlineData(8, false, false, true, Guide.Type.TipSkipBall)]
    [InlineData(8, false, true, false, Guide.Type.TipSwitchBalls)]
    [InlineData(7, false, true, true, Guide.Type.TipSwitchBalls)]
    [InlineData(2, true, false, false, Guide.Type.BeatBoss2)] // at most one tip, and the boss's comes first
    public void The_tip_rules(int level, bool boss2, bool skipDone, bool switchDone, Guide.Type? expected)
    {
        bool IsDone(Guide.Type type) => type == Guide.Type.TipSkipBall ? skipDone : switchDone;
        Assert.Equal(expected, MainController.ChooseTip(level, boss2, IsDone));
    }
}
