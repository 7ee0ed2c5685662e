using System.Text;
using System.Text.Json;

namespace Kelto.Services;

/// <summary>
/// The localization file read into its items, with every problem found on the way and the line it
/// is on. The document is a JSON object with <c>base_language</c> and <c>items</c> (each
/// <c>key</c>, <c>base_value</c> and <c>localized_values</c> of <c>language</c> and
/// <c>value</c>); comments and trailing commas are allowed. Reading never throws for bad text: a
/// document that does not parse or a key given twice is a fatal problem, and anything else wrong
/// costs only the item or the member it names.
/// </summary>
public sealed partial class LocalizationFile
{
    private static readonly JsonReaderOptions _options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly List<LocalizationItem> _items = [];
    private readonly List<LocalizationProblem> _problems = [];
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);
    private readonly int[] _lineStarts;

    private LocalizationFile(byte[] utf8)
    {
        var starts = new List<int> { 0 };
        for (int i = 0; i < utf8.Length; i++)
        {
            if (utf8[i] == (byte)'\n')
                starts.Add(i + 1);
        }

        _lineStarts = [.. starts];
    }

    /// <summary>The language of the base values, as the file names it (no lookup uses it).</summary>
    public string BaseLanguage { get; private set; } = string.Empty;

    /// <summary>The items that read, in the file's order, each key once.</summary>
    public IReadOnlyList<LocalizationItem> Items => _items;

    /// <summary>Every problem, in the order of the file.</summary>
    public IReadOnlyList<LocalizationProblem> Problems => _problems;

    /// <summary>Whether a problem ends a load: the document did not parse, or a key is given twice.</summary>
    public bool Failed => _problems.Exists(p => p.Fatal);

    /// <summary>Reads <paramref name="text"/>; see the class summary for what counts as a problem.</summary>
    public static LocalizationFile Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] utf8 = Encoding.UTF8.GetBytes(text.StartsWith('\uFEFF') ? text[1..] : text);
        var file = new LocalizationFile(utf8);
        var reader = new Utf8JsonReader(utf8, _options);
        try
        {
            file.ReadDocument(ref reader);
        }
        catch (JsonException e)
        {
            file._problems.Add(new LocalizationProblem((int)(e.LineNumber ?? 0) + 1, null, "not valid JSON: " + FirstSentence(e.Message), Fatal: true));
        }

        return file;
    }

    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(" LineNumber", StringComparison.Ordinal);
        return (end > 0 ? message[..end] : message).TrimEnd('.', ' ');
    }

    private void ReadDocument(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            Problem(ref reader, null, "the file is not a JSON object", fatal: true);
            return;
        }

        bool hasItems = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            switch (name)
            {
                case "base_language":
                    BaseLanguage = ReadString(ref reader, null, name) ?? string.Empty;
                    break;
                case "items" when reader.TokenType == JsonTokenType.StartArray:
                    hasItems = true;
                    ReadItems(ref reader);
                    break;
                case "items":
                    Problem(ref reader, null, "items is not a list", fatal: true);
                    reader.Skip();
                    hasItems = true;
                    break;
                default:
                    Problem(ref reader, null, $"unknown member '{name}' (the file holds base_language and items)");
                    reader.Skip();
                    break;
            }
        }

        if (!hasItems)
            _problems.Add(new LocalizationProblem(Line(ref reader), null, "the file has no items list", Fatal: true));

        // anything after the document's end (a list or object closed early by a lost line) fails the read here,
        // instead of leaving every text after it out without a word
        reader.Read();
    }

    private int Line(ref Utf8JsonReader reader)
    {
        int index = Array.BinarySearch(_lineStarts, (int)reader.TokenStartIndex);
        return (index >= 0 ? index : ~index - 1) + 1;
    }

    private void Problem(ref Utf8JsonReader reader, string? key, string message, bool fatal = false) =>
        _problems.Add(new LocalizationProblem(Line(ref reader), key, message, fatal));

    /// <summary>The string at the reader, or null (with a problem, the value skipped) when it is something else.</summary>
    private string? ReadString(ref Utf8JsonReader reader, string? key, string member)
    {
        if (reader.TokenType == JsonTokenType.String)
            return reader.GetString();
        Problem(ref reader, key, $"{member} is not a text");
        reader.Skip();
        return null;
    }
}
