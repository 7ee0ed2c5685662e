using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelto.Core.Settings;

/// <summary>
/// The reading rules of the settings file. It is hand-edited, so the rules are strict where a slip
/// would go unnoticed (an unknown or repeated field, null for a value, an enum given as a number)
/// and lenient where a slip is harmless (comments, trailing commas). Fields left out keep their
/// defaults.
/// </summary>
public static class KeltoSettingsJson
{
    /// <summary>The (read-only) options the settings are read and written with.</summary>
    public static readonly JsonSerializerOptions options = Create();

    private static JsonSerializerOptions Create()
    {
        var result = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            AllowDuplicateProperties = false,
            RespectNullableAnnotations = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = true,
            TypeInfoResolver = KeltoSettingsJsonContext.Default,
        };
        result.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false));
        result.MakeReadOnly();
        return result;
    }
}
