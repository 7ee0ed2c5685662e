using Beadfall.Engine.Core;

namespace Kelto.Core;

/// <summary>
/// The framework's message bus: messages are delivered at once, on the poster's thread, to the
/// observers registered under the message's ID, in the order they were added. A message nobody
/// observes is dropped; there is no queue of undelivered ones.
/// </summary>
public sealed class MessageManager
{
    private static readonly MessageManager _main = new();

    /// <summary>Observers by message ID; an entry stays once made, possibly empty.</summary>
    public readonly Dictionary<string, List<MessageObserver>> observers = [];

    /// <summary>The one bus.</summary>
    public static MessageManager main => _main;

    /// <summary>
    /// Where the bus writes its lines. The bus belongs to no engine, so the game hands it the
    /// running engine's log; without one it stays silent.
    /// </summary>
    public static Log? log { get; set; }

    /// <summary>Posts on the main bus; <paramref name="mustDeliver"/> has no effect.</summary>
    public static void Post(string? messageID, object? sender = null, Dictionary<string, object?>? data = null, bool mustDeliver = false)
    {
        _ = mustDeliver;
        main.PostNotification(messageID, sender, data, false);
    }

    /// <summary>Appends <paramref name="observer"/> under <paramref name="messageID"/>; added twice, it is called twice.</summary>
    public void AddObserver(string messageID, MessageObserver observer)
    {
        ArgumentNullException.ThrowIfNull(messageID);
        ArgumentNullException.ThrowIfNull(observer);
        if (!observers.TryGetValue(messageID, out var list))
        {
            list = [];
            observers[messageID] = list;
        }

        list.Add(observer);
    }

    /// <summary>Removes the last observer equal to <paramref name="observer"/> (same target, same method) under <paramref name="messageID"/>.</summary>
    public void RemoveObserver(string messageID, MessageObserver observer)
    {
        if (messageID is null || observer is null || !observers.TryGetValue(messageID, out var list))
            return;
        int index = list.LastIndexOf(observer);
        if (index >= 0)
            list.RemoveAt(index);
    }

    /// <summary>Builds a message and posts it; nothing at all when <paramref name="messageID"/> is null or empty.</summary>
    public void PostNotification(string? messageID, object? sender = null, Dictionary<string, object?>? data = null, bool mustDeliver = false)
    {
        if (string.IsNullOrEmpty(messageID))
            return;
        PostNotification(new Message(messageID, data, sender), mustDeliver);
    }

    /// <summary>
    /// Calls every observer of the message's ID before returning. An observer's exception reaches
    /// the poster, and the later observers of this post are not called.
    /// </summary>
    public void PostNotification(Message message, bool mustDeliver = false)
    {
        ArgumentNullException.ThrowIfNull(message);
        _ = mustDeliver;
        log?.Info("MessageManager:Posting Notification [" + message.ID + "]");
        if (!observers.TryGetValue(message.ID, out var list) || list.Count == 0)
            return;
        log?.Info("MessageManager:Notification posted!");

        // a copy, so an observer that adds or removes observers of this ID while it runs cannot break the walk
        var targets = list.ToArray();
        foreach (var observer in targets)
            observer(message);
    }
}
