using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Kelto.Core.Settings;

/// <summary>
/// Reads the settings file without giving up on it for one slip: every field that reads and
/// passes its check keeps the file's value, and each bad one is reported once and read as its
/// default (a bad list entry is left out). Only a file that is not JSON at all, or not one JSON
/// object, falls back to the defaults as a whole. Nothing here throws for bad content.
/// </summary>
public static class KeltoSettingsReader
{
    // each pass takes one bad value out, so this bounds a file that is wrong almost everywhere
    private const int MOST_PASSES = 500;

    private const string ALL_DEFAULTS = "every setting keeps its default";

    private const string INVALID_TEXT = "half of a surrogate pair, such as a lone \\uD83D";

    private static readonly JsonDocumentOptions _document = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private static JsonTypeInfo<KeltoSettings> TypeInfo => (JsonTypeInfo<KeltoSettings>)KeltoSettingsJson.options.GetTypeInfo(typeof(KeltoSettings));

    /// <summary>
    /// The settings <paramref name="json"/> holds and every problem found, in file order for the
    /// reading problems and then in field order for the checks (<see cref="KeltoSettingsCheck"/>,
    /// with the content check's rules when <paramref name="content"/> is given). The legacy keys are
    /// left where the file has them; <see cref="KeltoSettings.MigrateLegacyKeys"/> moves them.
    /// </summary>
    public static (KeltoSettings Settings, IReadOnlyList<SettingsProblem> Problems) Read(string json, SettingsContentRules? content = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        var problems = new List<SettingsProblem>();
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(json, documentOptions: _document);
        }
        catch (JsonException ex)
        {
            problems.Add(new SettingsProblem(string.Empty, SettingsJsonText.NotJson(ex)) { Effect = ALL_DEFAULTS });
            return (new KeltoSettings(), problems);
        }
        catch (InvalidOperationException)
        {
            // met by the check for repeated names, which reads every name; the name itself is what is broken
            problems.Add(new SettingsProblem(string.Empty, "a field name holds text that is not valid (" + INVALID_TEXT + ")") { Effect = ALL_DEFAULTS });
            return (new KeltoSettings(), problems);
        }

        if (node is not JsonObject root)
        {
            problems.Add(new SettingsProblem(string.Empty, "the settings must be one JSON object ({ … })") { Effect = ALL_DEFAULTS });
            return (new KeltoSettings(), problems);
        }

        TakeOutInvalidText(root, problems);
        var settings = ReadFields(root, problems);
        var found = KeltoSettingsCheck.Check(settings, content);
        if (found.Count == 0)
            return (settings, problems);

        // the checked values go all at once: taking out one entry first would shift the places of the others
        var effects = SettingsPath.RemoveAll(root, [.. found.Select(p => p.Field)]);
        for (int i = 0; i < found.Count; i++)
            problems.Add(found[i] with { Effect = effects[i] ?? "the default is used" });
        return (ReadFields(root, problems), problems);
    }

    // a string holding half of a surrogate pair parses, but throws (and not as a reading error) when it is read,
    // so such values are found first and go like any bad value
    private static void TakeOutInvalidText(JsonObject root, List<SettingsProblem> problems)
    {
        var fields = new List<string>();
        FindInvalidText(root, fields);
        var effects = SettingsPath.RemoveAll(root, fields);
        for (int i = 0; i < fields.Count; i++)
            problems.Add(new SettingsProblem(fields[i], "holds text that is not valid (" + INVALID_TEXT + ")") { Effect = effects[i] ?? "the default is used" });
    }

    private static void FindInvalidText(JsonNode? node, List<string> fields)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, child) in obj)
                    FindInvalidText(child, fields);
                break;
            case JsonArray array:
                foreach (var child in array)
                    FindInvalidText(child, fields);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                try
                {
                    _ = value.GetValue<string>();
                }
                catch (InvalidOperationException)
                {
                    fields.Add(SettingsPath.Display(value.GetPath()));
                }

                break;
        }
    }

    private static KeltoSettings ReadFields(JsonObject root, List<SettingsProblem> problems)
    {
        for (int pass = 0; pass < MOST_PASSES; pass++)
        {
            try
            {
                return root.Deserialize(TypeInfo) ?? new KeltoSettings();
            }
            catch (JsonException ex)
            {
                var (field, message) = SettingsJsonText.Describe(ex);
                string? effect = field.Length == 0 ? null : SettingsPath.Remove(root, field, orNearest: true, unknown: SettingsJsonText.IsUnknownField(ex));
                problems.Add(new SettingsProblem(field, message) { Effect = effect ?? ALL_DEFAULTS });
                if (effect is null)
                    return new KeltoSettings();
            }
        }

        problems.Add(new SettingsProblem(string.Empty, $"more than {MOST_PASSES} bad values") { Effect = ALL_DEFAULTS });
        return new KeltoSettings();
    }
}
