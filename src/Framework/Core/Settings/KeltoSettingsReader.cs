using System.Text.Json;

namespace Kelto.Core.Settings;

/// <summary>
/// Reads the settings file without giving up on it for one slip: every field that reads and
/// passes its check keeps the file's value, and each bad one is reported once and read as its
/// default (a bad list entry is left out). The file is hand-edited, so the rules are strict where
/// a slip would go unnoticed (an unknown or repeated field, null for a value, an enum given as a
/// number) and lenient where a slip is harmless (comments, trailing commas). Only a file that is
/// not JSON at all, or not one JSON object, falls back to the defaults as a whole. Nothing here
/// throws for bad content.
/// </summary>
/// <remarks>
/// The parsed file is walked against the settings types' public fields directly: the first read in
/// a process then costs a parse and a look at each type once, not the making of a serializer's
/// metadata for every record.
/// </remarks>
public static class KeltoSettingsReader
{
    private const string ALL_DEFAULTS = "every setting keeps its default";

    private static readonly JsonDocumentOptions _document = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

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
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, _document);
        }
        catch (JsonException ex)
        {
            problems.Add(new SettingsProblem(string.Empty, SettingsJsonText.NotJson(ex)) { Effect = ALL_DEFAULTS });
            return (new KeltoSettings(), problems);
        }
        catch (InvalidOperationException)
        {
            // met by the check for repeated names, which reads every name; the name itself is what is broken
            problems.Add(new SettingsProblem(string.Empty, "a field name holds text that is not valid (" + SettingsJsonText.INVALID_TEXT + ")") { Effect = ALL_DEFAULTS });
            return (new KeltoSettings(), problems);
        }

        KeltoSettings settings;
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add(new SettingsProblem(string.Empty, "the settings must be one JSON object ({ … })") { Effect = ALL_DEFAULTS });
                return (new KeltoSettings(), problems);
            }

            settings = new SettingsFieldReader(problems).Read(document.RootElement);
        }

        var found = KeltoSettingsCheck.Check(settings, content);
        if (found.Count == 0)
            return (settings, problems);

        // the checked values go all at once: taking out one entry first would shift the places of the others
        var effects = SettingsPath.RemoveAll(settings, [.. found.Select(p => p.Field)]);
        for (int i = 0; i < found.Count; i++)
            problems.Add(found[i] with { Effect = effects[i] ?? "the default is used" });
        return (settings, problems);
    }
}
