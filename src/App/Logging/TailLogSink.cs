using Beadfall.Engine.Core;

namespace Beadfall.App.Logging;

/// <summary>Keeps the last few warning and error lines, as the end of a child's error output would be kept.</summary>
internal sealed class TailLogSink(int kept) : ILogSink
{
    private readonly Queue<string> _lines = new();

    /// <summary>The kept lines, oldest first, one per line.</summary>
    public string Text
    {
        get
        {
            lock (_lines)
                return string.Join('\n', _lines);
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
            return;
        lock (_lines)
        {
            _lines.Enqueue($"{(level == LogLevel.Warning ? "warning" : "error")}: {message}");
            while (_lines.Count > kept)
                _lines.Dequeue();
        }
    }
}
