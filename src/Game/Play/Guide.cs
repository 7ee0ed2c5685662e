using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Play;

/// <summary>
/// A guide panel of the scene: its <see cref="content"/> is shown by <see cref="GuideController.Show"/>
/// and hidden when the guide is done. A done guide is remembered in the saved progress under
/// "is_guide_" + type name + "_done".
/// </summary>
public sealed class Guide : Component
{
    /// <summary>Never hide on a timer.</summary>
    public const float NEVER = -1f;

    public enum Type
    {
        SwitchBalls = 0,
        TipSkipBall = 1,
        TipSwitchBalls = 2,
        BeatBoss2 = 3,
    }

    /// <summary>Which guide this panel is.</summary>
    public Type type;

    /// <summary>The object shown and hidden; hidden until the guide is shown.</summary>
    public SceneObject? content;

    /// <summary>The guide's message.</summary>
    public Text? messageText;

    /// <summary>Seconds after showing at which the guide is done by itself; <see cref="NEVER"/> keeps it up.</summary>
    public float autoHideAfterTime = NEVER;

    /// <summary>Whether the content is showing.</summary>
    public bool IsShowing => content is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>The saved-progress key of <paramref name="guideType"/>'s done flag.</summary>
    public static string DoneKey(Type guideType) => "is_guide_" + guideType.ToString() + "_done";

    /// <summary>Whether <paramref name="guideType"/> was ever done; false when never saved.</summary>
    public static bool IsDone(Type guideType) => CPlayerPrefs.GetBool(DoneKey(guideType), false);

    /// <summary>Called when the guide's task is done or its time is up: hides it and saves it as done.</summary>
    public void Done()
    {
        if (content is { IsDestroyed: false })
            content.SetActive(false);
        CPlayerPrefs.SetBool(DoneKey(type), true);
    }

    /// <summary>Shows the content; a guide with a time limit is done by itself once the time is up.</summary>
    public void Show()
    {
        if (content is { IsDestroyed: false })
            content.SetActive(true);
        if (autoHideAfterTime != NEVER)
            Invoke(Done, autoHideAfterTime);
    }
}
