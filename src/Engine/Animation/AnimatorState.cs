namespace Beadfall.Engine.Animation;

/// <summary>A named state of an <see cref="AnimatorController"/>: the clip it plays (if any) and its speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, int index, AnimationClip? clip, float speed)
    {
        Name = name;
        Index = index;
        Clip = clip;
        Speed = MathF.Max(0f, speed);
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the animator's playback rate while in this state; never negative.</summary>
    public float Speed { get; }

    internal int Index { get; }

    /// <summary>Transitions out of this state, in the order they were declared.</summary>
    internal List<AnimatorTransition> Transitions { get; } = [];

    public override string ToString() => Name;
}
