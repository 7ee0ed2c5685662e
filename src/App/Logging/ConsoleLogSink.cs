using Beadfall.Engine.Core;

namespace Beadfall.App.Logging;

/// <summary>
/// Writes info lines to standard output and warnings and errors to standard error. A headless run
/// keeps standard output for its one line of figures, so there every line goes to standard error.
/// </summary>
internal sealed class ConsoleLogSink(bool everythingToStandardError = false) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
            (everythingToStandardError ? Console.Error : Console.Out).WriteLine(message);
        else
            Console.Error.WriteLine($"{(level == LogLevel.Warning ? "warning" : "error")}: {message}");
    }
}
