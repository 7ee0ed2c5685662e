using Beadfall.Engine.Core;

namespace Beadfall.Engine.Routines;

/// <summary>
/// A running timed routine. It belongs to a component and ends when its iterator ends, when it is
/// stopped, or when its owner is destroyed or deactivated. Stopping an ended routine does nothing.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator<object?>> stack = new();

    internal Routine(Component owner, IEnumerator<object?> body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal WaitKind Kind { get; set; }

    internal float ResumeAt { get; set; }

    internal int ResumeFrame { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Awaited { get; set; }

    internal enum WaitKind
    {
        NextFrame,
        EndOfFrame,
        GameSeconds,
        RealSeconds,
        Until,
        Routine,
    }
}
