using Beadfall.Engine.Tweening;

namespace Beadfall.Game.Play;

/// <summary>How the copies of a flight move along its path.</summary>
public sealed class TweenArgs
{
    /// <summary>World units per second along the path.</summary>
    public float speed = 7f;

    public Ease easeType = Ease.Linear;
}
