namespace Beadfall.Engine.Animation;

/// <summary>
/// A reusable animator definition: named states, a default state, trigger and bool parameters, and
/// transitions. Built in code, states first, then transitions between them:
/// <code>
/// new AnimatorController("Dialog")
///     .State("Idle").State("Show", showClip).State("Hide", hideClip)
///     .OnTrigger("Idle", "show", "Show").AfterClip("Show", "Idle")
///     .OnTrigger(AnimatorController.ANY_STATE, "hide", "Hide");
/// </code>
/// The first state added is the default unless <see cref="Default"/> names another. Triggers and
/// bools that transitions use are declared by that use; <see cref="Trigger"/> and <see cref="Bool"/>
/// declare ones only game code reads. Naming a state that does not exist is a programming error and throws.
/// </summary>
public sealed class AnimatorController(string name)
{
    /// <summary>As the source of a transition: the transition is checked in every state (before the state's own), except its target.</summary>
    public const string ANY_STATE = "Any State";

    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyStateTransitions = [];
    private readonly List<string> _triggers = [];
    private readonly List<string> _bools = [];
    private readonly List<bool> _boolDefaults = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state an animator enters when it becomes live; null while no state exists.</summary>
    public AnimatorState? DefaultState { get; private set; }

    internal IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    internal int TriggerCount => _triggers.Count;

    internal int BoolCount => _bools.Count;

    /// <summary>Adds a state that plays <paramref name="clip"/> (or nothing) at <paramref name="speed"/> times the animator's rate.</summary>
    public AnimatorController State(string stateName, AnimationClip? clip = null, float speed = 1f)
    {
        if (FindState(stateName) >= 0 || stateName == ANY_STATE)
            throw new ArgumentException($"Animator controller '{Name}' already has a state '{stateName}'.", nameof(stateName));
        var state = new AnimatorState(stateName, _states.Count, clip, speed);
        _states.Add(state);
        DefaultState ??= state;
        return this;
    }

    public AnimatorController Default(string stateName)
    {
        DefaultState = _states[RequireState(stateName)];
        return this;
    }

    /// <summary>Declares a trigger that no transition uses yet.</summary>
    public AnimatorController Trigger(string triggerName)
    {
        DeclareTrigger(triggerName);
        return this;
    }

    /// <summary>Declares a bool and the value animators start with (a bool first used by a transition starts false).</summary>
    public AnimatorController Bool(string boolName, bool defaultValue = false)
    {
        _boolDefaults[DeclareBool(boolName)] = defaultValue;
        return this;
    }

    /// <summary>From <paramref name="from"/> (or <see cref="ANY_STATE"/>) to <paramref name="to"/> when the trigger is set; the move consumes it.</summary>
    public AnimatorController OnTrigger(string from, string trigger, string to) =>
        AddTransition(from, new AnimatorTransition(AnimatorTransition.Condition.Trigger, RequireState(to), DeclareTrigger(trigger), false, 0f));

    /// <summary>From <paramref name="from"/> (or <see cref="ANY_STATE"/>) to <paramref name="to"/> while the bool has <paramref name="value"/>.</summary>
    public AnimatorController OnBool(string from, string boolName, bool value, string to) =>
        AddTransition(from, new AnimatorTransition(AnimatorTransition.Condition.Bool, RequireState(to), DeclareBool(boolName), value, 0f));

    /// <summary>
    /// From <paramref name="from"/> to <paramref name="to"/> once the state's normalised time reaches
    /// <paramref name="exitTime"/> (1: its clip has played once to the end; a state without a clip ends at once).
    /// </summary>
    public AnimatorController AfterClip(string from, string to, float exitTime = 1f)
    {
        if (from == ANY_STATE)
            throw new ArgumentException($"Animator controller '{Name}': an exit-time transition needs a source state.", nameof(from));
        return AddTransition(from, new AnimatorTransition(AnimatorTransition.Condition.ExitTime, RequireState(to), -1, false, MathF.Max(0f, exitTime)));
    }

    internal int FindState(string stateName)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name == stateName)
                return i;
        }

        return -1;
    }

    internal int FindTrigger(string triggerName) => _triggers.IndexOf(triggerName);

    internal int FindBool(string boolName) => _bools.IndexOf(boolName);

    internal bool BoolDefault(int index) => _boolDefaults[index];

    public override string ToString() => Name;

    private AnimatorController AddTransition(string from, AnimatorTransition transition)
    {
        if (from == ANY_STATE)
            _anyStateTransitions.Add(transition);
        else
            _states[RequireState(from)].Transitions.Add(transition);
        return this;
    }

    private int RequireState(string stateName)
    {
        int index = FindState(stateName);
        if (index < 0)
            throw new ArgumentException($"Animator controller '{Name}' has no state '{stateName}'; add states before the transitions that use them.", nameof(stateName));
        return index;
    }

    private int DeclareTrigger(string triggerName)
    {
        if (_bools.Contains(triggerName))
            throw new ArgumentException($"Animator controller '{Name}' already has a bool '{triggerName}'.", nameof(triggerName));
        int index = _triggers.IndexOf(triggerName);
        if (index >= 0)
            return index;
        _triggers.Add(triggerName);
        return _triggers.Count - 1;
    }

    private int DeclareBool(string boolName)
    {
        if (_triggers.Contains(boolName))
            throw new ArgumentException($"Animator controller '{Name}' already has a trigger '{boolName}'.", nameof(boolName));
        int index = _bools.IndexOf(boolName);
        if (index >= 0)
            return index;
        _bools.Add(boolName);
        _boolDefaults.Add(false);
        return _bools.Count - 1;
    }
}
