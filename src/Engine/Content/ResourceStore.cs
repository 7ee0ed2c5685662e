using Beadfall.Engine.Core;

namespace Beadfall.Engine.Content;

/// <summary>Named text and JSON assets from the content folder, loaded once and then cached.</summary>
public sealed class ResourceStore
{
    private readonly Log _log;

    internal ResourceStore(Log log, string? contentDirectory)
    {
        _log = log;
        ContentDirectory = contentDirectory;
    }

    public string? ContentDirectory { get; }

    internal Log Log => _log;
}
