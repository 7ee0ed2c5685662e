using Beadfall.Engine.Core;

namespace Beadfall.Engine.Animation;

/// <summary>
/// A pose over time, authored in code: the sampler applies the pose at a time (a scale, an alpha)
/// to the animated object, and events fire once per pass through their time. A clip holds no
/// playback state, so one clip can serve many animators.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = [];

    /// <param name="name">Shown in log lines.</param>
    /// <param name="length">Seconds of one pass; negative counts as 0.</param>
    /// <param name="sampler">Applies the pose at a time in [0, length] to the animator's object; may be null for an events-only clip.</param>
    /// <param name="loop">Whether playback wraps around at the end instead of holding the last pose.</param>
    public AnimationClip(string name, float length, Action<SceneObject, float>? sampler = null, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        Sampler = sampler;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public Action<SceneObject, float>? Sampler { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds an event at <paramref name="time"/> seconds (clamped into the clip); returns the clip for chaining.</summary>
    public AnimationClip AddEvent(float time, Action<SceneObject> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var added = new AnimationEvent(Math.Clamp(time, 0f, Length), action);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > added.Time)
            at--;
        _events.Insert(at, added); // after events of the same time, so they fire in the order added
        return this;
    }

    /// <inheritdoc cref="AddEvent(float, Action{SceneObject})"/>
    public AnimationClip AddEvent(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return AddEvent(time, _ => action());
    }

    /// <summary>Applies the pose at <paramref name="time"/> (clamped into the clip) to <paramref name="root"/>.</summary>
    public void Sample(SceneObject root, float time) => Sampler?.Invoke(root, Math.Clamp(time, 0f, Length));

    public override string ToString() => Name;
}
