using Beadfall.Engine.Core;

namespace Beadfall.Engine.Routines;

/// <summary>A method called after a delay of game time, once or repeatedly; see <see cref="Component.Invoke"/>.</summary>
internal sealed class DelayedCall(Component owner, Action method, float at, float repeatRate)
{
    public Component Owner { get; } = owner;

    public Action Method { get; } = method;

    public float At { get; set; } = at;

    /// <summary>Negative for a one-shot call.</summary>
    public float RepeatRate { get; } = repeatRate;

    public bool Cancelled { get; set; }
}
