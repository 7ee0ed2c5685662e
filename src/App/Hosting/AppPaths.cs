namespace Beadfall.App.Hosting;

/// <summary>Where the app keeps its stores, logs and content, following the desktop's conventions.</summary>
internal sealed record AppPaths(string DataDirectory, string LogDirectory, string ContentDirectory)
{
    public const string APP_FOLDER = "beadfall";

    /// <summary>
    /// Stores under <c>$XDG_DATA_HOME/beadfall</c> (else <c>~/.local/share/beadfall</c>), logs under
    /// <c>$XDG_STATE_HOME/beadfall</c> (else <c>~/.local/state/beadfall</c>); an explicit data folder holds both.
    /// Content defaults to the copy beside the executable.
    /// </summary>
    public static AppPaths Resolve(string? dataOverride, string? contentOverride)
    {
        string content = Path.GetFullPath(contentOverride ?? Path.Combine(AppContext.BaseDirectory, "content"));
        if (dataOverride is not null)
        {
            string data = Path.GetFullPath(dataOverride);
            return new AppPaths(data, Path.Combine(data, "logs"), content);
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string dataHome = XdgOr("XDG_DATA_HOME", Path.Combine(home, ".local", "share"));
        string stateHome = XdgOr("XDG_STATE_HOME", Path.Combine(home, ".local", "state"));
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            string appData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            dataHome = appData;
            stateHome = appData;
        }

        return new AppPaths(Path.Combine(dataHome, APP_FOLDER), Path.Combine(stateHome, APP_FOLDER, "logs"), content);
    }

    // the XDG Base Directory rules say a relative path is invalid and must be ignored
    private static string XdgOr(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
    }
}
