namespace Kelto.Vendors.Consent;

/// <summary>The platform's answers to the app-tracking request; the names and numbers are the platform's.</summary>
#pragma warning disable CA1707 // the platform's names
public enum AuthorizationStatus
{
    NOT_DETERMINED = 0,
    RESTRICTED = 1,
    DENIED = 2,
    AUTHORIZED = 3,
}
#pragma warning restore CA1707
