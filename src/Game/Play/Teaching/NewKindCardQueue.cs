using Beadfall.Engine.Core;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Play.Teaching;

/// <summary>
/// Shows, once the level has started, the one-time card of each kind of ball or boss the level
/// brings that the player has not had a card about yet, one after the other. A card counts as
/// seen once shown. The scene builder adds this only when a person is at the controls, so the bot
/// and headless runs never meet a card.
/// </summary>
public sealed class NewKindCardQueue : Component
{
    /// <summary>Makes and shows the card of a kind for the level's record; returns the shown card, or none.</summary>
    public Func<NewKind, Attacks, Dialog?>? showCard;

    private readonly Queue<NewKind> _waiting = new();
    private Dialog? _shown;
    private bool _started;

    protected override void Update()
    {
        var level = MainController.instance;
        if (level is null || level.sphereControllers.Length == 0 || level.status != MainController.Status.Playing)
            return;
        if (!_started)
        {
            _started = true;
            foreach (var kind in NewKinds.Unseen(level.attacks, NewKinds.IsSeen))
                _waiting.Enqueue(kind);
        }

        // the next card waits for the one before, and for any other dialog, to close
        if (_shown is { IsClosed: false } || _waiting.Count == 0 || DialogController.instance?.IsDialogShowing() == true)
            return;
        var next = _waiting.Dequeue();
        NewKinds.MarkSeen(next);
        CPlayerPrefs.Save();
        _shown = showCard?.Invoke(next, level.attacks);
    }
}
