using Beadfall.Engine.Core;

namespace Kelto.Core.Settings;

/// <summary>
/// The framework's switches and per-service records, read from the settings asset "MarloSettings"
/// once per engine and shared by every service. Templates, sprites and sounds are named here and
/// resolved through <see cref="KeltoRegistry"/>.
/// </summary>
public sealed class KeltoSettings
{
    /// <summary>The asset's name among the app's resources.</summary>
    public const string ASSET_NAME = "MarloSettings";

    private static readonly EngineLocal<KeltoSettings?> _shared = new();

#pragma warning disable IDE1006 // names given by the design
    /// <summary>Whether the file preference store obscures the values it writes.</summary>
    public bool encryptedPreferences = true;

    /// <summary>The input block also switches off the scene's trigger volumes.</summary>
    public bool blockUiDisableColliders;

    /// <summary>Registry name of the input-block object made at start-up; empty for the framework's own.</summary>
    public string BlockUiTemplate = string.Empty;

    /// <summary>Registry name of the touch blocker put behind popups; empty for the framework's own.</summary>
    public string customBlockTouchTemplate = string.Empty;

    /// <summary>Registry name of the toast object made at start-up; empty for the framework's own.</summary>
    public string ToastTemplate = string.Empty;
#pragma warning restore IDE1006

    /// <summary>The current engine's settings, loaded on first use; defaults when the asset is missing.</summary>
    public static KeltoSettings Shared
    {
        get => _shared.Value ??= new KeltoSettings();
        set => _shared.Value = value;
    }
}
