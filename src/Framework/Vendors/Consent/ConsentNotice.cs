namespace Kelto.Vendors.Consent;

/// <summary>
/// What the consent notice asks about, read from the content folder: its version (a stored choice
/// for an older version is asked again), the purposes it names and the partners a player can
/// allow or refuse, in the order the notice lists them.
/// </summary>
public sealed class ConsentNotice(int version, IReadOnlyList<NoticePurpose> purposes, IReadOnlyList<NoticeVendor> vendors)
{
    /// <summary>Where the notice lives among the content.</summary>
    public const string RESOURCE_NAME = "consent/ConsentNotice.json";

    /// <summary>How log lines and the content check name the file.</summary>
    public const string FILE_LABEL = "content/" + RESOURCE_NAME;

    public int Version { get; } = version;

    public IReadOnlyList<NoticePurpose> Purposes { get; } = purposes;

    public IReadOnlyList<NoticeVendor> Vendors { get; } = vendors;

    /// <summary>Every vendor id of the notice.</summary>
    public IEnumerable<string> VendorIds => Vendors.Select(v => v.Id);
}
