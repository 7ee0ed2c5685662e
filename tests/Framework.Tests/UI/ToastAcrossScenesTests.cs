/*
 * Checks that an engine has one toast, that it carries its waiting messages over a scene change,
 * and that the settings decide which template builds it. The constructor sets up a headless engine
 * with two scenes and enters the first. The tests get their toast from KeltoToast.CreateOnce and
 * move time on only by stepping the host.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.Core.Settings;
using Kelto.UI;

namespace Kelto.Tests.UI;

public sealed class ToastAcrossScenesTests
{
    private readonly HeadlessHost _host = new(new EngineOptions { Seed = 1 });
    private readonly int _second;

    public ToastAcrossScenesTests()
    {
        int first = _host.Engine.Scenes.Add(new SceneDefinition("First", e => e.CreateObject("First thing")));
        _second = _host.Engine.Scenes.Add(new SceneDefinition("Second", e => e.CreateObject("Second thing")));
        _host.Engine.Scenes.LoadNow(first);
        _host.Step();
    }

    [Fact]
    public void The_one_toast_outlives_a_scene_change_with_what_it_still_had_to_show()
    {
        var toast = KeltoToast.CreateOnce(_host.Engine, new KeltoSettings());
        // A second call with a settings object of its own still returns the toast made by the
        // first.
        Assert.Same(toast, KeltoToast.CreateOnce(_host.Engine, new KeltoSettings()));
        _host.Step();
        toast.ShowMessage("before", 0.2f);
        toast.ShowMessage("after", 0.2f);

        _host.Engine.Scenes.LoadNow(_second);

        // "after" was still waiting when the scene changed, so it can only appear if the queue
        // came through the load.
        Assert.True(_host.StepUntil(() => toast.CurrentText == "after", 120));
        Assert.False(toast.SceneObject.IsDestroyed);
        Assert.Same(toast, KeltoToast.instance);
        Assert.Null(_host.Engine.Find("First thing"));
    }

    [Fact]
    public void The_toast_comes_from_the_template_the_settings_name_or_else_from_the_frameworks_own()
    {
        int made = 0;
        KeltoRegistry.Current.RegisterTemplate("Branded", new Template("Branded", e =>
        {
            made++;
            return KeltoToast.Create(e).SceneObject;
        }));

        KeltoToast.CreateOnce(_host.Engine, new KeltoSettings { ToastTemplate = "Branded" });
        // The counter shows that the registered factory ran, and ran once, rather than the
        // framework's own.
        Assert.Equal(1, made);

        // an engine of its own: an unknown name is logged and the framework's toast is made
        var other = new HeadlessHost(new EngineOptions { Seed = 1 });
        var lines = new MemoryLogSink();
        other.Engine.Log.AddSink(lines);
        var toast = KeltoToast.CreateOnce(other.Engine, new KeltoSettings { ToastTemplate = "Missing" });
        Assert.Equal(KeltoToast.NAME, toast.SceneObject.Name);
        Assert.True(lines.Contains("ToastTemplate 'Missing'"));
    }
}
