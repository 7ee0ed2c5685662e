using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Beadfall.Engine.Core;
using Beadfall.Engine.Storage;

namespace Beadfall.Game.Meta.Settings;

/// <summary>Reads single fields of the game's settings sections, logging each bad one with the file and the field and giving its default.</summary>
internal sealed class SettingsFields(SettingsFile file, Log log)
{
    /// <summary>The named section as an object; null when it is missing, and null with a warning when it is something else.</summary>
    public JsonObject? Section(string name)
    {
        var node = file.Section(name);
        if (node is null or JsonObject)
            return (JsonObject?)node;
        Bad($"{name} is {Shown(node)}, not an object; its settings take their defaults");
        return null;
    }

    /// <summary>A number from 0 to 1.</summary>
    public float Fraction(JsonObject? section, string sectionName, string field, float fallback)
    {
        if (!TryGet(section, field, out var node))
            return fallback;
        if (node?.GetValueKind() != JsonValueKind.Number
            || !double.TryParse(node.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            return Bad($"{sectionName}.{field} is {Shown(node)}, not a number from 0 to 1", fallback);
        if (!(value >= 0d && value <= 1d))
            return Bad($"{sectionName}.{field} is {Shown(node)}, outside 0 to 1", fallback);
        return (float)value;
    }

    /// <summary>True or false.</summary>
    public bool Flag(JsonObject? section, string sectionName, string field, bool fallback) =>
        OptionalFlag(section, sectionName, field) ?? fallback;

    /// <summary>True or false; null when the field is missing or bad.</summary>
    public bool? OptionalFlag(JsonObject? section, string sectionName, string field)
    {
        if (!TryGet(section, field, out var node))
            return null;
        if (node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
            return node.GetValueKind() == JsonValueKind.True;
        Bad($"{sectionName}.{field} is {Shown(node)}, not true or false");
        return null;
    }

    private static bool TryGet(JsonObject? section, string field, out JsonNode? node)
    {
        node = null;
        return section is not null && section.TryGetPropertyValue(field, out node);
    }

    private T Bad<T>(string problem, T fallback)
    {
        log.Warning($"Settings >> '{file.FilePath}': {problem}; using {Shown(fallback)} until it is set again");
        return fallback;
    }

    private void Bad(string problem) =>
        log.Warning($"Settings >> '{file.FilePath}': {problem}; using the default until it is set again");

    private static string Shown<T>(T value) => value switch
    {
        JsonNode node => Cut(node.ToJsonString()),
        null => "null",
        float f => f.ToString(CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        _ => value.ToString() ?? string.Empty,
    };

    // the value as it stands in the file, cut short so a huge one does not flood the log
    private static string Cut(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
