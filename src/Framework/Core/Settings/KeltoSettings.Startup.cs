namespace Kelto.Core.Settings;

public sealed partial class KeltoSettings
{
#pragma warning disable IDE1006 // names of the settings file
    /// <summary>
    /// Which start-up component the logo scene carries: "LogoManager" (the consent platform's
    /// notice) or "LogoSceneManager" (the GDPR dialogs).
    /// </summary>
    public string logoStartup = "LogoManager";

    /// <summary>Where the app-update check reads its feed (an https address); empty: no update source.</summary>
    public string updateFeedUrl = string.Empty;
#pragma warning restore IDE1006
}
