namespace Beadfall.Engine.Animation;

public sealed partial class Animator
{
    // a looping clip far shorter than a frame wraps at most this often per step; the rest of the passes are skipped
    private const int MAXIMUM_PASSES_PER_STEP = 64;

    private AnimatorState? _state;
    private float _clipTime;
    private int _passes;

    /// <summary>One animation pass; called by the engine with the game or real delta.</summary>
    internal void Advance(float delta)
    {
        if (_controller is null || _state is null)
            return;
        SyncParameters();
        float step = delta * _speed;
        if (step > 0f)
        {
            TakeConditionTransition();
            AdvanceClip(step * _state.Speed);
        }

        if (_state is null)
            return; // an event switched the object off
        _state.Clip?.Sample(SceneObject, _clipTime);
        if (step > 0f && TakeExitTransition())
            _state.Clip?.Sample(SceneObject, 0f);
    }

    private void EnterDefault()
    {
        if (_controller?.DefaultState is { } state)
            Enter(state);
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _clipTime = 0f;
        _passes = 0;
    }

    /// <summary>Any-state transitions first, then the state's own, in declaration order; the first that holds is taken.</summary>
    private bool TakeConditionTransition()
    {
        var any = _controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            if (any[i].Target != _state!.Index && TryTake(any[i]))
                return true;
        }

        var own = _state!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (TryTake(own[i]))
                return true;
        }

        return false;
    }

    private bool TryTake(AnimatorTransition transition)
    {
        switch (transition.Kind)
        {
            case AnimatorTransition.Condition.Trigger when _triggers[transition.Parameter]:
                _triggers[transition.Parameter] = false;
                break;
            case AnimatorTransition.Condition.Bool when _bools[transition.Parameter] == transition.BoolValue:
                break;
            default:
                return false;
        }

        Enter(_controller!.States[transition.Target]);
        return true;
    }

    private bool TakeExitTransition()
    {
        var own = _state!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (transition.Kind == AnimatorTransition.Condition.ExitTime && NormalizedTime >= transition.ExitTime)
            {
                Enter(_controller!.States[transition.Target]);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves the clip time on, firing each event whose time the playback passes: the ranges of
    /// successive steps meet without overlap, and the end of a pass counts as part of that pass.
    /// </summary>
    private void AdvanceClip(float step)
    {
        var clip = _state!.Clip;
        if (clip is null || clip.Length <= 0f)
            return;
        var state = _state;
        float length = clip.Length;
        float to = _clipTime + step;
        if (!clip.Loop)
        {
            bool ends = to >= length;
            to = MathF.Min(to, length);
            FireEvents(clip, _clipTime, to, ends);
            if (_state == state)
                _clipTime = to;
            return;
        }

        for (int wraps = 0; to >= length; wraps++)
        {
            if (wraps == MAXIMUM_PASSES_PER_STEP)
            {
                float skipped = MathF.Floor(to / length);
                _passes += (int)skipped;
                to = MathF.Max(0f, to - skipped * length);
                if (to >= length)
                    to = 0f;
                break;
            }

            FireEvents(clip, _clipTime, length, includeEnd: true);
            if (_state != state)
                return; // an event moved the animator on
            to -= length;
            _clipTime = 0f;
            _passes++;
        }

        FireEvents(clip, _clipTime, to, includeEnd: false);
        if (_state == state)
            _clipTime = to;
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool includeEnd)
    {
        if (to <= from)
            return;
        var events = clip.Events;
        var state = _state;
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].Time;
            if (at >= from && (at < to || (includeEnd && at <= to)))
            {
                events[i].Action(SceneObject);
                if (_state != state)
                    return;
            }
        }
    }
}
