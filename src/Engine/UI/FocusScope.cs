using Beadfall.Engine.Core;

namespace Beadfall.Engine.UI;

/// <summary>
/// One place whose buttons the keyboard and the pad can reach, made by
/// <see cref="FocusNavigator.Register"/>: the buttons and toggles under its root object. Only the
/// top-most open scope takes the keys; it remembers its focused element, so a dialog that comes
/// back from under another finds its focus where it left it.
/// </summary>
public sealed class FocusScope : IDisposable
{
    private readonly FocusNavigator _navigator;
    private readonly Func<bool>? _isOpen;

    internal FocusScope(FocusNavigator navigator, Component root, int layer, Func<bool>? isOpen, long order)
    {
        _navigator = navigator;
        Root = root;
        Layer = layer;
        _isOpen = isOpen;
        Order = order;
    }

    /// <summary>The component whose object's subtree holds the scope's elements.</summary>
    public Component Root { get; }

    /// <summary>Where the scope stands, with the back key's layers (a higher one takes the keys first).</summary>
    public int Layer { get; }

    /// <summary>The element focused when the scope first takes the keys; none means the first in reading order.</summary>
    public Selectable? First { get; set; }

    /// <summary>
    /// For a screen whose first element depends on what it shows then (a list scrolled since it
    /// opened): asked, at the moment the scope has no focus, for the element to start on; it takes
    /// the place of <see cref="First"/>.
    /// </summary>
    public Func<Selectable?>? PickFirst { get; set; }

    /// <summary>
    /// Where an arrow or Tab goes from the focused element, for a screen whose own order beats the
    /// nearest element that way (a trail that winds): asked with the focused element and the move,
    /// it answers the element to focus, or none to leave the move to the layout. An answer that is
    /// not one of the scope's pressable elements now (switched off, gone) keeps the focus where it is.
    /// </summary>
    public Func<Selectable, FocusMove, Selectable?>? Route { get; set; }

    /// <summary>How far inside its scroll view's edges a focused element is brought, in design pixels (a list may want its next item to show too).</summary>
    public float RevealMargin { get; set; } = FocusNavigator.REVEAL_MARGIN;

    /// <summary>The focused element, once the scope has taken the keys.</summary>
    public Selectable? Focused { get; internal set; }

    internal long Order { get; private set; }

    internal bool IsDisposed { get; private set; }

    internal bool IsOpen => !IsDisposed && Root.IsLive && (_isOpen?.Invoke() ?? true);

    /// <summary>Makes this scope the first asked within its layer (a dialog shown again over the others).</summary>
    public void BringToFront() => Order = _navigator.NextOrder();

    public void Dispose() => IsDisposed = true;
}
