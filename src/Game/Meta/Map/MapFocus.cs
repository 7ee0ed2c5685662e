using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Map;

/// <summary>
/// The map for a player with the keyboard or a pad, on the map's canvas. Up goes to the next level
/// along the trail and Down to the one before; Left and Right go to whichever of the two lies that
/// way; Enter or the pad's A answers as a tap on the level does. Tab goes round the header's
/// buttons and back to the trail, and Down from the header returns there too. The focus starts on
/// the current level; once the player has scrolled that out of view, on the level nearest the
/// middle of the view. The scroll view follows the focused level, and the far levels the culling has
/// switched off are never focused: the trail is walked one live neighbour at a time.
/// </summary>
public sealed class MapFocus : Component
{
    // a neighbour must lie at least this far that way, in design pixels, for Left or Right to reach it
    private const float SIDEWAYS_MIN = 24f;

    public ScrollView? scrollView;

    /// <summary>How far inside the view the focused level is kept, in design pixels: enough for the next level along the trail to show whole.</summary>
    public float revealMargin = 300f;

    /// <summary>Parent of the level buttons, as the map's controller has it.</summary>
    public SceneObject? levelButtons;

    /// <summary>The header's buttons, left to right, in the order Tab takes them.</summary>
    public Selectable[] header = [];

    private readonly Dictionary<Selectable, int> _indexOf = [];
    private Selectable?[] _levels = [];
    private Selectable? _lastLevel;

    /// <summary>The map's focus scope, at the scene's layer.</summary>
    public FocusScope? Scope { get; private set; }

    /// <summary>The pressable disc of <paramref name="level"/>'s button (1 = the first), or none.</summary>
    public Selectable? LevelButtonOf(int level) => level >= 1 && level <= _levels.Length ? _levels[level - 1] : null;

    protected override void Awake()
    {
        if (levelButtons is null)
            return;
        var parent = levelButtons.Transform;
        _levels = new Selectable?[parent.ChildCount];
        for (int i = 0; i < _levels.Length; i++)
        {
            _levels[i] = parent.GetChild(i).SceneObject.GetComponent<LevelButton>()?.cButton?.button;
            if (_levels[i] is { } disc)
                _indexOf[disc] = i;
        }

        Scope = Engine.Ui.Focus.Register(this, BackKeyLayer.SCENE);
        Scope.Route = Route;
        Scope.RevealMargin = revealMargin;
        Scope.PickFirst = PickFirst;
    }

    protected override void OnDestroy() => Scope?.Dispose();

    // where the focus lands when it has none: the current level while it is in view, else the level nearest the view's middle
    private Selectable? PickFirst()
    {
        if (_levels.Length == 0 || scrollView is null)
            return null;
        var view = scrollView.Viewport.GetCanvasRect();
        int unlocked = MapController.Instance?.unlockLevel ?? 1;
        if (LevelButtonOf(Math.Min(unlocked, _levels.Length)) is { IsActiveAndEnabled: true } current && Contains(view, current.RectTransform.GetCanvasRect()))
            return current;

        Selectable? nearest = null;
        float best = float.MaxValue;
        foreach (var level in _levels)
        {
            if (level is not { IsActiveAndEnabled: true })
                continue;
            float distance = MathF.Abs(level.RectTransform.GetCanvasRect().Center.Y - view.Center.Y);
            if (distance < best)
            {
                best = distance;
                nearest = level;
            }
        }

        return nearest;
    }

    // the trail's own order; none leaves the move to the layout
    private Selectable? Route(Selectable from, FocusMove move)
    {
        if (_indexOf.TryGetValue(from, out int i))
        {
            _lastLevel = from;
            return move switch
            {
                FocusMove.Up => LevelButtonOf(i + 2),
                FocusMove.Down => LevelButtonOf(i),
                FocusMove.Left => Sideways(from, i, -1f),
                FocusMove.Right => Sideways(from, i, 1f),
                FocusMove.Next => header.Length > 0 ? header[0] : null,
                _ => null,
            };
        }

        int at = Array.IndexOf(header, from);
        if (at < 0)
            return null;
        return move switch
        {
            FocusMove.Next => at + 1 < header.Length ? header[at + 1] : BackToTrail(),
            FocusMove.Down => BackToTrail(),
            _ => null,
        };
    }

    // the neighbour on the trail lying further toward side (−1 left, 1 right), or the level itself when neither does
    private Selectable Sideways(Selectable from, int index, float side)
    {
        float x = from.RectTransform.GetCanvasRect().Center.X;
        Selectable? best = null;
        float bestReach = SIDEWAYS_MIN;
        foreach (var next in new[] { LevelButtonOf(index), LevelButtonOf(index + 2) })
        {
            if (next is not { IsActiveAndEnabled: true })
                continue;
            float reach = side * (next.RectTransform.GetCanvasRect().Center.X - x);
            if (reach >= bestReach)
            {
                bestReach = reach;
                best = next;
            }
        }

        return best ?? from;
    }

    private Selectable? BackToTrail() => _lastLevel is { IsActiveAndEnabled: true } level ? level : Scope?.First;

    private static bool Contains(UiRect outer, UiRect inner) =>
        inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;
}
