using System.Runtime.InteropServices;
using System.Threading;

namespace Beadfall.App.Hosting;

/// <summary>
/// Turns the first SIGTERM or SIGINT (a session logging out, <c>kill</c>, Ctrl+C in a terminal)
/// into a close request that the window's frame loop sees, so the run ends as a closed window does:
/// the quit callbacks run, the played time and the window's place are kept, and the stores are
/// written. A second signal is not held: it ends the process at once, as it would have anyway.
/// </summary>
internal sealed class TerminationSignal : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    private TerminationSignal()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>The signal that asked the run to end, or null while none has come.</summary>
    public PosixSignal? Received => Volatile.Read(ref _received) is int signal and not 0 ? (PosixSignal)signal : null;

    /// <summary>Starts listening; dispose to hand the signals back to their default handling.</summary>
    public static TerminationSignal Listen() => new();

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    // runs on a thread of the runtime's own: it only records the signal for the frame loop to read
    private void OnSignal(PosixSignalContext context) =>
        context.Cancel = Interlocked.CompareExchange(ref _received, (int)context.Signal, 0) == 0;
}
