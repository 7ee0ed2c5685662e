namespace Kelto.Vendors.Update;

/// <summary>Why an update check or an update did not succeed; the names are written into the log as they stand.</summary>
public enum AppUpdateErrorCode
{
    NoError = 0,

    /// <summary>The feed address is neither https nor http on this machine's loopback.</summary>
    FeedAddressRefused,

    /// <summary>No reply came: the connection failed or the web client gave up.</summary>
    FeedUnreachable,

    /// <summary>The feed answered with a status outside 2xx.</summary>
    FeedHttpError,

    /// <summary>The feed's reply was longer than <see cref="UpdateFeed.MAXIMUM_BYTES"/>.</summary>
    FeedTooLarge,

    /// <summary>The reply is not the feed's JSON document, or its version or address is missing.</summary>
    FeedMalformed,

    /// <summary>A version, the feed's or the app's own, is not numbers separated by dots.</summary>
    VersionMalformed,

    /// <summary>The check was given up after its time limit.</summary>
    TimedOut,

    /// <summary>An update was asked for while none is available.</summary>
    UpdateNotAvailable,

    /// <summary>The player chose to carry on with this version.</summary>
    DeclinedByPlayer,

    /// <summary>The download address was not opened: the URL allow-list refused it, or the desktop could not open it.</summary>
    DownloadNotOpened,

    /// <summary>The update window went away without an answer.</summary>
    NoAnswer,
}
