namespace Beadfall.App.Hosting;

/// <summary>Where the app keeps its stores, logs and content, following the desktop's conventions.</summary>
internal sealed record AppPaths(string DataDirectory, string LogDirectory, string ContentDirectory, string CacheDirectory)
{
    public const string APP_FOLDER = "beadfall";

    /// <summary>
    /// Stores under <c>$XDG_DATA_HOME/beadfall</c> (else <c>~/.local/share/beadfall</c>), logs under
    /// <c>$XDG_STATE_HOME/beadfall</c> (else <c>~/.local/state/beadfall</c>), the cache of painted images
    /// and rendered sound under <c>$XDG_CACHE_HOME/beadfall</c> (else <c>~/.cache/beadfall</c>); an
    /// explicit data folder holds all three, so tests and CI never share a cache.
    /// Content defaults to the copy beside the executable.
    /// </summary>
    public static AppPaths Resolve(string? dataOverride, string? contentOverride)
    {
        string content = Path.GetFullPath(contentOverride ?? Path.Combine(AppContext.BaseDirectory, "content"));
        if (dataOverride is not null)
        {
            string data = Path.GetFullPath(dataOverride);
            return new AppPaths(data, Path.Combine(data, "logs"), content, Path.Combine(data, "cache"));
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string dataHome = XdgOr("XDG_DATA_HOME", Path.Combine(home, ".local", "share"));
        string stateHome = XdgOr("XDG_STATE_HOME", Path.Combine(home, ".local", "state"));
        string cacheHome = XdgOr("XDG_CACHE_HOME", Path.Combine(home, ".cache"));
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            string appData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            dataHome = appData;
            stateHome = appData;
            cacheHome = Path.Combine(appData, "cache");
        }

        return new AppPaths(Path.Combine(dataHome, APP_FOLDER), Path.Combine(stateHome, APP_FOLDER, "logs"), content, Path.Combine(cacheHome, APP_FOLDER));
    }

    // the XDG Base Directory rules say a relative path is invalid and must be ignored
    private static string XdgOr(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
    }
}
