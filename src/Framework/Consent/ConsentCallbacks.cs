namespace Kelto.Consent;

/// <summary>
/// The plain handlers registered for one of the platform's events, each with the wrapper that the
/// event calls: a handler added twice is kept once, and removing one never added does nothing.
/// </summary>
internal sealed class ConsentCallbacks<TArgs>
    where TArgs : EventArgs
{
    // delegates compare by target and method, so a handler made again from the same method finds its wrapper
    private readonly Dictionary<EventHandler, EventHandler<TArgs>> _wrappers = [];

    public int Count => _wrappers.Count;

    /// <summary>The wrapper to attach to the event, or none when <paramref name="handler"/> is registered already.</summary>
    public EventHandler<TArgs>? Add(EventHandler handler)
    {
        if (_wrappers.ContainsKey(handler))
            return null;
        EventHandler<TArgs> wrapper = (sender, e) => handler(sender, e);
        _wrappers[handler] = wrapper;
        return wrapper;
    }

    /// <summary>The wrapper to detach from the event, or none when <paramref name="handler"/> was never added.</summary>
    public EventHandler<TArgs>? Remove(EventHandler handler) => _wrappers.Remove(handler, out var wrapper) ? wrapper : null;
}
