/*
 * Holds a result that goes from Pending to Success or Error, either directly through Assign or
 * Fail, or by way of Processing when Process computes it. Both routes end in AssignImpl or
 * FailFuture, which store the outcome, then publish the state, then hand a Flush of the matching
 * list to the dispatcher. Registering methods read the state to choose between listing a callback
 * and running it. The outcome fields must be written before the state, since readers on other
 * threads take the state as proof that they are ready.
 */
using System.Threading;

namespace Kelto.Core;

/// <summary>
/// A result that is filled in once, from any thread, and whose callbacks always run on the main
/// thread through the <see cref="Dispatcher"/>. A callback registered before the end waits in a
/// list; one registered after the end runs at once on the main thread (or goes through the
/// dispatcher from another). Callback lists carry no lock: callbacks are registered on the main thread.
/// </summary>
public sealed class Future<T> : IFuture<T>
{
    private readonly List<FutureCallback<T>> _successCallbacks = [];
    private readonly List<FutureCallback<T>> _errorCallbacks = [];
    private volatile FutureState _state = FutureState.Pending;
    private T _value = default!;
    private Exception? _error;

    public FutureState state
    {
        get
        {
            // The barrier after this read keeps the caller's later read of _value or _error from
            // moving ahead of it; it pairs with the one in SetState.
            var current = _state;
            Interlocked.MemoryBarrier();
            return current;
        }
    }

    public T value => state == FutureState.Success
        ? _value
        : throw new InvalidOperationException("value is not available unless state is Success.");

    public Exception error => state == FutureState.Error
        ? _error!
        : throw new InvalidOperationException("error is not available unless state is Error.");

    public IFuture<T> OnSuccess(FutureCallback<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // In the Error state no case matches, so the callback is dropped. OnError does the same
        // after a success.
        switch (state)
        {
            case FutureState.Success:
                RunOnMainThread(callback);
                break;
            case FutureState.Pending or FutureState.Processing:
                AddOnce(_successCallbacks, callback);
                break;
        }

        return this;
    }

    public IFuture<T> OnError(FutureCallback<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        switch (state)
        {
            case FutureState.Error:
                RunOnMainThread(callback);
                break;
            case FutureState.Pending or FutureState.Processing:
                AddOnce(_errorCallbacks, callback);
                break;
        }

        return this;
    }

    /// <summary>Runs <paramref name="callback"/> exactly once, whichever way the future ends.</summary>
    public IFuture<T> OnComplete(FutureCallback<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (state is FutureState.Success or FutureState.Error)
        {
            RunOnMainThread(callback);
        }
        else
        {
            // Only one list is ever flushed and Flush clears both, so being in two lists still
            // gives one call.
            AddOnce(_successCallbacks, callback);
            AddOnce(_errorCallbacks, callback);
        }

        return this;
    }

    /// <summary>Computes the value on a thread-pool thread; the future fails with whatever <paramref name="func"/> throws.</summary>
    public IFuture<T> Process(Func<T> func)
    {
        ArgumentNullException.ThrowIfNull(func);
        if (state != FutureState.Pending)
            throw new InvalidOperationException("Cannot process a future that isn't in the Pending state.");
        // Leaving Pending here makes a later Assign, Fail or second Process throw while the work
        // is running.
        SetState(FutureState.Processing);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            T result;
            try
            {
                result = func();
            }
            catch (Exception e)
            {
                FailFuture(e);
                return;
            }

            // Outside the try, so only an exception from func itself turns into a failure of the
            // future.
            AssignImpl(result);
        });
        return this;
    }

    public IFuture<T> Assign(T value)
    {
        if (state != FutureState.Pending)
            throw new InvalidOperationException("Cannot assign a value to a future that isn't in the Pending state.");
        AssignImpl(value);
        return this;
    }

    public IFuture<T> Fail(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        if (state != FutureState.Pending)
            throw new InvalidOperationException("Cannot fail future that isn't in the Pending state.");
        FailFuture(error);
        return this;
    }

    private static void AddOnce(List<FutureCallback<T>> list, FutureCallback<T> callback)
    {
        // Delegates are equal when target and method match, so the same method registered twice
        // while waiting runs once. After the end there is no such check: each registration runs.
        if (!list.Contains(callback))
            list.Add(callback);
    }

    private void RunOnMainThread(FutureCallback<T> callback)
    {
        if (Dispatcher.isMainThread)
            callback(this);
        else
            Dispatcher.InvokeAsync(() => callback(this));
    }

    private void AssignImpl(T value)
    {
        // No state check here, because Process arrives in Processing while Assign arrives in
        // Pending.
        _value = value;
        _error = null;
        SetState(FutureState.Success);
        Dispatcher.InvokeAsync(() => Flush(_successCallbacks));
    }

    private void FailFuture(Exception error)
    {
        _error = error;
        _value = default!;
        SetState(FutureState.Error);
        Dispatcher.InvokeAsync(() => Flush(_errorCallbacks));
    }

    private void SetState(FutureState next)
    {
        Interlocked.MemoryBarrier();
        _state = next;
    }

    private void Flush(List<FutureCallback<T>> callbacks)
    {
        // The copy comes first because callbacks is itself one of the two lists cleared next.
        // Clearing also releases the callbacks that will not run.
        var due = callbacks.ToArray();
        _successCallbacks.Clear();
        _errorCallbacks.Clear();
        foreach (var callback in due)
            callback(this);
    }
}
