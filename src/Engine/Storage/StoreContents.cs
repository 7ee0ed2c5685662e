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

    /// <summary>The bad entries for the log line: the first few named, the rest counted.</summary>
    public string DescribeBadEntries()
    {
        string named = string.Join("; ", BadEntries.Take(NAMED_PROBLEMS));
        int more = BadEntries.Count - NAMED_PROBLEMS;
        return more > 0 ? $"{named}; and {more} more" : named;
    }
}
