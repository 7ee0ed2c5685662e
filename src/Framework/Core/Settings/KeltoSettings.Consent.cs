namespace Kelto.Core.Settings;

public sealed partial class KeltoSettings
{
#pragma warning disable IDE1006 // names of the settings file
    /// <summary>Milliseconds the desktop consent platform takes to report ready, as a real one would (below 0 counts as 0).</summary>
    public int consentReadyDelayMs = 400;
#pragma warning restore IDE1006
}
