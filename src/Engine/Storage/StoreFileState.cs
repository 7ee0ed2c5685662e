namespace Beadfall.Engine.Storage;

/// <summary>What <see cref="StoreFile.Read"/> found at a store file's path.</summary>
internal enum StoreFileState
{
    Missing,

    /// <summary>The bytes were read; they may still be bad.</summary>
    Read,

    /// <summary>What stands at the path is no store file (too large, a folder, a pipe, a device): it is set aside like a bad file.</summary>
    Refused,

    /// <summary>The file could not be opened or read (no permission, an I/O error): it is left as it is and not written over.</summary>
    Unreadable,
}
