using Beadfall.Engine.Core;

namespace Beadfall.Game.Track;

/// <summary>
/// The list of activities under way on the track. It is a multiset: each begin adds one entry and
/// each end removes one equal entry when there is one, so overlapping activities are counted.
/// The chains are at rest exactly when the list holds only <see cref="State.Normal"/>.
/// </summary>
public static class GameState
{
    /// <summary>The entries; a new list holding only <see cref="State.Normal"/> at each level start.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static List<State> states { get => _states.Value; set => _states.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<List<State>> _states = new(() => [State.Normal]);

    /// <summary>Set while the pause or shop dialog is open over the level: every chain head but a tracer stands still.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static bool pauseGame { get => _pauseGame.Value; set => _pauseGame.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<bool> _pauseGame = new();

    public enum State
    {
        Normal = 0,
        Flying = 1,
        Joining = 2,
        Reversing = 3,
        ReplacingPusher = 4,
        Backwarding = 5,
    }

    /// <summary>Called at level start.</summary>
    public static void Init() => states = [State.Normal];

    public static bool IsNormal() => states.Count == 1 && states[0] == State.Normal;

    public static void BeginFlying() => states.Add(State.Flying);

    public static void EndFlying() => states.Remove(State.Flying);

    public static void BeginJoining() => states.Add(State.Joining);

    public static void EndJoining() => states.Remove(State.Joining);

    public static void BeginReversing() => states.Add(State.Reversing);

    public static void EndReversing() => states.Remove(State.Reversing);

    public static void BeginReplacingPusher() => states.Add(State.ReplacingPusher);

    public static void EndReplacingPusher() => states.Remove(State.ReplacingPusher);

    public static void BeginBackwarding() => states.Add(State.Backwarding);

    public static void EndBackwarding() => states.Remove(State.Backwarding);

    public static bool IsReversing() => states.Contains(State.Reversing);

    public static bool IsReplacingPusher() => states.Contains(State.ReplacingPusher);

    public static bool IsBackwarding() => states.Contains(State.Backwarding);

    public static bool IsJoining() => states.Contains(State.Joining);

    public static State GetLastState() => states[^1];
}
