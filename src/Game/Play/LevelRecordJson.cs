using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>
/// The JSON reading rules of level records, shared by the loader and by tools that write records.
/// Records are hand-written, so the rules are strict where a slip would go unnoticed (an unknown
/// or repeated member, null for a value, an enum given as a number) and lenient where a slip is
/// harmless (comments, trailing commas). Members left out keep the record's defaults.
/// </summary>
public static class LevelRecordJson
{
    /// <summary>The (read-only) options every level record is read and written with.</summary>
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

            // the compiled reading code for records, reflection for anything else a tool writes
            TypeInfoResolver = JsonTypeInfoResolver.Combine(LevelRecordJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };
        result.Converters.Add(new Vector3ArrayConverter());
        result.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false));
        result.MakeReadOnly(populateMissingResolver: true);
        return result;
    }

    /// <summary>The error for JSON that cannot be read as a record: its line, position (both from 1) and JSON path, in the record's own terms.</summary>
    internal static LevelRecordError ErrorOf(int level, JsonException ex)
    {
        // the serializer appends its own "Path: … | LineNumber: …" tail in 0-based form; the error carries both 1-based
        string message = ex.Message;
        int tail = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (tail < 0)
            tail = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        if (tail >= 0)
            message = message[..tail];
        return new LevelRecordError(level, Plain(message))
        {
            Field = string.IsNullOrEmpty(ex.Path) ? null : ex.Path,
            Line = ex.LineNumber is long line ? (int)line + 1 : null,
            Position = ex.BytePositionInLine is long position ? (int)position + 1 : null,
        };
    }

    // the serializer's wording names .NET types; authors know the record's field names and values
    private static string Plain(string message)
    {
        const string CONVERTED = "The JSON value could not be converted to ";
        if (message.StartsWith(CONVERTED, StringComparison.Ordinal))
            return "expected " + Expected(message[CONVERTED.Length..].TrimEnd('.'));
        if (message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal))
            return $"unknown field {Quoted(message)}; field names are case-sensitive (see levels/README.md)";
        if (message.Contains("doesn't allow setting null values", StringComparison.Ordinal))
            return $"{Quoted(message)} cannot be null; leave the field out to keep its default";
        if (message.StartsWith("Duplicate property", StringComparison.Ordinal))
            return $"{Quoted(message)} is given twice";
        return message;
    }

    private static string Expected(string type) => type switch
    {
        "System.Single" => "a number",
        "System.Int32" => "a whole number",
        "System.Boolean" => "true or false",
        "System.String" => "a string",
        "Beadfall.Game.Play.BallShooter+Type" => "one of " + string.Join(", ", Enum.GetNames<BallShooter.Type>()),
        "Beadfall.Game.Track.Sphere+Type" => "one of " + string.Join(", ", Enum.GetNames<Sphere.Type>()),
        "Beadfall.Game.Play.Attacks" => "a JSON object (the level record)",
        "Beadfall.Game.Play.Attack" => "a JSON object (an attack)",
        "Beadfall.Game.Play.ItemConfig" => "a JSON object (the item rules)",
        "Beadfall.Game.Play.ObstacleConfig" => "a JSON object (an obstacle)",
        "Beadfall.Game.Play.FlowerConfig" => "a JSON object (a bomb flower)",
        _ when type.Contains("List", StringComparison.Ordinal) || type.EndsWith("[]", StringComparison.Ordinal) => "a JSON array",
        _ => type,
    };

    private static string Quoted(string message)
    {
        int start = message.IndexOf('\'');
        int end = start < 0 ? -1 : message.IndexOf('\'', start + 1);
        return end < 0 ? "a field" : message[start..(end + 1)];
    }
}
