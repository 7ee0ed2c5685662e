namespace Beadfall.Engine.Platform;

/// <summary>Which URLs the game may hand to the desktop: absolute https, http, mailto and market URLs only.</summary>
public static class UrlPolicy
{
    private static readonly string[] _schemes = ["https", "http", "mailto", "market"];

    public static IReadOnlyList<string> AllowedSchemes => _schemes;

    public static bool TryAccept(string? url, out Uri uri, out string reason)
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

        if (Array.IndexOf(_schemes, parsed.Scheme.ToLowerInvariant()) < 0)
        {
            reason = $"the scheme '{parsed.Scheme}' is not one of {string.Join(", ", _schemes)}";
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
