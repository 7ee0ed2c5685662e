using Beadfall.Engine.Core;
using Kelto.Consent;
using Kelto.Core;
using Kelto.Core.Settings;

namespace Kelto.Tests.Core.Startup;

/// <summary>The logo scene's two start-ups: the consent notice's hold on the hand-over, the splash panel, and the one load of the first scene.</summary>
public sealed class LogoStartupTests
{
    private static readonly DateTime _now = new(2025, 3, 1, 9, 30, 0, DateTimeKind.Utc);

    private const int FRAMES_PER_SECOND = 60;

    [Theory]
    [InlineData("answered")]
    [InlineData("hidden")]
    public void The_notice_holds_the_hand_over_for_as_long_as_it_is_on_screen_and_then_lets_it_go(string ending)
    {
        using var folder = new TempFolder();
        var rig = new StartupRig(folder.Path, _now, new KeltoSettings { sceneToLoad = StartupRig.FIRST_SCENE, animationTime = 1 });
        var consent = new FakeConsent { Collect = true };
        var logo = (LogoManager)rig.OpenLogo(LogoManager.NAME, consent);
        Assert.True(rig.Host.StepUntil(() => consent.StartedAt is not null, 5 * FRAMES_PER_SECOND));

        consent.IsReady = true;
        MessageManager.Post(CMPManager.InitCompletedMessageID);
        Assert.Equal((true, -1), (logo.IsConsentInit, logo.NoticeStatus));
        consent.Show();

        // a player reading the notice for a minute holds start-up for a minute: the time limit is not for them
        rig.Host.Step(60 * FRAMES_PER_SECOND);
        Assert.Null(KeltoManager.Instance);

        // the launch is on disk already: a player who closes the app on the notice has still launched it
        Assert.Equal(1, StartupRig.OnDisk(folder.Path, s => s.GetInt(KeltoManager.PlayerPrefNumAppLaunch)));

        if (ending == "answered")
            consent.Answer();
        else
            consent.Hide();
        Assert.Equal(ending == "answered" ? 0 : 1, logo.NoticeStatus);
        Assert.True(rig.Host.StepUntil(() => rig.Engine.Scenes.ActiveName == StartupRig.FIRST_SCENE, 3));
        Assert.NotNull(KeltoManager.Instance);
        Assert.Equal(1, KeltoManager.GetNumAppLaunch());
    }

    [Theory]
    [InlineData(true, 2f)]   // ready, but its message went out before anyone listened: the platform is asked
    [InlineData(false, 10f)] // never ready: start-up goes on after the limit, consent undecided
    public void The_platform_holds_start_up_until_it_is_ready_or_the_time_limit_has_passed(bool reportsReady, float seconds)
    {
        using var folder = new TempFolder();
        var rig = new StartupRig(folder.Path, _now, new KeltoSettings { sceneToLoad = StartupRig.FIRST_SCENE, animationTime = 1 });
        var consent = new FakeConsent { IsReady = reportsReady };
        rig.OpenLogo(LogoManager.NAME, consent);

        Assert.True(rig.Host.StepUntil(() => KeltoManager.Instance is not null, 20 * FRAMES_PER_SECOND));

        Assert.Equal(seconds, rig.Engine.Time.RealTime - consent.StartedAt!.Value, 0.05f);
        Assert.Equal(!reportsReady, rig.Lines.Contains("the game starts with consent undecided"));
        Assert.False(KeltoManager.IsConsentEnabledForVendor("facebook") || KeltoManager.IsConsentDisabledForVendor("facebook"));
        Assert.True(KeltoManager.LimitDataSharingForVendor("facebook"));

        // the state line is written when the state changes, not on every frame
        Assert.InRange(rig.Lines.Lines.Count(l => l.Message.Contains("::Init = ", StringComparison.Ordinal)), 1, 3);
    }

    [Theory]
    [InlineData(LogoManager.NAME)]
    [InlineData(LogoSceneManager.NAME)]
    public void A_splash_without_a_button_adds_one_more_animation_time_before_the_privacy_step(string path)
    {
        float Reached(bool splash)
        {
            using var folder = new TempFolder();
            var rig = new StartupRig(folder.Path, _now, new KeltoSettings { sceneToLoad = StartupRig.FIRST_SCENE, animationTime = 2, splashPanel = splash ? StartupRig.SPLASH : string.Empty });
            rig.RegisterSplash(withButton: false);
            rig.OpenLogo(path);

            // the consent path then waits a second more before the hand-over; the GDPR path asks for its dialog at once
            Assert.True(rig.Host.StepUntil(() => path == LogoManager.NAME ? KeltoManager.Instance is not null : rig.Lines.Contains("LoadGDPR"), 20 * FRAMES_PER_SECOND));
            Assert.Equal(splash, rig.Engine.Find(StartupRig.SPLASH) is not null);
            return rig.Engine.Time.RealTime;
        }

        Assert.Equal(2f, Reached(splash: true) - Reached(splash: false), 0.05f);
    }

    [Theory]
    [InlineData(LogoManager.NAME)]
    [InlineData(LogoSceneManager.NAME)]
    public void The_first_scene_loads_once_however_often_the_splash_button_is_pressed_and_the_managers_outlive_it(string path)
    {
        using var folder = new TempFolder();
        // the GDPR dialog is not what this is about: outside the GDPR area it calls back at once
        var rig = new StartupRig(folder.Path, _now, new KeltoSettings { sceneToLoad = StartupRig.FIRST_SCENE, animationTime = 1, splashPanel = StartupRig.SPLASH, gdprApplies = GdprApplies.Never });
        rig.RegisterSplash(withButton: true);
        rig.OpenLogo(path);
        Assert.True(rig.Host.StepUntil(() => rig.Engine.Find(StartupRig.SPLASH) is not null, 5 * FRAMES_PER_SECOND));

        for (int press = 0; press < 4 && rig.Engine.Scenes.ActiveName == StartupRig.LOGO_SCENE; press++)
        {
            rig.Host.Tap(540f, 960f);
            rig.Host.Step(20);
        }

        Assert.True(rig.Host.StepUntil(() => rig.Engine.Scenes.ActiveName == StartupRig.FIRST_SCENE, 5 * FRAMES_PER_SECOND));
        rig.Host.Step(5 * FRAMES_PER_SECOND);
        Assert.Equal((1, 1), (rig.FirstSceneLoads, rig.HandOverPosts));
        var roots = new List<KeltoManager>();
        rig.Engine.FindObjectsOfType(roots);
        Assert.Single(roots);
        Assert.True(path == LogoManager.NAME || GDPRManager.Instance is not null, "the GDPR manager did not outlive the logo");
    }

    [Fact]
    public void The_GDPR_start_up_stays_on_the_logo_without_a_first_scene_and_quits_without_settings()
    {
        using var folder = new TempFolder();
        var rig = new StartupRig(folder.Path, _now, new KeltoSettings { sceneToLoad = string.Empty, animationTime = 1 });
        rig.OpenLogo(LogoSceneManager.NAME);
        rig.Host.Step(30 * FRAMES_PER_SECOND);
        Assert.Equal((StartupRig.LOGO_SCENE, false, false), (rig.Engine.Scenes.ActiveName, rig.Lines.Contains("LoadGDPR"), rig.Engine.QuitRequested));

        // a logo whose component has no settings and whose content holds none cannot start the app
        var bare = new StartupRig(folder.Path, _now);
        bare.Host.ExpectErrors();
        bare.Engine.Scenes.LoadNow(bare.Engine.Scenes.Add(new SceneDefinition(StartupRig.LOGO_SCENE, e => e.CreateObject("Startup").AddComponent<LogoSceneManager>())));
        Assert.True(bare.Lines.Contains("Marlo Settings not found!"));
        Assert.Equal((true, -1), (bare.Engine.QuitRequested, bare.Engine.ExitCode));
    }
}
