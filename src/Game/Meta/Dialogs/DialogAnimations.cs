using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Tweening;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// The dialogs' shared animator: "Idle" at rest, a pop-in on "show" (growing past full size and
/// settling, while fading in) that returns to "Idle", and a shrink with a fade on "hide" that
/// stays down. The poses go to the dialog object's scale and its transparency group.
/// </summary>
public static class DialogAnimations
{
    public const float SHOW_TIME = 0.28f;

    public const float HIDE_TIME = 0.18f;

    public const string SHOW_STATE = "Show";

    public const string HIDE_STATE = "Hide";

    private const float SHOW_FROM_SCALE = 0.6f;
    private const float HIDE_TO_SCALE = 0.8f;

    /// <summary>The pop-in: from 60 % size and clear to full size and opaque, overshooting a little.</summary>
    public static AnimationClip ShowClip { get; } = new("dialog-show", SHOW_TIME, (root, t) =>
    {
        float k = t / SHOW_TIME;
        SetPose(root, MathUtil.Lerp(SHOW_FROM_SCALE, 1f, Easing.Evaluate(Ease.OutBack, k)), MathUtil.Clamp01(k * 2.5f));
    });

    /// <summary>The hide clip; its length is the time a close takes.</summary>
    public static AnimationClip HideClip { get; } = new("dialog-hide", HIDE_TIME, (root, t) =>
    {
        float k = t / HIDE_TIME;
        SetPose(root, MathUtil.Lerp(1f, HIDE_TO_SCALE, Easing.Evaluate(Ease.InQuad, k)), 1f - Easing.Evaluate(Ease.InQuad, k));
    });

    /// <summary>One controller for every dialog; animators keep their own playback state.</summary>
    public static AnimatorController Controller { get; } = new AnimatorController("Dialog")
        .State(Dialog.IDLE_STATE).State(SHOW_STATE, ShowClip).State(HIDE_STATE, HideClip)
        .OnTrigger(Dialog.IDLE_STATE, Dialog.SHOW_TRIGGER, SHOW_STATE).AfterClip(SHOW_STATE, Dialog.IDLE_STATE)
        .OnTrigger(Dialog.IDLE_STATE, Dialog.HIDE_TRIGGER, HIDE_STATE);

    /// <summary>
    /// Puts the dialog's animator on <paramref name="dialog"/>'s object, playing on the real clock,
    /// and sets the hide clip; the dialog starts clear until it is shown.
    /// </summary>
    public static Animator Attach(Dialog dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var obj = dialog.SceneObject;
        if (obj.GetComponent<CanvasGroup>() is null)
            obj.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        var anim = obj.AddComponent<Animator>(a =>
        {
            a.UseRealtime = true;
            a.Controller = Controller;
        });
        dialog.anim = anim;
        dialog.hidingAnimation = HideClip;
        return anim;
    }

    private static void SetPose(SceneObject root, float scale, float alpha)
    {
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        root.GetComponent<CanvasGroup>()?.Alpha = alpha;
    }
}
