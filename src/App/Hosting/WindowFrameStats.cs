using System.Diagnostics;
using System.Text.Json;

namespace Beadfall.App.Hosting;

/// <summary>
/// What <c>--frame-stats</c> prints at exit: the start-up figures taken when the first frame has
/// been presented (time since the process started, CPU time spent, peak memory) and the wall time
/// of every later frame, as mean, p50, p95, p99 and worst, so the window can be measured like a
/// headless run. The bare baseline in bench/ compiles this same file, so both are measured alike;
/// <paramref name="utcNow"/> reads the time of day, which the process's start is known by.
/// </summary>
internal sealed class WindowFrameStats(Func<DateTime> utcNow)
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
            using var process = Process.GetCurrentProcess();
            _firstFrameMs = (utcNow() - process.StartTime.ToUniversalTime()).TotalMilliseconds;
            _cpuMsAtFirstFrame = process.TotalProcessorTime.TotalMilliseconds;
            _peakRssMbAtFirstFrame = process.PeakWorkingSet64 / (1024.0 * 1024.0);
        }
        else
        {
            _frameMs.Add(Stopwatch.GetElapsedTime(_lastTimestamp, now).TotalMilliseconds);
        }

        _lastTimestamp = now;
    }

    /// <summary>One JSON line of the figures, frame times in milliseconds.</summary>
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
