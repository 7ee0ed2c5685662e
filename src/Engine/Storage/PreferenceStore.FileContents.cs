namespace Beadfall.Engine.Storage;

public sealed partial class PreferenceStore
{
    /// <summary>What one read of a store file found: its good entries, and what was wrong with the rest or with the whole.</summary>
    private sealed class FileContents
    {
        // the log line names this many bad entries and counts the others
        private const int NAMED_PROBLEMS = 3;

        public Dictionary<string, Entry> Entries { get; } = new(StringComparer.Ordinal);

        /// <summary>Entries the file holds, good and bad.</summary>
        public int Total { get; set; }

        public List<string> BadEntries { get; } = [];

        /// <summary>Why the file cannot be read at all, or null when its structure is sound.</summary>
        public string? Problem { get; set; }

        public bool Clean => Problem is null && BadEntries.Count == 0;

        public int GoodCount => Total - BadEntries.Count;

        /// <summary>The bad entries for the log line: the first few named, the rest counted.</summary>
        public string DescribeBadEntries()
        {
            string named = string.Join("; ", BadEntries.Take(NAMED_PROBLEMS));
            int more = BadEntries.Count - NAMED_PROBLEMS;
            return more > 0 ? $"{named}; and {more} more" : named;
        }
    }
}
