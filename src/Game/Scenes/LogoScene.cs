using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Kelto.Core;
using Kelto.Core.Settings;

namespace Beadfall.Game.Scenes;

/// <summary>
/// Builds the logo scene, the first of every start through the front door: the maker's mark on its
/// backdrop with the version line below, the chime, and the start-up component the settings'
/// <c>logoStartup</c> names, which runs the update check and the privacy step and then hands over
/// to the first scene. The art and the chime are the settings' registry names; the game's own
/// stand in until the component puts them in place.
/// </summary>
public static class LogoScene
{
    public const string NAME = SceneNames.LOGO_NAME;

    /// <summary>Where the mark's middle sits above the frame's middle, in design pixels.</summary>
    private const float MARK_RISE = 120f;

    public static SceneDefinition Definition { get; } = new(NAME, Build);

    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LevelScene.CreateCamera(engine);
        var registry = KeltoRegistry.For(engine);
        var canvas = UiFactory.Canvas(engine, "LogoCanvas");
        var background = UiFactory.Element(canvas, "Background").SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = registry.Sprite(GameRegistry.LOGO_BACKGROUND_SPRITE);
            i.RaycastTarget = false;
        });

        var mark = UiFactory.Element(canvas, "Mark");
        mark.SetAnchors(new Vector2(0.5f, 0.5f));
        mark.AnchoredPosition = new Vector2(0f, MARK_RISE);
        mark.SizeDelta = new Vector2(Art.KeltoMarkArt.MARK_WIDTH, Art.KeltoMarkArt.MARK_HEIGHT);
        var group = mark.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        var logo = UiFactory.Element(mark, "Logo").SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = registry.Sprite(GameRegistry.LOGO_MARK_SPRITE);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

        // the chime keeps to the game's own sound switch: a player who turned sound off hears no jingle
        CPlayerPrefs.useRijndael = true;
        var audio = engine.CreateObject("LogoSound");
        var source = audio.AddComponent<AudioSource>(s => s.Mute = !AudioSwitches.SoundOn);
        var hook = audio.AddComponent<LogoSound>(h => h.audioSource = source);
        mark.SceneObject.AddComponent<LogoReveal>(r =>
        {
            r.group = group;
            r.sound = hook;
        });

        var version = VersionLine(canvas);
        var startup = engine.CreateObject("Startup");
        string path = KeltoSettings.For(engine).logoStartup;
        if (path == LogoSceneManager.NAME)
        {
            version.manager = startup.AddComponent<LogoSceneManager>(m =>
            {
                m.ManagersTemplate = KeltoManager.ManagersTemplate;
                m.backgroundImage = background;
                m.logoImage = logo;
                m.audioSource = source;
            });
            return;
        }

        if (path != LogoManager.NAME)
            engine.Log.Warning($"LogoScene >> logoStartup \"{path}\" is neither \"{LogoManager.NAME}\" nor \"{LogoSceneManager.NAME}\"; the logo starts with {LogoManager.NAME}");
        startup.AddComponent<LogoManager>(m =>
        {
            m.KeltoTemplate = KeltoManager.Template;
            m.backgroundImage = background;
            m.logoImage = logo;
            m.audioSource = source;
        });
    }

    // the product and version at the foot of the frame, quiet against the backdrop
    private static Kelto.Core.Version VersionLine(Canvas canvas)
    {
        var rect = UiFactory.Element(canvas, "Version");
        rect.SetAnchors(new Vector2(0.5f, 0f));
        rect.AnchoredPosition = new Vector2(0f, 80f);
        rect.SizeDelta = new Vector2(1000f, 80f);
        rect.SceneObject.AddComponent<Text>(t => t.Color = Color.White.WithAlpha(0.6f));
        return rect.SceneObject.AddComponent<Kelto.Core.Version>();
    }
}
