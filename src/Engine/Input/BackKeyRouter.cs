using Beadfall.Engine.Core;

namespace Beadfall.Engine.Input;

/// <summary>
/// The one way the back key (Escape on the desktop) reaches the game. Owners register with a
/// layer; on a press the top-most live owner is asked first, and the first that takes the key
/// ends it, so one press does one thing: a dialog closes without its scene also reacting.
/// </summary>
public sealed class BackKeyRouter
{
    private readonly List<BackKeyOwner> _owners = [];
    private readonly List<BackKeyOwner> _asked = [];
    private long _order;

    /// <summary>
    /// Claims the back key for <paramref name="component"/> at <paramref name="layer"/> (see
    /// <see cref="BackKeyLayer"/>). <paramref name="handler"/> returns whether it took the key.
    /// </summary>
    public BackKeyOwner Register(Component component, int layer, Func<bool> handler)
    {
        ArgumentNullException.ThrowIfNull(component);
        ArgumentNullException.ThrowIfNull(handler);
        var owner = new BackKeyOwner(this, component, layer, handler, NextOrder());
        _owners.Add(owner);
        return owner;
    }

    internal long NextOrder() => ++_order;

    /// <summary>Once per frame, after input is polled: hands a press to the owners, top-most first.</summary>
    internal void Dispatch(bool pressed)
    {
        _owners.RemoveAll(o => o.IsDisposed || o.Component.IsDestroyed);
        if (!pressed)
            return;

        // a handler may open or close things that register or leave, so the order is fixed first
        _asked.Clear();
        foreach (var owner in _owners)
        {
            if (owner.Component.IsLive)
                _asked.Add(owner);
        }

        _asked.Sort(static (a, b) => a.Layer != b.Layer ? b.Layer.CompareTo(a.Layer) : b.Order.CompareTo(a.Order));
        foreach (var owner in _asked)
        {
            if (!owner.IsDisposed && owner.Component.IsLive && owner.Handler())
                break;
        }

        _asked.Clear();
    }
}
