namespace Beadfall.Engine.Animation;

/// <summary>A move from one state (or any state) to a target state when its single condition holds.</summary>
internal sealed class AnimatorTransition(AnimatorTransition.Condition kind, int target, int parameter, bool boolValue, float exitTime)
{
    public enum Condition
    {
        /// <summary>The trigger is set; taking the transition consumes it.</summary>
        Trigger,

        /// <summary>The bool has the wanted value.</summary>
        Bool,

        /// <summary>The state's normalised time has reached the exit time (1 is the end of its clip).</summary>
        ExitTime,
    }

    public Condition Kind { get; } = kind;

    /// <summary>Index of the state it leads to.</summary>
    public int Target { get; } = target;

    /// <summary>Index of the trigger or bool it reads.</summary>
    public int Parameter { get; } = parameter;

    public bool BoolValue { get; } = boolValue;

    public float ExitTime { get; } = exitTime;
}
