using System.Threading;
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Headless;

/// <summary>
/// The strict host's log sink: keeps every error line that no expectation covers, until the host
/// checks. Lines may come from worker threads (vendor stand-ins log there), so it locks.
/// </summary>
internal sealed class LoggedErrorWatch : ILogSink
{
    private readonly Lock _lock = new();
    private readonly List<string> _unexpected = [];
    private readonly List<string> _expectedFragments = [];
    private bool _expectAll;

    /// <summary>Whether unexpected error lines are kept; switching it off forgets those kept.</summary>
    public bool Enabled
    {
        get;
        set
        {
            lock (_lock)
            {
                field = value;
                if (!value)
                    _unexpected.Clear();
            }
        }
    } = true;

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
            return;
        lock (_lock)
        {
            if (!Enabled || _expectAll || _expectedFragments.Exists(f => message.Contains(f, StringComparison.Ordinal)))
                return;
            _unexpected.Add(message);
        }
    }

    /// <summary>Every error line from now on is expected.</summary>
    public void ExpectAll()
    {
        lock (_lock)
            _expectAll = true;
    }

    /// <summary>Error lines holding <paramref name="fragment"/> are expected until the returned scope is disposed.</summary>
    public IDisposable Expect(string fragment)
    {
        lock (_lock)
            _expectedFragments.Add(fragment);
        return new Expectation(this, fragment);
    }

    /// <summary>The unexpected error lines kept since the last call, which forgets them; empty when there are none.</summary>
    public string[] Take()
    {
        lock (_lock)
        {
            if (_unexpected.Count == 0)
                return [];
            string[] lines = [.. _unexpected];
            _unexpected.Clear();
            return lines;
        }
    }

    private void Forget(string fragment)
    {
        lock (_lock)
            _expectedFragments.Remove(fragment);
    }

    private sealed class Expectation(LoggedErrorWatch watch, string fragment) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed)
                return;
            _disposed = true;
            watch.Forget(fragment);
        }
    }
}
