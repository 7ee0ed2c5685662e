using System.Text.Json;
using System.Text.Json.Serialization;

namespace Beadfall.Game.Play;

/// <summary>
/// The JSON reading rules of level records, shared by the loader and by tools that write records.
/// Records are hand-written, so the rules are strict where a slip would go unnoticed (an unknown
/// or repeated member, null for a value, an enum given as a number) and lenient where a slip is
/// harmless (comments, trailing commas). Members left out keep the record's defaults.
/// </summary>
public static class LevelRecordJson
{
    /// <summary>The options every level record is read and written with; do not change them.</summary>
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
        };
        result.Converters.Add(new Vector3ArrayConverter());
        result.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false));
        result.MakeReadOnly(populateMissingResolver: true);
        return result;
    }
}
