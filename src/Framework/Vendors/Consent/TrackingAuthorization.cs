namespace Kelto.Vendors.Consent;

/// <summary>
/// The app-tracking permission request. A desktop has no such permission to ask for, so every
/// request answers <see cref="AuthorizationStatus.NOT_DETERMINED"/> at once, on the caller's thread.
/// </summary>
public static class TrackingAuthorization
{
    /// <summary>Asks for the permission; <paramref name="result"/> gets the answer.</summary>
    public static void RequestTrackingAuthorization(Action<AuthorizationStatus> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        result(AuthorizationStatus.NOT_DETERMINED);
    }
}
