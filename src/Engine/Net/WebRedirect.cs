using Beadfall.Engine.Platform;

namespace Beadfall.Engine.Net;

/// <summary>The web client's own handling of redirects: where a reply points, whether to go there, and what to send.</summary>
internal static class WebRedirect
{
    /// <summary>The absolute target of a redirect reply (301, 302, 303, 307, 308 with a Location), or null for any other reply.</summary>
    public static string? TargetOf(HttpResponseMessage response, Uri current)
    {
        if ((int)response.StatusCode is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not Uri location)
            return null;
        return location.IsAbsoluteUri ? location.OriginalString : new Uri(current, location).AbsoluteUri;
    }

    /// <summary>
    /// True when the redirect from <paramref name="from"/> to <paramref name="target"/>, after
    /// <paramref name="hops"/> earlier ones, may be followed: the target passes <see cref="UrlPolicy.TryAcceptWeb"/>
    /// and the caller's own <paramref name="addressCheck"/>, does not leave https for http, and the hop count
    /// stays within <see cref="WebClient.MAXIMUM_REDIRECTS"/>.
    /// </summary>
    public static bool TryFollow(Uri from, string target, int hops, WebAddressCheck? addressCheck, out Uri next, out string refusal)
    {
        next = null!;
        if (hops >= WebClient.MAXIMUM_REDIRECTS)
            refusal = $"more than {WebClient.MAXIMUM_REDIRECTS} redirects; the last went to '{target}'";
        else if (!UrlPolicy.TryAcceptWeb(target, out next, out string reason))
            refusal = $"refused the redirect to '{target}': {reason}";
        else if (from.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps)
            refusal = $"refused the redirect to '{target}': it leaves https for http";
        else if (addressCheck is not null && !addressCheck(target, out _, out reason))
            refusal = $"refused the redirect to '{target}': {reason}";
        else
        {
            refusal = string.Empty;
            return true;
        }

        next = null!;
        return false;
    }

    /// <summary>The request for the next hop: 307 and 308 repeat it as it was; the others turn a POST into a GET, as browsers do.</summary>
    public static HttpRequestMessage NextMessage(HttpMethod method, int status, Uri uri, Func<Uri, HttpRequestMessage> makeMessage) =>
        status is 307 or 308 || method == HttpMethod.Get ? makeMessage(uri) : new HttpRequestMessage(HttpMethod.Get, uri);
}
