using System.Text.Json;

namespace Kelto.Core.Settings;

/// <summary>The reading problems of the settings file in its own terms: its field names and JSON values, not .NET types.</summary>
internal static class SettingsJsonText
{
    /// <summary>A field the settings type does not have.</summary>
    public const string UNKNOWN_FIELD = "unknown field; field names are case-sensitive (see settings/README.md)";

    /// <summary>null where only a record may be null.</summary>
    public const string NULL_VALUE = "cannot be null; leave the field out to keep its default";

    /// <summary>Half of a surrogate pair: it parses as JSON and only fails when the text is read.</summary>
    public const string INVALID_TEXT = "half of a surrogate pair, such as a lone \\uD83D";

    /// <summary>What a value of <paramref name="type"/> must look like in the file ("expected a whole number").</summary>
    public static string Expected(Type type)
    {
        if (type == typeof(bool))
            return "expected true or false";
        if (type == typeof(int))
            return "expected a whole number";
        if (type == typeof(string))
            return "expected a string";
        if (type.IsEnum)
            return "expected one of " + string.Join(", ", SettingsRecordFields.Names(type));
        return $"expected a JSON object (a {type.Name} record)";
    }

    /// <summary>Why the text is not JSON, with its line and position (from 1) where the parser knows them.</summary>
    public static string NotJson(JsonException ex)
    {
        string message = Bare(ex.Message);
        if (message.StartsWith("Duplicate property", StringComparison.Ordinal))
            return $"the field {Quoted(message)} is given twice in one object";
        return ex.LineNumber is long line
            ? $"not valid JSON at line {line + 1}, position {ex.BytePositionInLine + 1}: {message}"
            : $"not valid JSON: {message}";
    }

    // the message without the parser's own "Path: … | LineNumber: …" tail
    private static string Bare(string message)
    {
        int tail = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (tail < 0)
            tail = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        return tail < 0 ? message : message[..tail];
    }

    private static string Quoted(string message)
    {
        int start = message.IndexOf('\'');
        int end = start < 0 ? -1 : message.IndexOf('\'', start + 1);
        return end < 0 ? string.Empty : message[start..(end + 1)];
    }
}
