using Beadfall.Engine.Core;
using Kelto.Core.Settings;
using Kelto.Services;
using Kelto.UI;

namespace Kelto.Core;

/// <summary>
/// The framework's start: what every framework service needs before the first scene, made once per
/// engine and kept across scene loads. The app calls <see cref="Start"/> right after it makes the
/// engine; scenes that need the framework (the game's dialog layer) call it too, so a test that
/// builds a scene without the app gets the same set-up. Later calls do nothing.
/// </summary>
public static class KeltoFoundation
{
    private static readonly EngineLocal<bool> _started = new();

    /// <summary>Whether <see cref="Start"/> has run for <paramref name="engine"/>.</summary>
    public static bool IsStarted(GameEngine engine) => _started.For(engine);

    /// <summary>
    /// Once per engine: points the bus's posting lines at the engine's log or at none, sets the file
    /// preference store's obscuring mode from the settings, registers the
    /// framework's own templates, and makes the dispatcher, the localization manager (loaded), the input block and the toast. The bus writes a
    /// line for every post, which floods the log of a normal run, so it writes them only when
    /// <paramref name="logBusPosts"/> is true, or when it is not given in a development build.
    /// </summary>
    public static void Start(GameEngine engine, bool? logBusPosts = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        if (_started.Value)
            return;
        _started.Value = true;
        MessageManager.Log = (logBusPosts ?? engine.App.IsDevelopmentBuild) ? engine.Log : null;
        var settings = KeltoSettings.Shared;

        // the store's mode is set before any service reads or writes it
        FilePrefs.UseSettings(settings);
        Dispatcher.Create(engine);
        KeltoDefaults.Register(KeltoRegistry.Current);

        // every run has its texts, bots and direct launches too, before the first scene is built
        LocalizationManager.Ensure(engine);
        UIBlock.Create(engine, settings);

        // the one toast of the run, kept across scenes: a toast still waiting when a scene changes shows in the next
        KeltoToast.CreateOnce(engine, settings);
    }
}
