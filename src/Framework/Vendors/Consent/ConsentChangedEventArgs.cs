namespace Kelto.Vendors.Consent;

/// <summary>The player answered the notice; <see cref="Status"/> is the answer now in effect.</summary>
public sealed class ConsentChangedEventArgs(UserStatus status) : EventArgs
{
    public UserStatus Status { get; } = status;
}
