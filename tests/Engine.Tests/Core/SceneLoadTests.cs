/*
 * Drives scene changes through a headless host and checks when they happen. AddScene registers a
 * scene whose root object reports its callbacks to the list all recorders share, so one assertion
 * covers the order across scenes. Scenes get their build index in the order they are added.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Tests.Core;

public class SceneLoadTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    private GameEngine Engine => _host.Engine;

    private void AddScene(string name) =>
        Engine.Scenes.Add(new SceneDefinition(name, e => e.CreateObject(name + "-root").AddComponent<CallRecorder>(c =>
        {
            c.Calls = _calls;
            c.Label = name;
        })));

    [Fact]
    public void Load_takes_effect_at_the_frame_boundary_and_survivors_carry_over()
    {
        AddScene("Logo");
        AddScene("Home");
        var loaded = new List<string>();
        // Looks up the root while the event is being raised, so "True" in the entry proves the
        // scene was already built by then.
        Engine.Scenes.SceneLoaded += (index, name) => loaded.Add($"{index}:{name}:{Engine.Find(name + "-root") is not null}");
        Engine.Scenes.LoadNow(0);
        var keeper = Engine.CreateObject("keeper");
        keeper.AddComponent<CallRecorder>(c =>
        {
            c.Calls = _calls;
            c.Label = "keeper";
        });
        Engine.KeepAcrossScenes(keeper);
        _host.Step();
        // Drops the calls from the first load and frame, leaving only those around the change.
        _calls.Clear();

        Assert.True(Engine.Scenes.Load("Home"));
        Assert.Equal("Logo", Engine.Scenes.ActiveName);
        _host.Step();

        // Logo finishes its frame and is torn down before Home wakes, while keeper gets no
        // OnDisable or OnDestroy.
        Assert.Equal(
            ["Logo.Update@2", "keeper.Update@2", "Logo.LateUpdate@2", "keeper.LateUpdate@2", "Logo.OnDisable", "Logo.OnDestroy", "Home.Awake", "Home.OnEnable"],
            _calls);
        Assert.Equal(["0:Logo:True", "1:Home:True"], loaded);
        Assert.Equal("Home", Engine.Scenes.ActiveName);
        Assert.False(keeper.IsDestroyed);
        Assert.Null(Engine.Find("Logo-root"));
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_a_log_line()
    {
        var sink = new MemoryLogSink();
        Engine.Log.AddSink(sink);
        AddScene("Home");
        // Both refusals log an error, which would make Step throw outside this scope.
        using (_host.ExpectingErrors("SceneManager >> no scene"))
        {
            Assert.False(Engine.Scenes.Load(5));
            Assert.False(Engine.Scenes.Load("Nowhere"));
            _host.Step();
        }

        Assert.Equal(-1, Engine.Scenes.ActiveIndex);
        Assert.True(sink.Contains("no scene named 'Nowhere'"));
        Assert.True(sink.Contains("build index 5"));
    }
}
