using Beadfall.Engine.Core;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// The backend's path to the engine log. The platform exists before the engine does, so lines
/// written before <see cref="Attach"/> are held and handed over on attach.
/// </summary>
internal sealed class BackendLog
{
    private const int MAX_HELD = 64;
    private readonly List<(LogLevel Level, string Message)> _held = [];
    private readonly System.Threading.Lock _lock = new();
    private Log? _log;

    /// <summary>The latest line written, for error messages that must say why raylib gave up.</summary>
    public string? LastMessage { get; private set; }

    public void Attach(Log log)
    {
        lock (_lock)
        {
            if (_log == log)
                return;
            _log = log;
            foreach (var (level, message) in _held)
                log.Write(level, message);
            _held.Clear();
        }
    }

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    // raylib may report from the font workers, so writes are serialised
    private void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            LastMessage = message;
            if (_log is not null)
                _log.Write(level, message);
            else if (_held.Count < MAX_HELD)
                _held.Add((level, message));
        }
    }
}
