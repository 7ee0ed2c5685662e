/*
 * Drives iterator-based routines and delayed calls from the frame loop. Start runs a body through
 * Advance up to its first wait, SetWait records that wait on the routine, and Step or
 * StepEndOfFrame advances it again once the wait is over. Stopping and cancelling only set flags;
 * ended entries leave the lists at the end of a loop in Step, so indexes hold while user code runs
 * inside a loop. What user code adds to a list being looped over lands beyond the count taken at
 * the start and is left for a later pass.
 */
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Routines;

/// <summary>
/// Resumes timed routines and runs delayed calls, once per frame after the updates (routines
/// waiting for the end of the frame resume after the late updates).
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameEngine _engine;
    private readonly List<Routine> _routines = [];
    private readonly List<DelayedCall> _calls = [];
    private bool _inEndOfFrame;

    internal RoutineRunner(GameEngine engine) => _engine = engine;

    /// <summary>Routines not yet ended.</summary>
    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var r in _routines)
            {
                if (r.IsRunning)
                    n++;
            }

            return n;
        }
    }

    /// <summary>
    /// The body runs up to its first wait before this returns, inside the caller's own code. A body
    /// that never waits comes back already ended, as does one refused for its owner's state, so the
    /// result is never null.
    /// </summary>
    internal Routine Start(Component owner, IEnumerator<object?> body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            _engine.Log.Warning($"Routine >> '{owner}' is inactive or destroyed; the routine does not start");
            routine.IsRunning = false;
            return routine;
        }

        // Added before it advances, so that a StopAll made by the body's first part finds it.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Component owner, Routine? routine)
    {
        if (routine is not null)
            routine.IsRunning = false;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
                r.IsRunning = false;
        }

        foreach (var call in _calls)
        {
            if (call.Owner == owner)
                call.Cancelled = true;
        }
    }

    internal void Invoke(Component owner, Action method, float delay, float repeatRate)
    {
        if (owner.IsDestroyed)
            return;
        // A negative delay counts as 0. Even then the call waits for RunDueCalls: one added by a
        // routine during Step runs later in that Step, one added by another delayed call in the
        // next.
        _calls.Add(new DelayedCall(owner, method, _engine.Time.Time + MathF.Max(0f, delay), repeatRate));
    }

    internal void CancelInvoke(Component owner, Action? method)
    {
        foreach (var call in _calls)
        {
            // Delegates are equal when target and method match, so a new delegate for the same
            // method on the same object still finds the call.
            if (call.Owner == owner && (method is null || call.Method.Equals(method)))
                call.Cancelled = true;
        }
    }

    internal bool IsInvoking(Component owner, Action method)
    {
        foreach (var call in _calls)
        {
            // Cancelled calls can linger in the list. A one-shot is flagged before its method
            // runs, so that method does not see its own call as pending.
            if (!call.Cancelled && call.Owner == owner && call.Method.Equals(method))
                return true;
        }

        return false;
    }

    /// <summary>The routine pass of the frame: resumes due routines, then runs due delayed calls.</summary>
    internal void Step()
    {
        int frame = _engine.Time.FrameCount;
        float time = _engine.Time.Time;
        float realTime = _engine.Time.RealTime;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning)
                continue;
            if (r.Owner.IsDestroyed)
            {
                r.IsRunning = false;
                continue;
            }

            // ResumeFrame holds a wait to a later frame: a routine that yields NextFrame during
            // the updates of frame 10 gets 11, and the pass of frame 10 skips it. A wait on
            // another routine has no such check, so it can end in the same pass as an awaited
            // routine earlier in the list. End-of-frame waits fall to the last arm and are left to
            // StepEndOfFrame.
            bool due = r.Kind switch
            {
                Routine.WaitKind.NextFrame => r.ResumeFrame <= frame,
                Routine.WaitKind.GameSeconds => r.ResumeFrame <= frame && time >= r.ResumeAt,
                Routine.WaitKind.RealSeconds => r.ResumeFrame <= frame && realTime >= r.ResumeAt,
                Routine.WaitKind.Until => r.ResumeFrame <= frame && r.Condition!(),
                Routine.WaitKind.Routine => !r.Awaited!.IsRunning,
                _ => false,
            };
            if (due)
                Advance(r);
        }

        RunDueCalls(time);
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>Resumes routines that wait for the end of this frame.</summary>
    internal void StepEndOfFrame()
    {
        int frame = _engine.Time.FrameCount;
        _inEndOfFrame = true;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.Kind == Routine.WaitKind.EndOfFrame && r.ResumeFrame <= frame && !r.Owner.IsDestroyed)
                Advance(r);
        }

        _inEndOfFrame = false;
    }

    private void RunDueCalls(float time)
    {
        int count = _calls.Count;
        bool anyEnded = false;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.Owner.IsDestroyed)
            {
                call.Cancelled = true;
                anyEnded = true;
                continue;
            }

            if (call.At > time)
                continue;
            // The next time counts from the planned time, not from now: at a rate of 0.5, a call
            // due at 2.0 that runs at 2.3 is next due at 2.5. After a long frame, missed repeats
            // run one per pass. A rate of 0 also repeats.
            if (call.RepeatRate >= 0f)
                call.At += MathF.Max(call.RepeatRate, 1e-4f);
            else
                call.Cancelled = true;
            anyEnded |= call.Cancelled;
            try
            {
                call.Method();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _engine.Log.Error($"Invoke >> {call.Method.Method.Name} on '{call.Owner}' failed: {e}");
            }
        }

        if (anyEnded)
            _calls.RemoveAll(static c => c.Cancelled);
    }

    /// <summary>Runs the routine until its next wait, entering yielded iterators at once.</summary>
    private void Advance(Routine r)
    {
        // Entering a yielded iterator or leaving a finished one goes round the loop without a
        // wait, so nesting costs no frame.
        while (r.IsRunning)
        {
            var top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // An error in a nested iterator is not passed to the one that yielded it: the
                // whole routine ends, and routines awaiting it go on.
                _engine.Log.Error($"Routine >> '{r.Owner}' failed and stops: {e}");
                r.IsRunning = false;
                return;
            }

            if (!r.IsRunning)
                return; // stopped from inside its own step
            if (!more)
            {
                r.stack.Pop();
                if (r.stack.Count == 0)
                {
                    r.IsRunning = false;
                    return;
                }

                continue;
            }

            if (top.Current is IEnumerator<object?> nested)
            {
                r.stack.Push(nested);
                continue;
            }

            SetWait(r, top.Current);
            return;
        }
    }

    private void SetWait(Routine r, object? instruction)
    {
        var time = _engine.Time;
        // Because of this, a wait of 0 seconds still lasts until the next frame.
        r.ResumeFrame = time.FrameCount + 1;
        r.Condition = null;
        r.Awaited = null;
        switch (instruction)
        {
            case Wait.SecondsWait seconds:
                r.Kind = seconds.IsRealtime ? Routine.WaitKind.RealSeconds : Routine.WaitKind.GameSeconds;
                r.ResumeAt = (seconds.IsRealtime ? time.RealTime : time.Time) + seconds.Duration;
                break;
            case Wait.EndOfFrameWait:
                r.Kind = Routine.WaitKind.EndOfFrame;
                // Set in frame 10 before the end-of-frame pass, the wait ends in that frame's
                // pass; set from inside the pass, it ends in frame 11.
                r.ResumeFrame = _inEndOfFrame ? time.FrameCount + 1 : time.FrameCount;
                break;
            case Wait.UntilWait until:
                r.Kind = Routine.WaitKind.Until;
                r.Condition = until.Condition;
                break;
            case Routine other:
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = other;
                break;
            default:
                r.Kind = Routine.WaitKind.NextFrame;
                break;
        }
    }
}
