namespace Kelto.Core;

/// <summary>
/// One message on the bus: its name, its arguments under named keys, and a weak reference to
/// whoever posted it, so a message held by an observer never keeps its sender alive.
/// </summary>
public sealed class Message
{
    public Message(string id, Dictionary<string, object?>? data = null, object? sender = null)
    {
        ID = id;
        this.data = data;
        this.sender = sender is null ? null : new WeakReference<object>(sender);
    }

    /// <summary>The message name, such as "AnalyticsManager.TrackScreen".</summary>
    public string ID { get; }

    /// <summary>The arguments under named keys; may be none.</summary>
    public Dictionary<string, object?>? data;

    /// <summary>Who posted it; may refer to nothing.</summary>
    public WeakReference<object>? sender;

    /// <summary>The value under <paramref name="key"/>, or none when the message has no such argument.</summary>
    public object? Get(string key) => data is not null && data.TryGetValue(key, out var value) ? value : null;
}
