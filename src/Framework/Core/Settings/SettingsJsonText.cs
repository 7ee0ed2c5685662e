using System.Text.Json;

namespace Kelto.Core.Settings;

/// <summary>The serializer's reading errors in the settings file's own terms: its field names and values, not .NET types.</summary>
internal static class SettingsJsonText
{
    /// <summary>The field (display form) and the plain message of a reading error.</summary>
    public static bool IsUnknownField(JsonException ex) => ex.Message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal);

    public static (string Field, string Message) Describe(JsonException ex)
    {
        string message = Bare(ex.Message);
        string field = SettingsPath.Display(ex.Path);
        const string CONVERTED = "The JSON value could not be converted to ";
        if (message.StartsWith(CONVERTED, StringComparison.Ordinal))
            return (field, "expected " + Expected(message[CONVERTED.Length..].TrimEnd('.')));
        if (IsUnknownField(ex))
        {
            // the reader may name the object rather than the unknown field in it
            string name = Quoted(message).Trim('\'');
            if (name.Length > 0 && !field.EndsWith(name, StringComparison.Ordinal))
                field = field.Length == 0 ? name : $"{field}.{name}";
            return (field, "unknown field; field names are case-sensitive (see settings/README.md)");
        }

        if (message.Contains("doesn't allow setting null values", StringComparison.Ordinal))
            return (field, "cannot be null; leave the field out to keep its default");
        return (field, message);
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

    /// <summary>The message without the serializer's own "Path: … | LineNumber: …" tail.</summary>
    public static string Bare(string message)
    {
        int tail = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (tail < 0)
            tail = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        return tail < 0 ? message : message[..tail];
    }

    private static string Expected(string type)
    {
        if (type.StartsWith("System.Collections.Generic.List", StringComparison.Ordinal) || type.EndsWith("[]", StringComparison.Ordinal))
            return "a JSON array";
        return type switch
        {
            "System.Int32" => "a whole number",
            "System.Boolean" => "true or false",
            "System.String" => "a string",
            _ when EnumNames(type) is { } names => "one of " + names,
            _ when type.StartsWith("Kelto.Core.Settings.", StringComparison.Ordinal) => $"a JSON object (a {type["Kelto.Core.Settings.".Length..]} record)",
            _ => type,
        };
    }

    private static string? EnumNames(string type) => type switch
    {
        "Kelto.Core.Settings.BannerPosition" => string.Join(", ", Enum.GetNames<BannerPosition>()),
        "Kelto.Core.Settings.AdvertisementProviders" => string.Join(", ", Enum.GetNames<AdvertisementProviders>()),
        "Kelto.Core.Settings.AnalyticsProviders" => string.Join(", ", Enum.GetNames<AnalyticsProviders>()),
        "Kelto.Core.Settings.CMPProvider" => string.Join(", ", Enum.GetNames<CMPProvider>()),
        _ => null,
    };

    private static string Quoted(string message)
    {
        int start = message.IndexOf('\'');
        int end = start < 0 ? -1 : message.IndexOf('\'', start + 1);
        return end < 0 ? string.Empty : message[start..(end + 1)];
    }
}
