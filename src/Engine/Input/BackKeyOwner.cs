using Beadfall.Engine.Core;

namespace Beadfall.Engine.Input;

/// <summary>
/// One owner's claim on the back key, made by <see cref="BackKeyRouter.Register"/>. It is asked
/// only while its component is active and enabled; it is dropped when the component is destroyed
/// or the claim is disposed.
/// </summary>
public sealed class BackKeyOwner : IDisposable
{
    private readonly BackKeyRouter _router;

    internal BackKeyOwner(BackKeyRouter router, Component component, int layer, Func<bool> handler, long order)
    {
        _router = router;
        Component = component;
        Layer = layer;
        Handler = handler;
        Order = order;
    }

    public Component Component { get; }

    public int Layer { get; }

    /// <summary>Takes the key and returns true, or returns false to let the owner below have it.</summary>
    internal Func<bool> Handler { get; }

    internal long Order { get; private set; }

    internal bool IsDisposed { get; private set; }

    /// <summary>Makes this owner the first asked within its layer (a dialog shown again over the others).</summary>
    public void BringToFront() => Order = _router.NextOrder();

    public void Dispose() => IsDisposed = true;
}
