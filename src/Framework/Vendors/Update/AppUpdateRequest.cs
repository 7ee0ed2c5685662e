namespace Kelto.Vendors.Update;

/// <summary>
/// A started update, read on the main thread: it has ended once the player has answered the update
/// window; <see cref="IsDone"/> then says whether the download was handed over, else <see cref="Error"/> says why not.
/// </summary>
public sealed class AppUpdateRequest
{
    public bool HasEnded { get; private set; }

    /// <summary>The new version's download address was opened for the player.</summary>
    public bool IsDone { get; private set; }

    public AppUpdateErrorCode Error { get; private set; }

    /// <summary>Ends the request once; later calls (a window destroyed after its answer) are ignored.</summary>
    internal void End(AppUpdateErrorCode error)
    {
        if (HasEnded)
            return;
        HasEnded = true;
        IsDone = error == AppUpdateErrorCode.NoError;
        Error = error;
    }

    internal static AppUpdateRequest Ended(AppUpdateErrorCode error)
    {
        var request = new AppUpdateRequest();
        request.End(error);
        return request;
    }
}
