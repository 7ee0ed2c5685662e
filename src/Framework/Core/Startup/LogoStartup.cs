using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Kelto.Core.Settings;
using Kelto.Services;

namespace Kelto.Core;

/// <summary>The steps both start-up components of the logo scene share: the logo's art, the update check and the splash panel.</summary>
internal static class LogoStartup
{
    /// <summary>
    /// Puts the settings' background and logo on the two images (the logo keeps its shape) and the
    /// logo sound on the audio source; the logo's animation plays it. A name the registry does not
    /// know is logged and leaves what the scene put there.
    /// </summary>
    public static void PlaceArt(KeltoSettings settings, Image? background, Image? logo, AudioSource? audio, string owner, Log log)
    {
        var registry = KeltoRegistry.Current;
        if (background is not null && Named(settings.logoBackgroundSprite))
        {
            if (registry.Sprite(settings.logoBackgroundSprite) is { } back)
                background.Sprite = back;
            else
                log.Warning($"{owner} >> logoBackgroundSprite '{settings.logoBackgroundSprite}' is not a registered sprite; the background stays as it is");
        }

        if (logo is not null && Named(settings.logoCorporationSprite))
        {
            if (registry.Sprite(settings.logoCorporationSprite) is { } mark)
            {
                logo.Sprite = mark;
                logo.PreserveAspect = true;
            }
            else
            {
                log.Warning($"{owner} >> logoCorporationSprite '{settings.logoCorporationSprite}' is not a registered sprite; the logo stays as it is");
            }
        }

        if (audio is not null && Named(settings.logoSoundClip))
        {
            if (registry.Sound(settings.logoSoundClip) is { } clip)
                audio.Clip = clip;
            else
                log.Warning($"{owner} >> logoSoundClip '{settings.logoSoundClip}' is not a registered sound; the logo is silent");
        }
    }

    /// <summary>
    /// A routine to yield: makes the update manager from its template unless one is live, and runs
    /// its check, which has a time limit of its own. Without the template the check is skipped.
    /// </summary>
    public static IEnumerator<object?> CheckUpdates(GameEngine engine, string owner)
    {
        var manager = UpdateMananger.Instance;
        if (manager is null && KeltoRegistry.Current.Template(UpdateMananger.NAME) is { } template)
            manager = engine.Instantiate(template, System.Numerics.Vector3.Zero).GetComponent<UpdateMananger>();
        if (manager is null)
        {
            engine.Log.Warning($"{owner} >> no update manager ({UpdateMananger.NAME}); the update check is skipped");
            yield break;
        }

        yield return manager.CheckUpdates();
    }

    /// <summary>
    /// Makes the settings' splash panel beside the background image (under the same parent, at its
    /// place) and returns it with the first button among its descendants; null without a panel. A
    /// name the registry does not know is logged and counts as no panel.
    /// </summary>
    public static (SceneObject Panel, Button? Button)? MakeSplash(KeltoSettings settings, Image? background, string owner, GameEngine engine)
    {
        if (!Named(settings.splashPanel))
            return null;
        if (KeltoRegistry.Current.Template(settings.splashPanel) is not { } template)
        {
            engine.Log.Warning($"{owner} >> splashPanel '{settings.splashPanel}' is not a registered template; there is no splash");
            return null;
        }

        var parent = background?.Transform.Parent;
        var panel = parent is null
            ? engine.Instantiate(template, System.Numerics.Vector3.Zero)
            : engine.Instantiate(template, parent.Position, parent.Rotation, parent);
        return (panel, panel.GetComponentInChildren<Button>());
    }

    private static bool Named(string? name) => !string.IsNullOrEmpty(name);
}
