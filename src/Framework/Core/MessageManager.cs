using Beadfall.Engine.Core;

namespace Kelto.Core;

/// <summary>
/// The framework's message bus: messages are delivered at once, on the poster's thread, to the
/// observers registered under the message's ID, in the order they were added. A message nobody
/// observes is dropped; there is no queue of undelivered ones. Each engine has its own main bus.
/// Posting is safe from any thread (vendor stand-ins report from workers): the observer lists are
/// guarded by a lock, and each post calls a copy of its list outside it.
/// </summary>
public sealed class MessageManager
{
    private static readonly EngineLocal<MessageManager> _main = new(engine => new MessageManager(engine));

    private static readonly EngineLocal<Log?> _log = new(engine => engine.Log);

    private readonly GameEngine _engine;

    private MessageManager(GameEngine engine)
    {
        _engine = engine;
    }

    /// <summary>Observers by message ID; an entry stays once made, possibly empty. Lock it to read it while other threads post.</summary>
    public readonly Dictionary<string, List<MessageObserver>> observers = [];

    /// <summary>The current engine's bus.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static MessageManager main => _main.Value;
#pragma warning restore IDE1006

    /// <summary>Where the current engine's bus writes its posting lines: the engine's log, unless set to another one or to none (silent).</summary>
    public static Log? Log { get => _log.Value; set => _log.Value = value; }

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
        lock (observers)
        {
            if (!observers.TryGetValue(messageID, out var list))
            {
                list = [];
                observers[messageID] = list;
            }

            list.Add(observer);
        }
    }

    /// <summary>Removes the last observer equal to <paramref name="observer"/> (same target, same method) under <paramref name="messageID"/>.</summary>
    public void RemoveObserver(string messageID, MessageObserver observer)
    {
        if (messageID is null || observer is null)
            return;
        lock (observers)
        {
            if (!observers.TryGetValue(messageID, out var list))
                return;
            int index = list.LastIndexOf(observer);
            if (index >= 0)
                list.RemoveAt(index);
        }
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
        var sink = _log.For(_engine);
        sink?.Info("MessageManager:Posting Notification [" + message.ID + "]");

        // a copy, so an observer that adds or removes observers of this ID while it runs, or another
        // thread that does, cannot break the walk
        MessageObserver[] targets;
        lock (observers)
        {
            if (!observers.TryGetValue(message.ID, out var list) || list.Count == 0)
                return;
            targets = list.ToArray();
        }

        sink?.Info("MessageManager:Notification posted!");
        foreach (var observer in targets)
            observer(message);
    }
}
