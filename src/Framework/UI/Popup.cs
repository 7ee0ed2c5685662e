using Beadfall.Engine.Animation;
using Beadfall.Engine.Input;
using Beadfall.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// A dialog of the framework: it fades in while its container scales in on a curve, fades out
/// when hidden, reports how it was closed and then removes itself. Its animations run on the real
/// clock, so it opens and closes, and its callback fires, while game time stands still. While it
/// is on screen the back key (Escape) reaches it before the scene and the dialogs under it; a
/// popup that allows it closes as cancelled.
/// </summary>
/// <remarks>
/// <see cref="Show(object[], PopupClosed)"/> checks the state before it takes the callback, so a
/// refused show leaves the callback of a popup that is on screen in place.
/// </remarks>
public class Popup : UIComponent
{
    /// <summary>Where a popup stands among the back key's and the keyboard focus's owners.</summary>
    public const int BACK_KEY_LAYER = BackKeyLayer.DIALOG;

#pragma warning disable IDE1006 // names given by the design
    /// <summary>Whether the back key closes the popup (as cancelled).</summary>
    public bool canAndroidBackClose = true;

    /// <summary>Real seconds of the show and of the hide animation.</summary>
    public float animDuration = 0.3f;

    /// <summary>The curve of the container's scale-in; it may pass 1 and settle back.</summary>
    public AnimationCurve? animCurve = AnimationCurve.EaseOutBack();

    /// <summary>The rectangle inside the popup that scales in.</summary>
    public RectTransform? animContainer;

    /// <summary>Starts as <see cref="State.Shown"/>: a popup is shown only once <see cref="Initialize"/> has made it hidden.</summary>
    public State state;

    /// <summary>Called once the popup has finished hiding, with how it was closed and what it hands back.</summary>
    public PopupClosed? callback;
#pragma warning restore IDE1006

    private BackKeyOwner? _backKey;
    private FocusScope? _focus;

    /// <summary>Receives how a popup was closed (<paramref name="cancelled"/>: by the back key or a cancel) and what it hands back.</summary>
    public delegate void PopupClosed(bool cancelled, object[]? outData);

    /// <summary>Where a popup is in its life; the names and numbers are the design's.</summary>
    public enum State
    {
        Shown = 0,
        Hidden = 1,
        Showing = 2,
        Hidding = 3,
    }

    public bool CanAndroidBackClose => canAndroidBackClose;

    /// <summary>Switches the popup off, fully transparent, ready to be shown.</summary>
    public virtual void Initialize()
    {
        SceneObject.SetActive(false);
        CanvasGroup.Alpha = 0f;
        state = State.Hidden;
    }

    /// <summary>
    /// Shows a hidden popup with <paramref name="inData"/> and keeps <paramref name="closed"/> for
    /// when it has hidden; returns false, and keeps what it had, when the popup is not hidden.
    /// </summary>
    public bool Show(object[]? inData, PopupClosed? closed)
    {
        if (state != State.Hidden)
            return false;
        callback = closed;
        state = State.Showing;
        SceneObject.SetActive(true);
        ClaimKeys();

        var fade = Fade(0f, 1f);
        if (animContainer is null)
        {
            fade.OnAnimationFinished = _ => Shown();
            fade.Play();
        }
        else
        {
            fade.Play();
            ScaleIn(UIAnimation.ScaleX(animContainer, 0f, 1f, animDuration)).Play();
            var scaleY = ScaleIn(UIAnimation.ScaleY(animContainer, 0f, 1f, animDuration));
            scaleY.OnAnimationFinished = _ => Shown();
            scaleY.Play();
        }

        OnShowing(inData);
        return true;
    }

    /// <summary>Shows a hidden popup with no data and no callback.</summary>
    public bool Show() => Show(null, null);

    /// <inheritdoc cref="Hide(bool, object[])"/>
    public void Hide(bool cancelled) => Hide(cancelled, null);

    /// <summary>
    /// Fades the popup out; once it has, it is switched off, the callback gets
    /// (<paramref name="cancelled"/>, <paramref name="outData"/>) and <see cref="OnHiding"/> runs.
    /// A popup hidden or already hiding ignores this; one still showing stops its show at once.
    /// </summary>
    public void Hide(bool cancelled, object[]? outData)
    {
        if (state is State.Hidden or State.Hidding)
            return;
        if (state == State.Showing)
        {
            UIAnimation.DestroyAllAnimations(SceneObject);
            if (animContainer is not null)
                UIAnimation.DestroyAllAnimations(animContainer.SceneObject);
        }

        state = State.Hidding;
        var fade = Fade(1f, 0f);
        fade.OnAnimationFinished = _ => Hidden(cancelled, outData);
        fade.Play();
    }

    /// <summary>Called as the show starts, with the data given to it; does nothing unless a popup has use for it.</summary>
    public virtual void OnShowing(object[]? inData)
    {
    }

    /// <summary>Called once the popup has hidden and its callback has run; removes the popup unless a subclass keeps it.</summary>
    public virtual void OnHiding() => Engine.Destroy(SceneObject);

    private UIAnimation Fade(float from, float to)
    {
        var fade = UIAnimation.Alpha(SceneObject, from, to, animDuration);
        fade.style = UIAnimation.Style.EaseOut;
        fade.startOnFirstFrame = true;
        return fade;
    }

    private UIAnimation ScaleIn(UIAnimation scale)
    {
        scale.style = UIAnimation.Style.Custom;
        scale.animationCurve = animCurve;
        scale.startOnFirstFrame = true;
        return scale;
    }

    private void Shown()
    {
        if (state == State.Showing)
            state = State.Shown;
    }

    private void Hidden(bool cancelled, object[]? outData)
    {
        state = State.Hidden;
        SceneObject.SetActive(false);
        // taken first, so a callback that shows the popup again keeps its own
        var closed = callback;
        callback = null;
        closed?.Invoke(cancelled, outData);
        OnHiding();
    }

    // on screen, the popup takes the back key and the keyboard before what lies under it
    private void ClaimKeys()
    {
        if (_backKey is null)
            _backKey = Engine.Back.Register(this, BACK_KEY_LAYER, OnBackKey);
        else
            _backKey.BringToFront();
        if (_focus is null)
            _focus = Engine.Ui.Focus.Register(this, BACK_KEY_LAYER, () => state != State.Hidden);
        else
            _focus.BringToFront();
    }

    // a modal popup keeps the key from the scene behind it even when the key may not close it
    private bool OnBackKey()
    {
        if (state == State.Hidden)
            return false;
        if (canAndroidBackClose && state is State.Showing or State.Shown)
            Hide(true);
        return true;
    }
}
