using System.Diagnostics;
using System.Threading;
using Beadfall.App.Cli;
using Beadfall.Engine.Core;
using Kelto.Services;

namespace Beadfall.App.Hosting;

/// <summary>
/// A window run's quality level: the one the command line forces, or automatic quality by frame
/// rate; and the slow frames that show automatic quality at work.
/// </summary>
internal sealed class WindowQuality
{
    private readonly long _slowTicks;

    private WindowQuality(int slowFramesMs) => _slowTicks = slowFramesMs * Stopwatch.Frequency / 1000;

    /// <summary>
    /// Called once, when the engine has loaded its first scene and before its first frame: forces
    /// the level, or attaches automatic quality on an object kept across scenes.
    /// </summary>
    public static WindowQuality Start(GameEngine engine, CommandLine command)
    {
        if (command.Quality is int level)
            engine.App.SetQualityLevel(level, applyExpensiveChanges: true);
        else if (command.AdjustsQuality)
            AutoQualityFPS.Attach(engine, a => a.ShowDebugLog |= command.LogsQuality);
        return new WindowQuality(command.SlowFramesMs);
    }

    /// <summary>
    /// Called after every frame: with slow frames asked for, holds the loop for that long. It spins
    /// rather than sleeps, so the frame takes the time asked for and not what the scheduler rounds it to.
    /// </summary>
    public void FrameEnded()
    {
        if (_slowTicks <= 0)
            return;
        long until = Stopwatch.GetTimestamp() + _slowTicks;
        while (Stopwatch.GetTimestamp() < until)
            Thread.SpinWait(64);
    }
}
