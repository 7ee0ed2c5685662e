using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Beadfall.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// Short on-screen messages, shown one after another. Each stays for its own time, then fades out
/// for a second before the next one comes. The toast runs on the real clock, so it keeps going
/// while game time stands still.
/// </summary>
public sealed partial class KeltoToast : Component
{
    /// <summary>The animator bool that fades the toast in (true) and out (false).</summary>
    public const string SHOW_PARAMETER = "show";

    /// <summary>Seconds between the start of the fade-out and the next toast.</summary>
    public const float HIDE_TIME = 1f;

    /// <summary>The engine's toast; set when it is created (see <see cref="CreateOnce"/>).</summary>
#pragma warning disable IDE1006 // name given by the design
    public static KeltoToast? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<KeltoToast?> _instance = new();

    public RectTransform? backgroundTransform;

    public RectTransform? messageTransform;

    public Text? textContainer;

    /// <summary>Drives the fade with the bool <see cref="SHOW_PARAMETER"/>.</summary>
    public Animator? animator;

    /// <summary>True from a toast's show until its fade-out has ended.</summary>
    public bool isShowing;

    /// <summary>Toasts waiting their turn, oldest first.</summary>
    public readonly Queue<AToast> queue = new();

    private Routine? _hiding;

    /// <summary>
    /// Queues <paramref name="msg"/> for <paramref name="time"/> seconds and shows it now if nothing
    /// is showing. A negative or NaN time counts as 0: the toast fades in and straight out again.
    /// </summary>
    public void ShowMessage(string msg, float time)
    {
        queue.Enqueue(new AToast(msg ?? string.Empty, Checked(time)));
        if (!isShowing)
            ShowNext();
    }

    /// <summary>
    /// Shows <paramref name="msg"/> for <paramref name="time"/> seconds at once in place of the toast
    /// on screen, for an answer that the next one makes stale (a switch flipped twice); toasts
    /// waiting their turn keep it. With nothing on screen it is <see cref="ShowMessage"/>.
    /// </summary>
    public void ShowInstead(string msg, float time)
    {
        if (!isShowing)
        {
            ShowMessage(msg, time);
            return;
        }

        StopRoutine(_hiding);
        Show(msg ?? string.Empty, Checked(time));
    }

    /// <summary>A toast for trying the look: <paramref name="text"/> for three seconds.</summary>
    public void TestMessage(string text) => ShowMessage(text, 3f);

    /// <summary>The text on screen now, or none between toasts.</summary>
    public string? CurrentText => isShowing ? textContainer?.Value : null;

    protected override void Awake()
    {
        instance = this;
        SetChildrenActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    // a wait of NaN seconds would never end and hold up every toast behind it
    private static float Checked(float time) => time > 0f ? time : 0f;

    private void ShowNext()
    {
        if (queue.Count == 0)
            return;
        var toast = queue.Dequeue();
        Show(toast.msg, toast.time);
    }

    // puts the text up (or in place of the one up) and times its going
    private void Show(string msg, float time)
    {
        if (textContainer is not null)
            textContainer.Value = msg;
        FitToText();
        SetChildrenActive(true);
        animator?.SetBool(SHOW_PARAMETER, true);
        isShowing = true;
        _hiding = StartRoutine(HideAfter(time));
    }

    private IEnumerator<object?> HideAfter(float time)
    {
        yield return Wait.Realtime(time);
        animator?.SetBool(SHOW_PARAMETER, false);
        yield return Wait.Realtime(HIDE_TIME);
        SetChildrenActive(false);
        isShowing = false;
        ShowNext();
    }

    private void SetChildrenActive(bool active)
    {
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.SetActive(active);
    }

    /// <summary>One queued message and how long it stays.</summary>
#pragma warning disable IDE1006 // name given by the design
    public readonly record struct AToast(string msg, float time);
#pragma warning restore IDE1006
}
