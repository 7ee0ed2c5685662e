namespace Beadfall.Game.Meta.Dialogs;

public sealed partial class DialogController
{
    /// <summary>
    /// Shows <paramref name="dialog"/>, treating the current one as <paramref name="option"/> says,
    /// and makes it current. With <see cref="DialogShow.DONT_SHOW_IF_OTHERS_SHOWING"/> and a current
    /// dialog, <paramref name="dialog"/> is destroyed unseen.
    /// </summary>
    public void ShowDialog(Dialog dialog, DialogShow option)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (current is { } shown && shown != dialog)
        {
            switch (option)
            {
                case DialogShow.DONT_SHOW_IF_OTHERS_SHOWING:
                    Engine.Destroy(dialog.SceneObject);
                    return;
                case DialogShow.STACK:
                    shown.Hide();
                    break;
                case DialogShow.REPLACE_CURRENT:
                    shown.Close();
                    break;
            }
        }

        current = dialog;
        if (option != DialogShow.SHOW_PREVIOUS)
        {
            dialog.onDialogClosed += OnDialogClosed;
            dialogs.Push(dialog);
        }

        dialog.Show();
        onDialogsOpened?.Invoke();
    }

    /// <summary>
    /// A dialog of the stack has finished closing. Only the current one moves the stack on: the next
    /// dialog still open comes back; replaced dialogs met on the way down are dropped, not shown.
    /// </summary>
    private void OnDialogClosed(Dialog dialog)
    {
        dialog.onDialogClosed -= OnDialogClosed;
        if (dialog != _current)
            return;
        current = null;
        if (dialogs.Count > 0 && dialogs.Peek() == dialog)
            dialogs.Pop();
        while (dialogs.Count > 0 && dialogs.Peek().IsClosing)
            dialogs.Pop();
        if (dialogs.Count == 0)
        {
            onDialogsClosed?.Invoke();
            return;
        }

        var next = dialogs.Peek();
        current = next;
        next.Show();
        onDialogsOpened?.Invoke();
    }
}
