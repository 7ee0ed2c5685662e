using System.Text.Json;

namespace Kelto.Vendors.Update;

/// <summary>
/// The feed's document: a JSON object with the newest version and where to get it,
/// <c>{ "version": "1.2.0", "url": "https://…/download" }</c>; other fields are ignored.
/// </summary>
public static class UpdateFeed
{
    /// <summary>The longest reply read as a feed; the document is a few dozen bytes.</summary>
    public const int MAXIMUM_BYTES = 4 * 1024;

    public const string VERSION_FIELD = "version";

    public const string URL_FIELD = "url";

    /// <summary>Reads the version and download address; false with the code and the reason for a reply that is not such a document.</summary>
    public static bool TryRead(string text, out AppVersion version, out string downloadUrl, out AppUpdateErrorCode error, out string reason)
    {
        version = null!;
        downloadUrl = string.Empty;
        error = AppUpdateErrorCode.FeedMalformed;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            reason = $"the reply is not JSON: {ex.Message}";
            return false;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = $"the reply is a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object";
                return false;
            }

            if (!TryString(root, VERSION_FIELD, out string versionText, out reason) || !TryString(root, URL_FIELD, out downloadUrl, out reason))
                return false;
            if (!AppVersion.TryParse(versionText, out version, out string why))
            {
                error = AppUpdateErrorCode.VersionMalformed;
                reason = $"\"{VERSION_FIELD}\": {why}";
                return false;
            }
        }

        error = AppUpdateErrorCode.NoError;
        reason = string.Empty;
        return true;
    }

    private static bool TryString(JsonElement root, string field, out string value, out string reason)
    {
        value = string.Empty;
        if (!root.TryGetProperty(field, out var element) || element.ValueKind != JsonValueKind.String || element.GetString() is not { Length: > 0 } text)
        {
            reason = $"\"{field}\" is missing or is not a text";
            return false;
        }

        value = text;
        reason = string.Empty;
        return true;
    }
}
