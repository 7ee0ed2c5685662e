/*
 * Checks what KeltoFoundation.Start sets up on an engine and that running it again adds nothing.
 * The first test starts twice, loads another scene, and then searches the engine for the objects
 * that are left. The second posts a message and looks for the bus's line in the log, for both
 * build kinds with and without the optional override.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.Core;
using Kelto.Core.Settings;
using Kelto.UI;

namespace Kelto.Tests.Core;

public sealed class KeltoFoundationTests
{
    [Fact]
    public void The_start_makes_one_dispatcher_and_one_block_that_outlive_scene_loads_however_often_it_runs()
    {
        var host = new HeadlessHost();
        KeltoFoundation.Start(host.Engine);
        KeltoFoundation.Start(host.Engine);
        host.Engine.Scenes.LoadNow(host.Engine.Scenes.Add(new SceneDefinition("next", e => e.CreateObject("next-root"))));
        host.Step();

        var dispatchers = new List<Dispatcher>();
        var blocks = new List<UIBlock>();
        host.Engine.FindObjectsOfType(dispatchers);
        host.Engine.FindObjectsOfType(blocks);
        // Comparing whole lists checks number and identity together: a duplicate from the second
        // start, or an object lost in the scene load, would both show.
        Assert.Equal([Dispatcher.instance!], dispatchers);
        Assert.Equal([UIBlock.Instance!], blocks);
        Assert.True(KeltoFoundation.IsStarted(host.Engine));
        Assert.NotNull(KeltoRegistry.Current.Template(UIBlock.BLOCK_TEMPLATE));
        Assert.NotNull(KeltoRegistry.Current.Template(UIBlock.TOUCH_BLOCK_TEMPLATE));
    }

    [Theory]
    [InlineData(false, null, false)] // a release build keeps the log free of every post
    [InlineData(true, null, true)]
    [InlineData(false, true, true)]  // unless the app asks for the lines
    [InlineData(true, false, false)]
    public void The_bus_writes_its_posting_lines_only_in_development_builds_unless_told(bool developmentBuild, bool? logBusPosts, bool logged)
    {
        var host = new HeadlessHost(new EngineOptions { IsDevelopmentBuild = developmentBuild });
        var lines = new MemoryLogSink();
        host.Engine.Log.AddSink(lines);
        KeltoFoundation.Start(host.Engine, logBusPosts);

        // No observer is needed, since the posting line is written even when nobody listens.
        MessageManager.Post("Test.Message");

        Assert.Equal(logged, lines.Contains("MessageManager:Posting Notification [Test.Message]"));
    }
}
