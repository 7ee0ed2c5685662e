using System.Collections;
using System.Text.Json;

namespace Kelto.Core.Settings;

/// <summary>
/// Reads a parsed settings file into the settings types field by field, in file order, and names
/// each bad value once: a bad field of the top object or of a record keeps its default, a bad
/// entry of a list (or an entry holding a bad field) is left out, and an unknown field is
/// dropped on its own, even from an entry. null stands for "none" only where a record is
/// expected; a null entry of a list of texts or records is kept for the rules to name.
/// </summary>
internal sealed class SettingsFieldReader(List<SettingsProblem> problems)
{
    private const string DEFAULT_USED = "the default is used";

    private const string ENTRY_LEFT_OUT = "the entry is left out";

    /// <summary>The settings the top object of the file holds; every problem met goes to the reader's list.</summary>
    public KeltoSettings Read(JsonElement root)
    {
        var settings = new KeltoSettings();
        ReadFields(root, settings, string.Empty, inEntry: false);
        return settings;
    }

    // false when a bad value inside an entry takes the entry with it
    private bool ReadFields(JsonElement json, object record, string at, bool inEntry)
    {
        var fields = SettingsRecordFields.Of(record.GetType());
        foreach (var property in json.EnumerateObject())
        {
            string path = SettingsPath.Field(at, property.Name);
            if (!fields.TryGetValue(property.Name, out var field))
            {
                problems.Add(new SettingsProblem(path, SettingsJsonText.UNKNOWN_FIELD) { Effect = DEFAULT_USED });
                continue;
            }

            if (TryRead(property.Value, field.FieldType, path, inEntry, out object? value))
                field.SetValue(record, value);
            else if (inEntry)
                return false;
        }

        return true;
    }

    private bool TryRead(JsonElement json, Type type, string path, bool inEntry, out object? value)
    {
        value = null;
        string? text = null;
        if (json.ValueKind == JsonValueKind.String)
        {
            try
            {
                text = json.GetString();
            }
            catch (InvalidOperationException)
            {
                return Bad(path, "holds text that is not valid (" + SettingsJsonText.INVALID_TEXT + ")", inEntry);
            }
        }

        if (type == typeof(bool))
            value = json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : null;
        else if (type == typeof(int))
            value = json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out int number) ? number : null;
        else if (type == typeof(string))
            value = text;
        else if (type.IsEnum)
            value = text is null ? null : SettingsRecordFields.Enumerator(type, text);
        else if (EntryType(type) is { } entry)
            return TryReadList(json, type, entry, path, inEntry, out value);
        else if (json.ValueKind == JsonValueKind.Null)
            return true; // no record
        else if (json.ValueKind == JsonValueKind.Object)
        {
            var record = SettingsRecordFields.Create(type);
            value = record;
            return ReadFields(json, record, path, inEntry);
        }

        if (value is not null)
            return true;
        return Bad(path, type == typeof(string) && json.ValueKind == JsonValueKind.Null ? SettingsJsonText.NULL_VALUE : SettingsJsonText.Expected(type), inEntry);
    }

    private bool TryReadList(JsonElement json, Type type, Type entry, string path, bool inEntry, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
            return Bad(path, json.ValueKind == JsonValueKind.Null ? SettingsJsonText.NULL_VALUE : "expected a JSON array", inEntry);

        var entries = new List<object?>(json.GetArrayLength());
        foreach (var item in json.EnumerateArray())
        {
            // a null text or record is kept, so that the rules name it with their own words
            if (item.ValueKind == JsonValueKind.Null && !entry.IsValueType)
                entries.Add(null);
            else if (TryRead(item, entry, SettingsPath.Entry(path, entries.Count), inEntry: true, out object? read))
                entries.Add(read);
        }

        if (type.IsArray)
        {
            var array = Array.CreateInstance(entry, entries.Count);
            for (int i = 0; i < entries.Count; i++)
                array.SetValue(entries[i], i);
            value = array;
        }
        else
        {
            var list = (IList)SettingsRecordFields.Create(type);
            foreach (object? read in entries)
                list.Add(read);
            value = list;
        }

        return true;
    }

    private static Type? EntryType(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private bool Bad(string path, string message, bool inEntry)
    {
        problems.Add(new SettingsProblem(path, message) { Effect = inEntry ? ENTRY_LEFT_OUT : DEFAULT_USED });
        return false;
    }
}
