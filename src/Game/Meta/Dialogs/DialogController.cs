using Beadfall.Engine.Core;
using Beadfall.Game.Meta.Texts;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// The dialogs of one scene: it makes them from their templates, keeps the stack of open ones and
/// the current one, and tells the overlay (and anyone else) when dialogs open and when the last
/// one has closed. A dialog copy is placed under this controller's object, which is the dialog canvas.
/// </summary>
public sealed partial class DialogController : Component
{
    /// <summary>The scene's controller; set at creation.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static DialogController? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<DialogController?> _instance = new();

    /// <summary>Dialog templates indexed by <see cref="DialogType"/>; a missing one is logged when asked for.</summary>
    public Template?[] baseDialogs = new Template?[Enum.GetValues<DialogType>().Length];

    /// <summary>The open dialogs, most recent on top; dialogs shown with <see cref="DialogShow.SHOW_PREVIOUS"/> are not in it.</summary>
    public readonly Stack<Dialog> dialogs = new();

    private Dialog? _current;

    /// <summary>Raised whenever a dialog is shown, or comes back to the top of the stack.</summary>
#pragma warning disable IDE1006 // name given by the design
    public event Action? onDialogsOpened;
#pragma warning restore IDE1006

    /// <summary>Raised when the last dialog of the stack has closed.</summary>
#pragma warning disable IDE1006 // name given by the design
    public event Action? onDialogsClosed;
#pragma warning restore IDE1006

    /// <summary>The dialog in front, or none; a dialog that has finished closing is never current.</summary>
#pragma warning disable IDE1006 // name given by the design
    public Dialog? current
    {
        get => _current is { IsClosed: false } dialog ? dialog : null;
        private set => _current = value;
    }
#pragma warning restore IDE1006

    /// <summary>
    /// A new copy of the template of <paramref name="type"/>, stamped with its type and placed under
    /// this controller, not shown yet: the caller fills its fields and then shows it. None (logged)
    /// when the scene has no such template.
    /// </summary>
    public Dialog? GetDialog(DialogType type)
    {
        int index = (int)type;
        var template = index >= 0 && index < baseDialogs.Length ? baseDialogs[index] : null;
        if (template is null)
        {
            Engine.Log.Warning($"DialogController >> no template for the {type} dialog in this scene");
            return null;
        }

        return Make(template, type);
    }

    /// <summary>
    /// A copy of <paramref name="template"/> under this controller, as a dialog of <paramref name="type"/>:
    /// for a dialog made from its own template (a page, a card for one kind) rather than the scene's
    /// one for that type. None, with a log line, when the template carries no dialog.
    /// </summary>
    public Dialog? Make(Template template, DialogType type)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = Engine.Instantiate(template, Transform.Position, Transform.Rotation, Transform);
        var dialog = copy.GetComponent<Dialog>();
        if (dialog is null)
        {
            Engine.Log.Error($"DialogController >> the {type} template '{template.Name}' carries no dialog; it is dropped");
            Engine.Destroy(copy);
            return null;
        }

        dialog.dialogType = type;
        return dialog;
    }

    /// <summary>The typed copy of the template of <paramref name="type"/>; none when it is missing or of another kind.</summary>
    public T? GetDialog<T>(DialogType type)
        where T : Dialog
    {
        var dialog = GetDialog(type);
        if (dialog is null or T)
            return dialog as T;
        Engine.Log.Error($"DialogController >> the {type} template makes a {dialog.GetType().Name}, not a {typeof(T).Name}; it is dropped");
        Engine.Destroy(dialog.SceneObject);
        return null;
    }

    /// <summary>Makes the dialog of <paramref name="type"/> and shows it with <paramref name="option"/>; nothing when it has no template.</summary>
    public Dialog? ShowDialog(DialogType type, DialogShow option)
    {
        var dialog = GetDialog(type);
        if (dialog is not null)
            ShowDialog(dialog, option);
        return dialog;
    }

    /// <summary>A yes/no question; the texts go where the template has places for them.</summary>
    public YesNoDialog? ShowYesNoDialog(string title, string message, Action? onYes, Action? onNo, DialogShow option)
    {
        var dialog = GetDialog<YesNoDialog>(DialogType.YesNo);
        if (dialog is null)
            return null;
        SetTexts(dialog, title, message);
        dialog.onYesClick = onYes;
        dialog.onNoClick = onNo;
        ShowDialog(dialog, option);
        return dialog;
    }

    /// <summary>A plain message with one button.</summary>
    public OkDialog? ShowOkDialog(string title, string message, Action? onOk, DialogShow option)
    {
        var dialog = GetDialog<OkDialog>(DialogType.Ok);
        if (dialog is null)
            return null;
        SetTexts(dialog, title, message);
        dialog.onOkClick = onOk;
        ShowDialog(dialog, option);
        return dialog;
    }

    /// <summary>Closes the current dialog, if any.</summary>
    public void CloseCurrentDialog() => current?.Close();

    /// <summary>Closes the current dialog when it is of <paramref name="type"/>.</summary>
    public void CloseDialog(DialogType type)
    {
        if (current is { } dialog && dialog.dialogType == type)
            dialog.Close();
    }

    /// <summary>Whether a dialog is current.</summary>
    public bool IsDialogShowing() => current is not null;

    /// <summary>Whether the current dialog is of <paramref name="type"/>.</summary>
    public bool IsDialogShowing(DialogType type) => current is { } dialog && dialog.dialogType == type;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    // the caller's texts replace the template's own, which then no longer follow a language loaded later
    private static void SetTexts(Dialog dialog, string title, string message)
    {
        if (dialog.title is not null)
            dialog.title.Unlocalize(title);
        if (dialog.message is not null)
            dialog.message.Unlocalize(message);
    }
}
