namespace Kelto.Vendors.Consent;

/// <summary>
/// The events the platform raises, on the main thread: the player answered, the notice came on
/// screen, the notice left it. One listener is handed to the platform and stays for the run.
/// </summary>
public sealed class ConsentEventListener
{
    public event EventHandler<ConsentChangedEventArgs>? ConsentChanged;

    public event EventHandler<ShowNoticeEventArgs>? ShowNotice;

    public event EventHandler<HideNoticeEventArgs>? HideNotice;

    internal void RaiseConsentChanged(object sender, ConsentChangedEventArgs e) => ConsentChanged?.Invoke(sender, e);

    internal void RaiseShowNotice(object sender, ShowNoticeEventArgs e) => ShowNotice?.Invoke(sender, e);

    internal void RaiseHideNotice(object sender, HideNoticeEventArgs e) => HideNotice?.Invoke(sender, e);
}
