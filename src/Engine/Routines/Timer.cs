using Beadfall.Engine.Core;

namespace Beadfall.Engine.Routines;

/// <summary>One-shot delayed tasks run as timed routines of an owner component.</summary>
public static class Timer
{
    /// <summary>
    /// Runs <paramref name="task"/> once after <paramref name="delay"/> seconds of game time, or on the
    /// next frame when the delay is 0. The task is dropped if the owner is destroyed first.
    /// </summary>
    public static Routine Schedule(Component owner, float delay, Action task) => owner.StartRoutine(Run(delay, task));

    private static IEnumerator<object?> Run(float delay, Action task)
    {
        yield return delay <= 0f ? Wait.NextFrame : Wait.Seconds(delay);
        task();
    }
}
