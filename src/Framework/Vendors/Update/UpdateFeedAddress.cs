using System.Net;

namespace Kelto.Vendors.Update;

/// <summary>
/// Which addresses the update feed may be read from: https anywhere, plain http only on this
/// machine's loopback (a feed served locally for tests), so a version check never travels unencrypted.
/// </summary>
public static class UpdateFeedAddress
{
    /// <summary>True for an acceptable feed address; otherwise false with the reason, naming the address.</summary>
    public static bool TryAccept(string? url, out Uri uri, out string reason)
    {
        uri = null!;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed) || parsed.Host.Length == 0)
        {
            reason = $"'{url}' is not a complete web address";
            return false;
        }

        bool loopback = parsed.IsLoopback || (IPAddress.TryParse(parsed.Host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address));
        if (parsed.Scheme == Uri.UriSchemeHttps || (parsed.Scheme == Uri.UriSchemeHttp && loopback))
        {
            uri = parsed;
            reason = string.Empty;
            return true;
        }

        reason = $"'{url}' is not an https address (plain http is allowed only on this machine's loopback)";
        return false;
    }
}
