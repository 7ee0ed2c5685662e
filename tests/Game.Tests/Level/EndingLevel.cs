using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Meta;
using Beadfall.Game.Play;

namespace Beadfall.Game.Tests.Level;

/// <summary>
/// A level controller without a record (its set-up stays off) and a three-star score bar, on a
/// fresh in-memory store: enough to end a level by hand and read what it saved.
/// </summary>
internal sealed class EndingLevel
{
    public const float STEP = 1f / 60f;

    public EndingLevel(int level = 3, int numPaths = 1)
    {
        Host = new HeadlessHost(new EngineOptions { Seed = 1 }, STEP);
        var engine = Host.Engine;
        Progress = engine.CreateObject("bar").AddComponent<CProgress>(p =>
        {
            p.targetsPercent = [0.3f, 0.6f, 1f];
            p.maxProgress = 1000f;
        });
        Main = engine.CreateObject("main").AddComponent<MainController>(m =>
        {
            m.level = level;
            m.numPaths = numPaths;
            m.progress = Progress;
            m.Enabled = false;
        });
        Host.Step(); // the bar's first frame
    }

    public HeadlessHost Host { get; }

    public MainController Main { get; }

    public CProgress Progress { get; }

    public float Now => Host.Engine.Time.Time;

    /// <summary>Sets the saved unlocked level and the saved stars of the controller's level.</summary>
    public void Save(int unlocked, int stars)
    {
        LevelController.SetUnlockLevel(unlocked);
        if (stars > 0)
            LevelController.SetNumStar(Main.level, stars);
    }
}
