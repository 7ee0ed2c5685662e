/*
 * Starts the game in process on level 2, with a headless platform and a fresh data folder, and
 * checks after one frame that the framework root exists while the consent and update managers do
 * not.
 */
using Beadfall.App.Cli;
using Beadfall.App.Hosting;
using Beadfall.Engine.Headless;
using Kelto.Consent;
using Kelto.Core;
using Kelto.Services;

namespace Beadfall.App.Tests;

/// <summary>A start straight into a level is never held up by the logo's update check or consent notice.</summary>
public class DirectStartTests
{
    [Fact]
    public void A_level_asked_for_by_number_starts_with_the_framework_root_and_no_privacy_step()
    {
        using var data = new TempFolder();
        var command = CommandLine.Parse(["--headless", "--level", "2", "--data-dir", data.Path], out string error)!;
        Assert.True(error.Length == 0, error);
        var engine = GameSetup.Create(new HeadlessPlatform(), command, AppPaths.Resolve(data.Path, null), fileLog: null, console: new Beadfall.Engine.Core.MemoryLogSink());
        engine.RunFrame();

        Assert.NotNull(KeltoManager.Instance);
        // The data folder is new, so the first launch must be counted as 1 even though the logo
        // scene is skipped.
        Assert.Equal(1, KeltoManager.GetNumAppLaunch());
        Assert.Null(CMPManager.Instance);
        Assert.Null(UpdateMananger.Instance);
        Assert.NotEqual(Game.Meta.SceneNames.LOGO_SCENE, engine.Scenes.ActiveIndex);
        // Both answers being false means that no consent choice was recorded either way.
        Assert.False(KeltoManager.IsConsentEnabledForVendor("c:singularl-EVfqt4nB") || KeltoManager.IsConsentDisabledForVendor("c:singularl-EVfqt4nB"));
    }
}
