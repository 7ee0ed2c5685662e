using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Audio;
using Beadfall.Game.Templates;
using Kelto.Core.Settings;

namespace Beadfall.Game.Meta;

/// <summary>
/// The game's art and dialogs under the names the framework settings use for them, so that the
/// settings can point at game art while the framework knows nothing of the game. Pictures are
/// registered unpainted; each is painted the first time something shows it.
/// </summary>
public static class GameRegistry
{
    /// <summary>The game's icon: the app icons.</summary>
    public const string ICON_SPRITE = "BeadfallIcon";

    /// <summary>The dusk sky over hills behind the home title.</summary>
    public const string BACKDROP_SPRITE = "HomeBackdrop";

    /// <summary>The logo scene's night-indigo backdrop.</summary>
    public const string LOGO_BACKGROUND_SPRITE = "KeltoBackdrop";

    /// <summary>The maker's mark: the badge and the wordmark.</summary>
    public const string LOGO_MARK_SPRITE = "KeltoMark";

    /// <summary>The chime the logo plays as it appears.</summary>
    public const string LOGO_SOUND = "KeltoChime";

    /// <summary>The game's rate dialog, the canvas both rate prompts copy into the scene.</summary>
    public const string RATE_DIALOG_CANVAS = "RateDialog";

    /// <summary>The size the icon is painted at when a settings field names it.</summary>
    private const int ICON_SIZE = 256;

    /// <summary>
    /// Called once per engine where the game's scenes are registered (the content check registers them too):
    /// registers (or replaces) the game's names in the registry of <paramref name="engine"/>. A framework
    /// default of the same name is replaced.
    /// </summary>
    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var registry = KeltoRegistry.For(engine);
        registry.RegisterSprite(ICON_SPRITE, new Sprite(ICON_SPRITE, () => GameIcon.Paint(ICON_SIZE)));
        registry.RegisterSprite(BACKDROP_SPRITE, new Sprite(BACKDROP_SPRITE, () => HomeArt.Backdrop));
        registry.RegisterSprite(LOGO_BACKGROUND_SPRITE, new Sprite(LOGO_BACKGROUND_SPRITE, () => KeltoMarkArt.Backdrop));
        registry.RegisterSprite(LOGO_MARK_SPRITE, new Sprite(LOGO_MARK_SPRITE, () => KeltoMarkArt.Mark));
        registry.RegisterSound(LOGO_SOUND, GameAudioLibrary.Logo());
        registry.RegisterCanvas(RATE_DIALOG_CANVAS, DialogTemplates.Rate());
    }
}
