using System.Diagnostics;
using System.Text.Json;

namespace Beadfall.Bare;

/// <summary>
/// What <c>--frame-stats</c> prints at exit, figured as the game figures its own: the start-up
/// figures taken when the first frame has been presented (time since the process started, CPU time
/// spent, peak memory) and the time of every later frame as mean, p50, p95, p99 and worst.
/// </summary>
internal sealed class FrameStats
{
    private readonly List<double> _frameMs = new(capacity: 4096);
    private long _lastTimestamp;
    private double _firstFrameMs;
    private double _cpuMsAtFirstFrame;
    private double _peakRssMbAtFirstFrame;

    /// <summary>Called after each frame has been presented.</summary>
    public void FramePresented()
    {
        long now = Stopwatch.GetTimestamp();
        if (_lastTimestamp == 0)
        {
            // the process start is known only as a time of day, so this one figure is read off the wall clock
            using var process = Process.GetCurrentProcess();
            _firstFrameMs = (TimeProvider.System.GetUtcNow().UtcDateTime - process.StartTime.ToUniversalTime()).TotalMilliseconds;
            _cpuMsAtFirstFrame = process.TotalProcessorTime.TotalMilliseconds;
            _peakRssMbAtFirstFrame = process.PeakWorkingSet64 / (1024.0 * 1024.0);
        }
        else
        {
            _frameMs.Add(Stopwatch.GetElapsedTime(_lastTimestamp, now).TotalMilliseconds);
        }

        _lastTimestamp = now;
    }

    /// <summary>One JSON line of the figures under the game's own keys, frame times in milliseconds.</summary>
    public string ToJson()
    {
        var sorted = _frameMs.Order().ToArray();
        using var process = Process.GetCurrentProcess();
        var report = new Dictionary<string, object>
        {
            ["frames"] = sorted.Length,
            ["meanMs"] = Round(sorted.Length == 0 ? 0 : sorted.Average()),
            ["p50Ms"] = Round(Percentile(sorted, 0.50)),
            ["p95Ms"] = Round(Percentile(sorted, 0.95)),
            ["p99Ms"] = Round(Percentile(sorted, 0.99)),
            ["worstMs"] = Round(sorted.Length == 0 ? 0 : sorted[^1]),
            ["firstFrameMs"] = Round(_firstFrameMs),
            ["cpuMsAtFirstFrame"] = Round(_cpuMsAtFirstFrame),
            ["peakRssMbAtFirstFrame"] = Round(_peakRssMbAtFirstFrame),
            ["peakRssMb"] = Round(process.PeakWorkingSet64 / (1024.0 * 1024.0)),
        };
        return JsonSerializer.Serialize(report);
    }

    // nearest rank: the smallest time at or above the share p of the frames
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static double Round(double value) => Math.Round(value, 3);
}
