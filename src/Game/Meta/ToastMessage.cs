using Kelto.UI;

namespace Beadfall.Game.Meta;

/// <summary>
/// The game's short answers to a tap that can do nothing else (a locked level, a video that
/// cannot be shown), through the scene's toast. A message already on screen or waiting its turn
/// is not queued again, so tapping on keeps one answer up instead of a long line of them.
/// </summary>
public static class ToastMessage
{
    /// <summary>How long an answer stays on screen.</summary>
    public const float TIME = 2.5f;

    /// <summary>Shows <paramref name="text"/> for <see cref="TIME"/> seconds; false when the scene has no toast or the text is already up or queued.</summary>
    public static bool Show(string text)
    {
        if (KeltoToast.instance is not { } toast || toast.CurrentText == text)
            return false;
        foreach (var queued in toast.queue)
        {
            if (queued.msg == text)
                return false;
        }

        toast.ShowMessage(text, TIME);
        return true;
    }
}
