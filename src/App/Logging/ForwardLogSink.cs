using Beadfall.Engine.Core;

namespace Beadfall.App.Logging;

/// <summary>Hands every line to another log, so something made before the engine writes to the engine's sinks once it exists.</summary>
internal sealed class ForwardLogSink(Log target) : ILogSink
{
    public void Write(LogLevel level, string message) => target.Write(level, message);
}
