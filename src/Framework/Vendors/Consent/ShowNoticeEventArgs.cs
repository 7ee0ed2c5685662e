namespace Kelto.Vendors.Consent;

/// <summary>The notice came on screen; <see cref="Reopened"/> when a stored answer is in effect and pre-fills it.</summary>
public sealed class ShowNoticeEventArgs(bool reopened) : EventArgs
{
    public bool Reopened { get; } = reopened;
}
