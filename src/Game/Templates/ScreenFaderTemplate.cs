using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Templates;

/// <summary>The screen fader of a scene: a dark curtain on a canvas above everything, starting down and lifting at once.</summary>
public static class ScreenFaderTemplate
{
    public const string NAME = "ScreenFader";

    /// <summary>Above the dialogs.</summary>
    public const int SORT_ORDER = 1000;

    public static ScreenFader Create(GameEngine engine)
    {
        var canvas = UiFactory.Canvas(engine, NAME, SORT_ORDER);
        var curtain = UiFactory.Panel(canvas, "Curtain", Color.FromHex("#03060C"));
        var obj = curtain.SceneObject;
        obj.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 1f;
            g.BlocksRaycasts = false;
        });
        var anim = obj.AddComponent<Animator>(a => a.UseRealtime = true);
        return obj.AddComponent<ScreenFader>(f => f.anim = anim);
    }
}
