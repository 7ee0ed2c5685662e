using System.Threading;

namespace Beadfall.Engine.Net;

/// <summary>
/// One web request in flight. It runs on the thread pool; its result is published once, as a
/// whole, so the main thread may poll <see cref="IsDone"/> every frame (for example with
/// <c>yield return Wait.Until(() =&gt; request.IsDone)</c>) and then read the other properties.
/// Before it is done, <see cref="Succeeded"/> is false, <see cref="StatusCode"/> 0 and <see cref="Text"/> empty.
/// </summary>
public sealed class WebRequest
{
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lock _gate = new();
    private CancellationTokenSource? _cancel; // owned by the running send, attached only while it runs
    private Outcome? _outcome;

    internal WebRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>True once the request has finished, failed, timed out or been aborted.</summary>
    public bool IsDone => Volatile.Read(ref _outcome) is not null;

    /// <summary>True when a reply with a 2xx status arrived whole.</summary>
    public bool Succeeded => Volatile.Read(ref _outcome)?.Error is null && IsDone;

    /// <summary>The HTTP status of the reply, or 0 when none arrived.</summary>
    public int StatusCode => Volatile.Read(ref _outcome)?.StatusCode ?? 0;

    /// <summary>The reply body (cut off at the size limit), or empty.</summary>
    public string Text => Volatile.Read(ref _outcome)?.Text ?? string.Empty;

    /// <summary>True when the reply was longer than the request allowed and was cut off (the request then failed).</summary>
    public bool IsCutOff => Volatile.Read(ref _outcome)?.CutOff ?? false;

    /// <summary>True when the client itself refused the address or a redirect target, by its rules or the caller's, and sent nothing there.</summary>
    public bool IsRefused => Volatile.Read(ref _outcome)?.Refused ?? false;

    /// <summary>Why the request did not succeed (timeout, connection failure, HTTP status, size), or null.</summary>
    public string? Error => Volatile.Read(ref _outcome)?.Error;

    /// <summary>Completes when the request is done; for tests and for code off the main thread.</summary>
    public Task Completion => _completion.Task;

    /// <summary>Stops the request; it is then done with the error "aborted". Harmless once done.</summary>
    public void Abort()
    {
        if (!Finish(0, string.Empty, "aborted"))
            return;
        lock (_gate)
            _cancel?.Cancel();
    }

    /// <summary>Lets <see cref="Abort"/> cancel the send that owns <paramref name="cancel"/>; null detaches it before it is disposed.</summary>
    internal void Attach(CancellationTokenSource? cancel)
    {
        lock (_gate)
        {
            _cancel = cancel;
            if (cancel is not null && IsDone)
                cancel.Cancel();
        }
    }

    /// <summary>Publishes the result; the first call wins and later ones (a reply racing an abort) are dropped.</summary>
    internal bool Finish(int statusCode, string text, string? error, bool cutOff = false, bool refused = false)
    {
        if (Interlocked.CompareExchange(ref _outcome, new Outcome(statusCode, text, error, cutOff, refused), null) is not null)
            return false;
        _completion.TrySetResult();
        return true;
    }

    public override string ToString() => IsDone ? $"{Url}: {Error ?? $"HTTP {StatusCode}"}" : $"{Url}: pending";

    private sealed record Outcome(int StatusCode, string Text, string? Error, bool CutOff, bool Refused);
}
