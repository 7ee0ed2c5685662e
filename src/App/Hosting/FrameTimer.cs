using System.Diagnostics;
using Beadfall.Engine.Core;

namespace Beadfall.App.Hosting;

/// <summary>Runs frames and keeps their count and their mean and worst wall-clock cost, for the headless figures.</summary>
internal sealed class FrameTimer
{
    private readonly Stopwatch _total = Stopwatch.StartNew();
    private double _framesMilliseconds;
    private double _worst;

    public int Frames { get; private set; }

    /// <summary>Runs one frame of <paramref name="engine"/> and times it.</summary>
    public void Run(GameEngine engine)
    {
        long start = Stopwatch.GetTimestamp();
        engine.RunFrame();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _framesMilliseconds += ms;
        _worst = Math.Max(_worst, ms);
        Frames++;
    }

    /// <summary>Adds frames, game seconds, mean and worst milliseconds per frame and the wall seconds of the run.</summary>
    public void AddTo(Dictionary<string, object> report, GameEngine engine)
    {
        report["frames"] = Frames;
        report["gameSeconds"] = Math.Round(engine.Time.Time, 3);
        report["meanMsPerFrame"] = Math.Round(_framesMilliseconds / Math.Max(1, Frames), 4);
        report["worstMsPerFrame"] = Math.Round(_worst, 4);
        report["wallSeconds"] = Math.Round(_total.Elapsed.TotalSeconds, 3);
    }
}
