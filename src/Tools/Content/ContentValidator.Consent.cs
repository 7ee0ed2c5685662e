/*
 * Checks the consent notice and appends what it finds to the caller's problem list. The notice is
 * loaded first; the ids in ConsentVendors.All are looked up among its vendors, then its text keys
 * among those read straight from the localization JSON. A notice or key set that comes back null
 * ends the check early, keeping the problems found so far.
 */
using System.Text.Json;
using Beadfall.Engine.Core;
using Kelto.Consent;
using Kelto.Vendors.Consent;

namespace Beadfall.Tools.Content;

public static partial class ContentValidator
{
    private const string LOCALIZATION_RESOURCE = "localization/Localization.json";

    /// <summary>
    /// The consent notice: it reads without a problem, lists every vendor the services ask about,
    /// and each of its texts is a key of the localization file.
    /// </summary>
    private static void CheckConsentNotice(GameEngine engine, List<string> problems)
    {
        var (notice, found) = ConsentNoticeReader.Load(engine.Resources);
        problems.AddRange(found);
        if (notice is null)
            return;
        // The comparison runs one way and by exact case: a listed vendor that is missing from
        // ConsentVendors.All is not reported here.
        var listed = notice.VendorIds.ToHashSet(StringComparer.Ordinal);
        foreach (string id in ConsentVendors.All.Where(id => !listed.Contains(id)))
            problems.Add($"{ConsentNotice.FILE_LABEL}: vendors: '{id}' is asked about by the services but not listed, so the player could never allow it");

        // the localization file's own problems are the localization check's; here only its keys count
        if (LocalizationKeys(engine) is not { } keys)
            return;
        // Indexes count from zero, so a bad key of the second vendor is reported as
        // vendors[1].text.
        var texts = notice.Purposes.Select((p, i) => ($"purposes[{i}].text", p.TextKey))
            .Concat(notice.Vendors.Select((v, i) => ($"vendors[{i}].text", v.TextKey)));
        foreach (var (field, key) in texts.Where(t => !keys.Contains(t.Item2)))
            problems.Add($"{ConsentNotice.FILE_LABEL}: {field}: '{key}' is not a key of content/{LOCALIZATION_RESOURCE}");
    }

    /// <summary>
    /// Null means the text could not be loaded or is not valid JSON, and the caller skips the key
    /// check. An object without an "items" array gives an empty set instead, and each text key is
    /// then reported.
    /// </summary>
    private static HashSet<string>? LocalizationKeys(GameEngine engine)
    {
        if (!engine.Resources.TryLoadText(LOCALIZATION_RESOURCE, out string text))
            return null;
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var keys = new HashSet<string>(StringComparer.Ordinal);
            if (document.RootElement.TryGetProperty("items", out var items) && items.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in items.EnumerateArray())
                {
                    if (item.ValueKind == JsonValueKind.Object && item.TryGetProperty("key", out var key) && key.ValueKind == JsonValueKind.String)
                        keys.Add(key.GetString()!);
                }
            }

            return keys;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
