namespace Kelto.Vendors.Consent;

/// <summary>
/// The consent in effect, vendor by vendor: the ids the player allowed and the ids refused. An id
/// in neither set is undecided (no answer yet, or the platform is not ready).
/// </summary>
public sealed class UserStatus(IReadOnlySet<string> enabled, IReadOnlySet<string> disabled)
{
    /// <summary>Every vendor undecided.</summary>
    public static UserStatus Undecided { get; } = new(new HashSet<string>(), new HashSet<string>());

    public IReadOnlySet<string> Enabled { get; } = enabled;

    public IReadOnlySet<string> Disabled { get; } = disabled;
}
