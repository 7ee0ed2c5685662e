using System.Text.Json;

namespace Beadfall.Engine.Storage;

/// <summary>What one read of a store's entries found: the good ones, and what was wrong with the rest or with the whole.</summary>
internal sealed class StoreContents<TEntry>
{
    // the log line names this many bad entries and counts the others
    private const int NAMED_PROBLEMS = 3;

    public Dictionary<string, TEntry> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>Entries the file holds, good and bad.</summary>
    public int Total { get; set; }

    public List<string> BadEntries { get; } = [];

    /// <summary>Why the entries cannot be read at all, or null when their structure is sound.</summary>
    public string? Problem { get; set; }

    public bool Clean => Problem is null && BadEntries.Count == 0;

    public int GoodCount => Total - BadEntries.Count;

    /// <summary>The entries the file holds, for log lines: "1 entry" or "N entries".</summary>
    public string TotalText => Total == 1 ? "1 entry" : $"{Total} entries";

    /// <summary>
    /// Finds the entries in a store's JSON, <c>{"version": N, "entries": {...}}</c>; when the structure is not
    /// that, says why in <see cref="Problem"/> and returns false.
    /// </summary>
    public bool TryFindEntries(JsonElement root, int version, out JsonElement entries)
    {
        entries = default;
        if (root.ValueKind != JsonValueKind.Object)
            Problem = "the top level is not a JSON object";
        else if (!root.TryGetProperty("version", out var found) || found.ValueKind != JsonValueKind.Number
            || !found.TryGetInt32(out int number) || number != version)
            Problem = $"\"version\" is not {version}";
        else if (!root.TryGetProperty("entries", out entries) || entries.ValueKind != JsonValueKind.Object)
            Problem = "\"entries\" is missing or not an object";
        return Problem is null;
    }

    /// <summary>The bad entries for the log line: the first few named, the rest counted.</summary>
    public string DescribeBadEntries()
    {
        string named = string.Join("; ", BadEntries.Take(NAMED_PROBLEMS));
        int more = BadEntries.Count - NAMED_PROBLEMS;
        return more > 0 ? $"{named}; and {more} more" : named;
    }
}
