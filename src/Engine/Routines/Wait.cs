namespace Beadfall.Engine.Routines;

/// <summary>
/// What a timed routine yields to pause itself. Yielding null is the same as <see cref="NextFrame"/>;
/// yielding another routine's iterator runs it to its end first; yielding a <see cref="Routine"/> waits for it.
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Resume at the next frame's routine pass.</summary>
    public static Wait NextFrame { get; } = new NextFrameWait();

    /// <summary>Resume after this frame's late updates.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>
    /// Resume once this many seconds of game time have passed (never while the time scale is 0).
    /// A wait holds no state of its own, so one kept in a field can be yielded again and again.
    /// </summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realtime: false);

    /// <summary>Resume once this many real seconds have passed, whatever the time scale.</summary>
    public static Wait Realtime(float seconds) => new SecondsWait(seconds, realtime: true);

    /// <summary>Resume at the first routine pass in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class NextFrameWait : Wait;

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(float seconds, bool realtime) : Wait
    {
        public float Duration { get; } = seconds;

        public bool IsRealtime { get; } = realtime;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
