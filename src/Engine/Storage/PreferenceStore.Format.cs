/*
 * Turns the store's entries into UTF-8 JSON bytes and back. Reading goes through Parse, which
 * walks the entries one by one and sorts each into the good ones or a list of problems, so one bad
 * entry does not cost the others; only a fault in the structure sets Problem for the whole result.
 * Writing goes through Serialize, which reads _entries and changes nothing. The two directions
 * must agree on the "t" and "v" names and the kind letters, so a new kind needs a case in both
 * TryReadEntryStrictly and WriteJson.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Beadfall.Engine.Storage;

// the file format: reading it (an entry is good only when everything in it is as written) and writing it
public sealed partial class PreferenceStore
{
    /// <summary>
    /// Written as "version" and handed to TryFindEntries on reading, so both directions use the
    /// same number.
    /// </summary>
    private const int FORMAT_VERSION = 1;

    // the file is read by people and the store, never by a browser, so text stays readable instead of \u-escaped
    private static readonly JsonWriterOptions _writerOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    // a file whose structure is sound keeps its good entries even when others are bad; text that
    // cannot be decoded (broken UTF-8, an unpaired surrogate escape such as a lone \uD83D) makes
    // its entry bad and is never thrown out of here
    private static StoreContents<Entry> Parse(ReadOnlyMemory<byte> bytes)
    {
        var contents = new StoreContents<Entry>();
        // JsonDocument rejects a leading byte order mark as invalid JSON, so it is sliced off
        // first.
        if (bytes.Span.StartsWith(Utf8ByteOrderMark))
            bytes = bytes[Utf8ByteOrderMark.Length..]; // an editor may add one
        try
        {
            // Elements are only views into the document, so every key and value must be read out
            // before it is disposed.
            using var document = JsonDocument.Parse(bytes);
            if (!contents.TryFindEntries(document.RootElement, FORMAT_VERSION, out var entries))
                return contents;
            foreach (var property in entries.EnumerateObject())
            {
                // Counted before the key is read, so a bad third entry is reported as entry number
                // 3. When a key repeats, the last good entry wins.
                contents.Total++;
                if (!TryReadKey(property, out string key))
                    contents.BadEntries.Add($"entry number {contents.Total} has a key that is not valid text");
                else if (!TryReadEntry(property.Value, out var entry, out string why))
                    contents.BadEntries.Add($"entry '{key}' {why}");
                else
                    contents.Entries[key] = entry;
            }

            return contents;
        }
        catch (JsonException ex)
        {
            return Unreadable(contents, $"invalid JSON at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}");
        }
        catch (InvalidOperationException)
        {
            return Unreadable(contents, "its top level holds text that is not valid");
        }
    }

    private static StoreContents<Entry> Unreadable(StoreContents<Entry> contents, string problem)
    {
        contents.Problem = problem;
        return contents;
    }

    private static bool TryReadKey(JsonProperty property, out string key)
    {
        // The name is decoded only here, and a bad one throws; caught here, it costs one entry
        // instead of the whole file.
        try
        {
            key = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            key = string.Empty;
            return false;
        }
    }

    private static bool TryReadEntry(JsonElement element, out Entry entry, out string why)
    {
        try
        {
            return TryReadEntryStrictly(element, out entry, out why);
        }
        catch (InvalidOperationException)
        {
            entry = default;
            return Fail("holds text that is not valid (broken UTF-8 or an unpaired surrogate)", out why);
        }
    }

    private static bool TryReadEntryStrictly(JsonElement element, out Entry entry, out string why)
    {
        entry = default;
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty("t", out var kind) || !element.TryGetProperty("v", out var value))
            return Fail("is not an object with \"t\" and \"v\"", out why);
        // GetString throws on a number or an object, so a "t" that is not a string becomes null
        // and ends in the default case.
        switch (kind.ValueKind == JsonValueKind.String ? kind.GetString() : null)
        {
            // TryGetInt32 throws unless the value is a number, so the kind is tested first; 3.5 or
            // 3000000000 gives false and falls through to the "not a valid" case.
            case "i" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                entry = new Entry(Kind.Int, i, 0f, null);
                break;
            case "f" when StoredFloat.TryRead(value, out float f):
                entry = new Entry(Kind.Float, 0, f, null);
                break;
            case "s" when value.ValueKind == JsonValueKind.String:
                entry = new Entry(Kind.String, 0, 0f, value.GetString());
                break;
            // Reached when the letter is known but its guard failed, as with {"t":"i","v":"3"}.
            case "i" or "f" or "s":
                return Fail($"has a value that is not a valid \"{kind.GetString()}\"", out why);
            default:
                return Fail("has an unknown kind (\"t\" must be \"i\", \"f\" or \"s\")", out why);
        }

        why = string.Empty;
        return true;
    }

    private byte[] Serialize()
    {
        using var stream = new MemoryStream();
        // The writer is disposed inside WriteJson, which flushes it; ToArray before that would
        // miss buffered bytes.
        WriteJson(stream);
        return stream.ToArray();
    }

    private void WriteJson(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, _writerOptions);
        writer.WriteStartObject();
        writer.WriteNumber("version", FORMAT_VERSION);
        writer.WriteStartObject("entries");
        var keys = new List<string>(_entries.Keys);
        keys.Sort(StringComparer.Ordinal); // a stable order keeps the file diffable
        foreach (string key in keys)
        {
            var entry = _entries[key];
            writer.WriteStartObject(key);
            switch (entry.Kind)
            {
                case Kind.Int:
                    writer.WriteString("t", "i");
                    writer.WriteNumber("v", entry.Int);
                    break;
                // WriteNumber throws for NaN and the infinities, which JSON numbers cannot
                // express, so they go to the next case as text.
                case Kind.Float when float.IsFinite(entry.Float):
                    writer.WriteString("t", "f");
                    writer.WriteNumber("v", entry.Float);
                    break;
                case Kind.Float:
                    writer.WriteString("t", "f");
                    writer.WriteString("v", StoredFloat.NonFiniteText(entry.Float));
                    break;
                // Strings land here. Text is not null for them: SetString refuses null, and the
                // reader accepts only a JSON string.
                default:
                    writer.WriteString("t", "s");
                    writer.WriteString("v", entry.Text);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Sets the out message and gives false in one expression, so a failing check can return
    /// directly.
    /// </summary>
    private static bool Fail(string message, out string problem)
    {
        problem = message;
        return false;
    }
}
