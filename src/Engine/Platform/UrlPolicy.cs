namespace Beadfall.Engine.Platform;

/// <summary>
/// Which URLs the game may hand to the desktop (absolute https, http, mailto and market URLs only)
/// and which it may fetch (http and https only, checked again at every redirect).
/// </summary>
public static class UrlPolicy
{
    private static readonly string[] _schemes = ["https", "http", "mailto", "market"];
    private static readonly string[] _webSchemes = ["https", "http"];

    public static IReadOnlyList<string> AllowedSchemes => _schemes;

    /// <summary>
    /// Accepts a URL for the desktop. A mailto link comes back rebuilt with only its address, subject
    /// and body, percent-encoded, so a link from a server cannot add copies, attachments or other fields.
    /// </summary>
    public static bool TryAccept(string? url, out Uri uri, out string reason)
    {
        if (!TryAccept(url, _schemes, out uri, out reason))
            return false;
        if (uri.Scheme != "mailto")
            return true;
        if (MailtoLink.TryRebuild(url!, out uri, out reason))
            return true;
        uri = null!;
        return false;
    }

    /// <summary>Accepts a URL the web client may fetch: the first one and every redirect's target.</summary>
    public static bool TryAcceptWeb(string? url, out Uri uri, out string reason) => TryAccept(url, _webSchemes, out uri, out reason);

    private static bool TryAccept(string? url, string[] schemes, out Uri uri, out string reason)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the URL is empty";
            return false;
        }

        foreach (char ch in url)
        {
            if (char.IsControl(ch) || ch == ' ')
            {
                reason = "the URL contains spaces or control characters";
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            reason = "the URL is not absolute";
            return false;
        }

        if (Array.IndexOf(schemes, parsed.Scheme.ToLowerInvariant()) < 0)
        {
            reason = $"the scheme '{parsed.Scheme}' is not one of {string.Join(", ", schemes)}";
            return false;
        }

        if ((parsed.Scheme is "http" or "https") && string.IsNullOrEmpty(parsed.Host))
        {
            reason = "the URL has no host";
            return false;
        }

        uri = parsed;
        reason = string.Empty;
        return true;
    }
}
