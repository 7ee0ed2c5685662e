/*
 * Turns the consent notice's JSON into a ConsentNotice, or into a list of problem lines and no
 * notice. Load fetches the text from the store and hands it to Read, which parses it and walks the
 * root object. The helpers share one problems list: each adds its finding and returns a
 * placeholder instead of stopping, so one run can report several mistakes. Read looks at that list
 * only at the end, and a single entry in it is enough to withhold the notice.
 */
using System.Text.Json;
using Beadfall.Engine.Content;

namespace Kelto.Vendors.Consent;

/// <summary>
/// Reads the consent notice file. A notice with any problem is refused whole: each problem is one
/// line naming the file and the field ("content/consent/ConsentNotice.json: vendors[2].id: ..."),
/// and the platform then runs without a notice instead of asking about half of it.
/// </summary>
public static class ConsentNoticeReader
{
    private static readonly JsonDocumentOptions _options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly string[] _rootFields = ["version", "purposes", "vendors"];
    private static readonly string[] _purposeFields = ["id", "text"];
    private static readonly string[] _vendorFields = ["id", "name", "text"];

    /// <summary>The notice of the content folder, or none with the reasons; never throws.</summary>
    public static (ConsentNotice? Notice, List<string> Problems) Load(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.Exists(ConsentNotice.RESOURCE_NAME))
            return (null, [$"{ConsentNotice.FILE_LABEL}: missing"]);
        var text = store.LoadText(ConsentNotice.RESOURCE_NAME);
        return text.Succeeded ? Read(text.Value!) : (null, [$"{ConsentNotice.FILE_LABEL}: {text.Error}"]);
    }

    /// <summary>Reads a notice from its JSON text (comments and trailing commas allowed).</summary>
    public static (ConsentNotice? Notice, List<string> Problems) Read(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var problems = new List<string>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, _options);
        }
        catch (JsonException e)
        {
            // The exception counts lines and bytes from 0 and may carry neither, so 1 is added and
            // an absent number reads as 1. The position counts bytes, so it runs ahead of the
            // visible column after a non-ASCII character.
            return (null, [$"{ConsentNotice.FILE_LABEL}: not JSON at line {(e.LineNumber ?? 0) + 1}, position {(e.BytePositionInLine ?? 0) + 1}"]);
        }

        // Elements can be read only until the document is disposed, so the lists are filled with
        // plain strings inside this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return (null, [$"{ConsentNotice.FILE_LABEL}: the notice must be an object with version, purposes and vendors"]);
            Unknown(root, _rootFields, string.Empty, problems);
            int version = Version(root, problems);
            var purposes = List(root, "purposes", _purposeFields, problems, allowEmpty: true, (item, at) =>
                new NoticePurpose(Field(item, at, "id", problems), Field(item, at, "text", problems)));
            var vendors = List(root, "vendors", _vendorFields, problems, allowEmpty: false, (item, at) =>
                new NoticeVendor(Field(item, at, "id", problems), Field(item, at, "name", problems), Field(item, at, "text", problems)));
            Unique(purposes.Select(p => p.Id).ToList(), "purposes", problems);
            Unique(vendors.Select(v => v.Id).ToList(), "vendors", problems);
            // A placeholder version of 0 or an empty field comes with a problem, so neither can
            // end up in a returned notice.
            return problems.Count == 0 ? (new ConsentNotice(version, purposes, vendors), problems) : (null, problems);
        }
    }

    private static int Version(JsonElement root, List<string> problems)
    {
        if (!root.TryGetProperty("version", out var value))
            problems.Add($"{ConsentNotice.FILE_LABEL}: version: missing; give a whole number from 1, raised whenever the notice asks about something new");
        else if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int version) || version < 1)
            problems.Add($"{ConsentNotice.FILE_LABEL}: version: {value.GetRawText()} is not a whole number from 1");
        else
            return version;
        return 0;
    }

    private static List<T> List<T>(JsonElement root, string name, string[] fields, List<string> problems, bool allowEmpty, Func<JsonElement, string, T> read)
    {
        var items = new List<T>();
        if (!root.TryGetProperty(name, out var list) || list.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"{ConsentNotice.FILE_LABEL}: {name}: missing or not a list");
            return items;
        }

        int index = 0;
        foreach (var item in list.EnumerateArray())
        {
            // The index advances for skipped items too, so it matches the place in the file: in
            // [5, {...}] the object is still item 1.
            string at = $"{name}[{index++}]";
            if (item.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{ConsentNotice.FILE_LABEL}: {at}: not an object");
                continue;
            }

            Unknown(item, fields, at + ".", problems);
            items.Add(read(item, at));
        }

        // Testing index rather than items.Count keeps a list such as [5] from being called empty
        // as well, since its one item was already reported.
        if (index == 0 && !allowEmpty)
            problems.Add($"{ConsentNotice.FILE_LABEL}: {name}: empty; the notice must name at least one");
        return items;
    }

    private static string Field(JsonElement item, string at, string name, List<string> problems)
    {
        // A text of spaces alone fails too, because trimming changes it.
        if (item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text && text.Trim() == text)
            return text;
        // The second lookup tells an absent field from a bad value; the raw text keeps its quotes,
        // so stray spaces show.
        problems.Add(item.TryGetProperty(name, out var given)
            ? $"{ConsentNotice.FILE_LABEL}: {at}.{name}: {given.GetRawText()} is not a text without spaces at its ends"
            : $"{ConsentNotice.FILE_LABEL}: {at}.{name}: missing");
        return string.Empty;
    }

    // a misspelt field would be left out silently, so every field the reader does not know is named
    private static void Unknown(JsonElement item, string[] known, string prefix, List<string> problems)
    {
        foreach (var property in item.EnumerateObject())
        {
            if (!known.Contains(property.Name, StringComparer.Ordinal))
                problems.Add($"{ConsentNotice.FILE_LABEL}: {prefix}{property.Name}: not a field of the notice ({string.Join(", ", known)})");
        }
    }

    private static void Unique(List<string> ids, string list, List<string> problems)
    {
        // Empty ids are left out because Field has already reported them. Comparison is by exact
        // case, and the ids a, b, a give one line saying that 'a' is given 2 times.
        foreach (string id in ids.Where(i => i.Length > 0).GroupBy(i => i, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key))
            problems.Add($"{ConsentNotice.FILE_LABEL}: {list}: the id '{id}' is given {ids.Count(i => i == id)} times");
    }
}
