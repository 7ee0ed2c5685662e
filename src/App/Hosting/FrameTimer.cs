using System.Diagnostics;
using Beadfall.Engine.Core;

namespace Beadfall.App.Hosting;

/// <summary>
/// Runs frames and keeps their count, their mean and worst wall-clock cost and, after the first
/// <see cref="WARM_UP_FRAMES"/> (scene building, first-use painting), the bytes they allocate.
/// </summary>
internal sealed class FrameTimer
{
    public const int WARM_UP_FRAMES = 120;

    private readonly Stopwatch _total = Stopwatch.StartNew();
    private double _framesMilliseconds;
    private double _worst;
    private long _steadyBytes;
    private int _steadyFrames;
    private int _allocationFreeFrames;

    public int Frames { get; private set; }

    /// <summary>Runs one frame of <paramref name="engine"/> and times it.</summary>
    public void Run(GameEngine engine)
    {
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        engine.RunFrame();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        if (Frames >= WARM_UP_FRAMES)
        {
            _steadyBytes += bytes;
            _steadyFrames++;
            if (bytes == 0)
                _allocationFreeFrames++;
        }

        _framesMilliseconds += ms;
        _worst = Math.Max(_worst, ms);
        Frames++;
    }

    /// <summary>
    /// Adds frames, game seconds, mean and worst milliseconds per frame, the mean bytes allocated per
    /// frame after warm-up with the share of those frames that allocated nothing, and the wall seconds.
    /// </summary>
    public void AddTo(Dictionary<string, object> report, GameEngine engine)
    {
        report["frames"] = Frames;
        report["gameSeconds"] = Math.Round(engine.Time.Time, 3);
        report["meanMsPerFrame"] = Math.Round(_framesMilliseconds / Math.Max(1, Frames), 4);
        report["worstMsPerFrame"] = Math.Round(_worst, 4);
        report["bytesPerFrame"] = Math.Round((double)_steadyBytes / Math.Max(1, _steadyFrames), 1);
        report["allocationFreeFrames"] = Math.Round((double)_allocationFreeFrames / Math.Max(1, _steadyFrames), 4);
        report["wallSeconds"] = Math.Round(_total.Elapsed.TotalSeconds, 3);
    }
}
