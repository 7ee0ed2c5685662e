using BenchmarkDotNet.Attributes;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Play.Bot;
using Beadfall.Game.Scenes;

namespace Beadfall.Bench;

/// <summary>
/// One frame of the busy two-path dev level with the default bot playing it through the scripted
/// pointer: shots, fits, matches, roll-backs, score flights and spawns. Every iteration opens the
/// level afresh, lets both chains enter, then measures a minute of play at 60 frames a second.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FRAMES_PER_ITERATION, 1)]
public class AutoplayBench
{
    public const int LEVEL = 2;
    public const int FRAMES_PER_ITERATION = 3600;

    /// <summary>Frames before measuring: both chains have entered and the bot has started.</summary>
    public const int WARM_UP_FRAMES = 600;

    private HeadlessHost _host = null!;
    private AutoPlayer _bot = null!;
    private ulong _seed = 1;

    [IterationSetup]
    public void OpenLevel()
    {
        _host = new HeadlessHost(new EngineOptions
        {
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            Seed = _seed,
        })
        {
            // a benchmark plays as the app does: a logged error is reported, the run goes on
            FailOnLoggedErrors = false,
        };
        GameScenes.Register(_host.Engine);
        _host.Engine.Scenes.LoadNow(GameScenes.PlayLevel(_host.Engine, LEVEL));
        _bot = new AutoPlayer(_host.Engine, _host.Pointer, new BotSkill(BotSkill.DEFAULT_LEVEL), _seed);
        for (int i = 0; i < WARM_UP_FRAMES; i++)
            Frame();
        _seed++;
    }

    [Benchmark]
    public void Frame()
    {
        _bot.Tick();
        _host.Step();
    }
}
