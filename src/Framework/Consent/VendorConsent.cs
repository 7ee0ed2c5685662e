namespace Kelto.Consent;

/// <summary>
/// The one answer to "may this vendor have the player's data?", on both start-up paths: the
/// consent platform's stored choice, or the GDPR dialog's ads and analytics states mapped to
/// vendors. The framework root's consent queries read it. (Skeleton: the consent platform only.)
/// </summary>
public static class VendorConsent
{
    /// <summary>The player granted consent to the vendor.</summary>
    public static bool IsEnabled(string vendorID) => CMPManager.IsVendorEnabled(vendorID);

    /// <summary>The player refused consent to the vendor.</summary>
    public static bool IsDisabled(string vendorID) => CMPManager.IsVendorDisabled(vendorID);
}
