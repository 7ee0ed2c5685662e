/*
 * Translates the store's entries to and from their JSON section in the settings file. Parse hands
 * each entry to TryReadEntry, which picks TryReadClear or TryReveal by the entry's own flag; a bad
 * entry is listed with its reason and the others are still read. ToSection goes the other way
 * through ClearValue or PlainBytes. Both directions must agree on kind names, byte order and
 * lengths, or entries already saved turn bad.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Beadfall.Engine.Storage;

// the section's format: reading it (an entry is good only when everything in it is as written) and writing it
public sealed partial class FilePreferenceStore
{
    /// <summary>
    /// ToSection writes this number and Parse hands it to TryFindEntries, so a change also affects
    /// how sections already saved are read.
    /// </summary>
    private const int FORMAT_VERSION = 1;

    private static StoreContents<Entry> Parse(JsonNode section)
    {
        var contents = new StoreContents<Entry>();
        using var document = JsonDocument.Parse(section.ToJsonString());
        if (!contents.TryFindEntries(document.RootElement, FORMAT_VERSION, out var entries))
            return contents;
        foreach (var property in entries.EnumerateObject())
        {
            contents.Total++;
            if (TryReadEntry(property.Name, property.Value, out var entry, out string why))
                contents.Entries[property.Name] = entry;
            else
                contents.BadEntries.Add($"entry '{property.Name}' {why}");
        }

        return contents;
    }

    private static bool TryReadEntry(string key, JsonElement element, out Entry entry, out string why)
    {
        entry = default;
        why = string.Empty;
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty("kind", out var kindName)
            || kindName.ValueKind != JsonValueKind.String || !element.TryGetProperty("value", out var value))
            return Fail("is not an object with a \"kind\" and a \"value\"", out why);
        bool obscured = false;
        // A missing "obscured" means false, but one that is present and not a JSON boolean, such
        // as "true" in quotes, makes the entry bad.
        if (element.TryGetProperty("obscured", out var flag) && !TryReadBool(flag, out obscured))
            return Fail("has an \"obscured\" that is neither true nor false", out why);
        if (KindOf(kindName.GetString()) is not Kind kind)
            return Fail("has an unknown kind (\"kind\" must be \"int\", \"float\", \"string\" or \"bool\")", out why);
        bool good = obscured ? TryReveal(key, kind, value, out entry) : TryReadClear(kind, value, out entry);
        return good || Fail(obscured ? $"has an obscured value that is not a valid \"{NameOf(kind)}\"" : $"has a value that is not a valid \"{NameOf(kind)}\"", out why);
    }

    private static bool TryReadClear(Kind kind, JsonElement value, out Entry entry)
    {
        entry = default;
        // A guard that fails leads to the default arm, so a value of the wrong form is refused,
        // not converted: 2147483648 does not fit an int, and a bool written as 1 is bad too.
        switch (kind)
        {
            case Kind.Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                entry = new Entry(kind, i, null, false);
                return true;
            case Kind.Float when StoredFloat.TryRead(value, out float f):
                entry = new Entry(kind, BitConverter.SingleToInt32Bits(f), null, false);
                return true;
            case Kind.Bool when TryReadBool(value, out bool b):
                entry = new Entry(kind, b ? 1 : 0, null, false);
                return true;
            case Kind.String when value.ValueKind == JsonValueKind.String:
                entry = new Entry(kind, 0, value.GetString(), false);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReveal(string key, Kind kind, JsonElement value, out Entry entry)
    {
        entry = default;
        if (value.ValueKind != JsonValueKind.String || !ValueObscurer.TryReveal(key, value.GetString()!, out byte[] plain))
            return false;
        // These checks mirror PlainBytes: four bytes for an int or a float, a single 0 or 1 for a
        // bool, any length for a string. UTF-8 is checked first because GetString would put
        // replacement characters in place of bad bytes instead of failing.
        switch (kind)
        {
            case Kind.Int or Kind.Float when plain.Length == sizeof(int):
                entry = new Entry(kind, BinaryPrimitives.ReadInt32LittleEndian(plain), null, true);
                return true;
            case Kind.Bool when plain is [0 or 1]:
                entry = new Entry(kind, plain[0], null, true);
                return true;
            case Kind.String when Utf8.IsValid(plain):
                entry = new Entry(kind, 0, Encoding.UTF8.GetString(plain), true);
                return true;
            default:
                return false;
        }
    }

    private JsonObject ToSection()
    {
        var entries = new JsonObject();
        var keys = new List<string>(_entries.Keys);
        keys.Sort(StringComparer.Ordinal); // a stable order keeps the file diffable
        foreach (string key in keys)
        {
            var entry = _entries[key];
            // The form follows the entry's own flag, not ObscureValues, so after a switch of mode
            // an old entry keeps its form until it is set again.
            entries[key] = new JsonObject
            {
                ["kind"] = NameOf(entry.Kind),
                ["value"] = entry.Obscured ? ValueObscurer.Obscure(key, PlainBytes(entry)) : ClearValue(entry),
                ["obscured"] = entry.Obscured,
            };
        }

        return new JsonObject { ["version"] = FORMAT_VERSION, ["entries"] = entries };
    }

    private static JsonNode? ClearValue(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Int:
                return entry.Bits;
            case Kind.Bool:
                return entry.Bits != 0;
            case Kind.String:
                return entry.Text;
            default:
                // Float is the kind left here. JSON has no number for NaN or the infinities, so
                // those are written as text.
                float f = BitConverter.Int32BitsToSingle(entry.Bits);
                return float.IsFinite(f) ? f : StoredFloat.NonFiniteText(f);
        }
    }

    /// <summary>
    /// The byte order is fixed, whatever the machine: the int 258 gives 2, 1, 0, 0, which TryReveal
    /// reads back in the same order.
    /// </summary>
    private static byte[] PlainBytes(Entry entry)
    {
        if (entry.Kind == Kind.String)
            return Encoding.UTF8.GetBytes(entry.Text!);
        if (entry.Kind == Kind.Bool)
            return [(byte)entry.Bits];
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, entry.Bits);
        return bytes;
    }

    private static Kind? KindOf(string? name) => name switch
    {
        "int" => Kind.Int,
        "float" => Kind.Float,
        "string" => Kind.String,
        "bool" => Kind.Bool,
        _ => null,
    };

    /// <summary>
    /// Must mirror KindOf. The last arm takes whatever kind is left, so a new kind needs an arm of
    /// its own or it is saved as "bool".
    /// </summary>
    private static string NameOf(Kind kind) => kind switch
    {
        Kind.Int => "int",
        Kind.Float => "float",
        Kind.String => "string",
        _ => "bool",
    };

    private static bool TryReadBool(JsonElement value, out bool b)
    {
        b = value.ValueKind == JsonValueKind.True;
        return value.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    /// <summary>
    /// The result is always false, so a caller can set the reason and return failure in one
    /// expression.
    /// </summary>
    private static bool Fail(string message, out string problem)
    {
        problem = message;
        return false;
    }
}
