using Beadfall.Engine.Core;

namespace Beadfall.Engine.Storage;

/// <summary>The engine's persistent key-value store of ints, floats and strings.</summary>
public sealed class PreferenceStore
{
    private readonly Log _log;

    internal PreferenceStore(Log log, string? path)
    {
        _log = log;
        FilePath = path;
    }

    /// <summary>The file the store is written to, or null for a store kept in memory only.</summary>
    public string? FilePath { get; }

    public void Save()
    {
        _ = _log;
    }
}
