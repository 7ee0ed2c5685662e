using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.Routines;
using Beadfall.Engine.UI;
using Kelto.Ads;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// The base of every modal window. A dialog is made from its template by
/// <see cref="DialogController.GetDialog(DialogType)"/>, shown once through the controller, closed
/// once (playing its hide clip when it is at rest), and then destroyed; it is never reused. Its
/// animator runs on the real clock, so it moves while the game stands still.
/// </summary>
public class Dialog : Component
{
    /// <summary>The animator state of a dialog at rest; it can be shown or hidden only from here.</summary>
    public const string IDLE_STATE = "Idle";

    public const string SHOW_TRIGGER = "show";

    public const string HIDE_TRIGGER = "hide";

    /// <summary>Plays the pop-in on "show" and the hide clip on "hide"; none makes every change instant.</summary>
    public Animator? anim;

    /// <summary>The hide clip; its length is how long a close takes. None closes at once.</summary>
    public AnimationClip? hidingAnimation;

    /// <summary>The title and body texts, when the template has them.</summary>
    public Text? title;

    public Text? message;

    /// <summary>Stamped by the controller when the dialog is made.</summary>
    public DialogType dialogType;

    /// <summary>True from <see cref="Show"/> until <see cref="Close"/> or <see cref="Hide"/>.</summary>
    public bool isShowing;

    /// <summary>The button the keyboard and pad start on; none means the first in reading order.</summary>
    public Selectable? FirstFocus { get; set; }

    private bool _closing;
    private bool _closed;
    private BackKeyOwner? _backKey;
    private FocusScope? _focus;

    /// <summary>Raised when the dialog starts showing.</summary>
#pragma warning disable IDE1006 // name given by the design
    public event Action<Dialog>? onDialogOpened;
#pragma warning restore IDE1006

    /// <summary>Raised once, when the close has finished, just before the object is destroyed.</summary>
#pragma warning disable IDE1006 // name given by the design
    public event Action<Dialog>? onDialogClosed;
#pragma warning restore IDE1006

    /// <summary>Raised once, after the object has been destroyed.</summary>
#pragma warning disable IDE1006 // name given by the design
    public event Action? onDialogCompleteClosed;
#pragma warning restore IDE1006

    /// <summary>Raised by <see cref="OnButtonCloseClicked"/>, for callers that want to know the player dismissed it.</summary>
#pragma warning disable IDE1006 // name given by the design
    public event Action<Dialog>? onButtonCloseClicked;
#pragma warning restore IDE1006

    /// <summary>Whether the close has finished; such a dialog is gone.</summary>
    public bool IsClosed => _closed || IsDestroyed;

    /// <summary>Whether the dialog has been closed, even if its hide clip is still playing; it is never shown again.</summary>
    public bool IsClosing => _closing || IsClosed;

    /// <summary>
    /// Shows the dialog, only while its animator is at rest (so never while it is still hiding). A
    /// dialog set aside by <see cref="Hide"/> is switched back on first, which starts its animator afresh.
    /// </summary>
    public virtual void Show()
    {
        if (IsClosing)
            return;
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        if (!IsIdle())
            return;
        isShowing = true;
        ClaimBackKey();
        ClaimFocus();
        anim?.SetTrigger(SHOW_TRIGGER);
        onDialogOpened?.Invoke(this);
    }

    /// <summary>
    /// Closes a showing dialog: through its hide clip when the animator is at rest, otherwise at
    /// once. A dialog that is not showing is left alone, so a double tap closes once.
    /// </summary>
    public virtual void Close()
    {
        if (!isShowing)
            return;
        isShowing = false;
        _closing = true;
        if (anim is not null && hidingAnimation is not null && IsIdle())
        {
            anim.SetTrigger(HIDE_TRIGGER);
            StartRoutine(FinishCloseAfter(hidingAnimation.Length));
        }
        else
        {
            FinishClose();
        }
    }

    /// <summary>Sets the dialog aside without closing it: it is switched off and no longer counts as showing.</summary>
    public void Hide()
    {
        isShowing = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Whether the animator is at rest (always, for a dialog without one).</summary>
    public bool IsIdle() => anim is null || anim.Controller is null || anim.CurrentStateName == IDLE_STATE;

    public bool IsShowing() => isShowing;

    /// <summary>Bound to a template's close button: tells the listeners, then closes.</summary>
    public void OnButtonCloseClicked()
    {
        onButtonCloseClicked?.Invoke(this);
        Close();
    }

    /// <summary>Called once the dialog object is gone; raises <see cref="onDialogCompleteClosed"/>.</summary>
    public virtual void OnDialogCompleteClosed() => onDialogCompleteClosed?.Invoke();

    /// <summary>Plays the default button sound, when there is a sound player.</summary>
    protected static void PlayButtonSound() => Sound.instance?.PlayButton(Sound.Button.Default);

    /// <summary>
    /// The back key while this dialog is in front: it closes the dialog, except the end-of-level
    /// dialog, which keeps the key without acting so the level behind it does not react either.
    /// </summary>
    protected virtual void OnBackKey()
    {
        if (dialogType != DialogType.Complete)
            Close();
    }

    // a dialog takes the key only while it is showing; one set aside by a stacked dialog lets it pass
    private void ClaimBackKey()
    {
        if (_backKey is null)
        {
            _backKey = Engine.Back.Register(this, BackKeyLayer.DIALOG, () =>
            {
                if (!isShowing)
                    return false;
                OnBackKey();
                return true;
            });
        }
        else
        {
            _backKey.BringToFront();
        }
    }

    // the keyboard and pad reach this dialog's buttons while it is showing, in front of the scene's
    private void ClaimFocus()
    {
        if (_focus is null)
            _focus = Engine.Ui.Focus.Register(this, BackKeyLayer.DIALOG, () => isShowing);
        else
            _focus.BringToFront();
        _focus.First = FirstFocus;
    }

    private IEnumerator<object?> FinishCloseAfter(float seconds)
    {
        yield return Wait.Realtime(seconds);
        FinishClose();
    }

    private void FinishClose()
    {
        if (_closed)
            return;
        _closed = true;
        onDialogClosed?.Invoke(this);
        Engine.Destroy(SceneObject);
        if (dialogType == DialogType.Complete)
            AdvertisementManager.HideBanner();
        OnDialogCompleteClosed();
    }
}
