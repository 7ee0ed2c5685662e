using Kelto.Services;

namespace Kelto.Vendors.Update;

/// <summary>The texts of the update window.</summary>
[TextKeys]
public static class UpdateTexts
{
    /// <summary>The window's title: "A new version is available".</summary>
    public const string TITLE = "update.title";

    /// <summary>"Version {0} is out.", with the feed's version.</summary>
    public const string NEW_VERSION = "update.version.new";

    /// <summary>"You are playing version {0}.", with the app's own version.</summary>
    public const string CURRENT_VERSION = "update.version.current";

    public const string DOWNLOAD = "update.download";

    public const string CONTINUE = "update.continue";
}
