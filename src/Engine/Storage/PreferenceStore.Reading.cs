namespace Beadfall.Engine.Storage;

// reading a store file without trusting what stands at its path: only a regular file of a sane size is opened
public sealed partial class PreferenceStore
{
    /// <summary>
    /// The largest store file that is read back, and so the largest that is written: far above what
    /// a game keeps, far below what could exhaust memory when something else stands at the path.
    /// </summary>
    public const int MAX_FILE_BYTES = 4 * 1024 * 1024;

    private static StoreFileState ReadCapped(string path, out byte[] bytes, out string problem) =>
        StoreFile.Read(path, MAX_FILE_BYTES, out bytes, out problem);
}
