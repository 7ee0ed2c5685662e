using System.Diagnostics.CodeAnalysis;
using Beadfall.Engine.Core;

namespace Kelto.Core.Settings;

/// <summary>
/// The framework's switches and per-service records, read from the settings asset "MarloSettings"
/// (<see cref="RESOURCE_NAME"/> in the content folder) once per engine and shared by every service.
/// A fresh object holds the defaults a field gets when the file leaves it out. Templates, canvases,
/// sprites and sounds are named here and resolved through <see cref="KeltoRegistry"/>; a record
/// left out (null) is "none", and a service that needs it turns itself off through
/// <see cref="Require{T}"/>. Nothing changes the settings once they are loaded.
/// </summary>
public sealed partial class KeltoSettings
{
    /// <summary>The asset's name among the app's resources.</summary>
    public const string ASSET_NAME = "MarloSettings";

    /// <summary>The asset's file, relative to the content folder.</summary>
    public const string RESOURCE_NAME = "settings/" + ASSET_NAME + ".json";

    /// <summary>How log lines and the content check name the file.</summary>
    public const string FILE_LABEL = "content/" + RESOURCE_NAME;

    private static readonly EngineLocal<KeltoSettings?> _shared = new();

#pragma warning disable IDE1006 // names given by the design
    /// <summary>Registry names of the service managers the framework root creates, in this order.</summary>
    public List<string> templates = [];

    /// <summary>Name of the game's first scene; empty keeps the app on the logo.</summary>
    public string sceneToLoad = string.Empty;

    /// <summary>Seconds the logo (and a splash without buttons) stays.</summary>
    public int animationTime = 3;

    /// <summary>Whether the file preference store obscures the values it writes.</summary>
    public bool encryptedPreferences = true;

    /// <summary>Registry names of the logo scene's background and the maker's logo.</summary>
    public string logoBackgroundSprite = string.Empty;

    public string logoCorporationSprite = string.Empty;

    /// <summary>Registry name of the sound the logo plays.</summary>
    public string logoSoundClip = string.Empty;

    /// <summary>Registry name of the optional splash panel shown after the logo.</summary>
    public string splashPanel = string.Empty;

    /// <summary>Registry name of the toast object made at start-up; empty for the framework's own.</summary>
    public string ToastTemplate = string.Empty;

    /// <summary>A line shown under the version text.</summary>
    public string legalNotice = string.Empty;

    /// <summary>The input block also switches off the scene's trigger volumes.</summary>
    public bool blockUiDisableColliders;

    /// <summary>Registry name of the input-block object made at start-up; empty for the framework's own.</summary>
    public string BlockUiTemplate = string.Empty;

    /// <summary>Registry name of the touch blocker put behind popups; empty for the framework's own.</summary>
    public string customBlockTouchTemplate = string.Empty;
#pragma warning restore IDE1006

    /// <summary>
    /// The current engine's settings: on first use read from the content folder and migrated
    /// (<see cref="Load"/>), then the same object for the engine's whole life. A test or a host
    /// may set other settings before anything reads them.
    /// </summary>
    public static KeltoSettings Shared
    {
        get => For(EngineContext.Require());
        set => _shared.Value = value;
    }

    /// <summary>The settings of <paramref name="engine"/>, loaded on first use; see <see cref="Shared"/>.</summary>
    public static KeltoSettings For(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        return _shared.Value ??= Load(engine);
    }

    /// <summary>
    /// Called by a service when it starts, with the record it cannot run without: true and the
    /// record when it is there; otherwise one warning naming the service and the missing record,
    /// and false, so the service turns itself off instead of failing later.
    /// </summary>
    public static bool Require<T>([NotNullWhen(true)] T? record, string service, Log log)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(log);
        if (record is not null)
            return true;
        log.Warning($"{service} >> the settings \"{ASSET_NAME}\" hold no {typeof(T).Name} record; {service} is off");
        return false;
    }
}
