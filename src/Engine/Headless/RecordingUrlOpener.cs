using Beadfall.Engine.Platform;

namespace Beadfall.Engine.Headless;

/// <summary>Records the URLs it is asked to open instead of opening them.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<Uri> Opened { get; } = [];

    public bool Open(Uri url)
    {
        Opened.Add(url);
        return true;
    }
}
