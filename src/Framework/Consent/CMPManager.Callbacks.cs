using Beadfall.Engine.Core;
using Kelto.Vendors.Consent;

namespace Kelto.Consent;

// the platform's typed events reach plain handlers through wrappers, one per handler
public sealed partial class CMPManager
{
    private static readonly EngineLocal<ConsentEventListener> _eventListener = new(() => new ConsentEventListener());
    private static readonly EngineLocal<ConsentCallbacks<ConsentChangedEventArgs>> _consentChanged = new(() => new());
    private static readonly EngineLocal<ConsentCallbacks<ShowNoticeEventArgs>> _showNotice = new(() => new());
    private static readonly EngineLocal<ConsentCallbacks<HideNoticeEventArgs>> _hideNotice = new(() => new());

    /// <summary>The one listener of the platform's events, handed to it at start and kept for the run.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static ConsentEventListener eventListener => _eventListener.Value;
#pragma warning restore IDE1006

    /// <summary>Calls <paramref name="handler"/> each time the player answers the notice; added twice, it is called once.</summary>
    public static void AddConsentChangedCallback(EventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_consentChanged.Value.Add(handler) is { } wrapper)
            eventListener.ConsentChanged += wrapper;
    }

    /// <summary>Stops the calls of a handler added before; one never added is ignored.</summary>
    public static void RemoveConsentChangedCallback(EventHandler handler)
    {
        if (handler is not null && _consentChanged.Value.Remove(handler) is { } wrapper)
            eventListener.ConsentChanged -= wrapper;
    }

    /// <summary>Calls <paramref name="handler"/> each time the notice comes on screen; added twice, it is called once.</summary>
    public static void AddShowNoticeCallback(EventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_showNotice.Value.Add(handler) is { } wrapper)
            eventListener.ShowNotice += wrapper;
    }

    /// <summary>Stops the calls of a handler added before; one never added is ignored.</summary>
    public static void RemoveShowNoticeCallback(EventHandler handler)
    {
        if (handler is not null && _showNotice.Value.Remove(handler) is { } wrapper)
            eventListener.ShowNotice -= wrapper;
    }

    /// <summary>Calls <paramref name="handler"/> each time the notice leaves the screen, answered or not; added twice, it is called once.</summary>
    public static void AddHideNoticeCallback(EventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_hideNotice.Value.Add(handler) is { } wrapper)
            eventListener.HideNotice += wrapper;
    }

    /// <summary>Stops the calls of a handler added before; one never added is ignored.</summary>
    public static void RemoveHideNoticeCallback(EventHandler handler)
    {
        if (handler is not null && _hideNotice.Value.Remove(handler) is { } wrapper)
            eventListener.HideNotice -= wrapper;
    }
}
