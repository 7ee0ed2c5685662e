using System.Net;

namespace Beadfall.Engine.Platform;

/// <summary>
/// Rebuilds a mailto link from its address, subject and body alone. Copies (cc, bcc), attachments,
/// extra recipients and every other field are dropped; the parts kept are decoded and encoded again,
/// so what reaches the mail program is exactly one address and two plain texts.
/// </summary>
internal static class MailtoLink
{
    private const string PREFIX = "mailto:";

    /// <summary>Rebuilds <paramref name="url"/>, which must start with "mailto:"; false with a reason when it holds no single address.</summary>
    public static bool TryRebuild(string url, out Uri uri, out string reason)
    {
        uri = null!;
        string rest = url[PREFIX.Length..];
        int hash = rest.IndexOf('#', StringComparison.Ordinal);
        if (hash >= 0)
            rest = rest[..hash];
        int question = rest.IndexOf('?', StringComparison.Ordinal);
        string address = Uri.UnescapeDataString(question >= 0 ? rest[..question] : rest);
        int at = address.IndexOf('@', StringComparison.Ordinal);
        if (at <= 0 || at == address.Length - 1 || address.IndexOf('@', at + 1) >= 0 || address.IndexOfAny([',', ';', ' ']) >= 0 || address.Any(char.IsControl))
        {
            reason = address.Length == 0 ? "the mailto link has no address" : $"the mailto address '{address}' is not one e-mail address";
            return false;
        }

        string? subject = null;
        string? body = null;
        if (question >= 0)
        {
            foreach (string field in rest[(question + 1)..].Split('&'))
            {
                int equals = field.IndexOf('=', StringComparison.Ordinal);
                string name = equals >= 0 ? field[..equals] : field;
                string value = equals >= 0 ? Uri.UnescapeDataString(field[(equals + 1)..]) : string.Empty;
                // the first of a repeated field counts, as it does for the mail programs that read them
                if (name.Equals("subject", StringComparison.OrdinalIgnoreCase))
                    subject ??= value;
                else if (name.Equals("body", StringComparison.OrdinalIgnoreCase))
                    body ??= value;
            }
        }

        string rebuilt = PREFIX + Encode(address).Replace("%40", "@", StringComparison.Ordinal);
        if (subject is not null)
            rebuilt += "?subject=" + Encode(subject);
        if (body is not null)
            rebuilt += (subject is null ? "?" : "&") + "body=" + Encode(body);
        if (!Uri.TryCreate(rebuilt, UriKind.Absolute, out var parsed))
        {
            reason = $"the mailto link '{url}' could not be rebuilt";
            return false;
        }

        uri = parsed;
        reason = string.Empty;
        return true;
    }

    // UTF-8 in the form-encoding way with a space as %20, not "+": in a mailto link "+" is a plus sign
    private static string Encode(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
