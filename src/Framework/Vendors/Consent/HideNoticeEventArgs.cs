namespace Kelto.Vendors.Consent;

/// <summary>The notice left the screen; <see cref="Answered"/> is false when it was closed without an answer.</summary>
public sealed class HideNoticeEventArgs(bool answered) : EventArgs
{
    public bool Answered { get; } = answered;
}
