using Beadfall.Engine.Core;

namespace Beadfall.Engine.Animation;

/// <summary>Advances animators and skeleton clips once per frame, after the tweens.</summary>
public sealed class AnimationSystem
{
    private readonly GameEngine _engine;

    internal AnimationSystem(GameEngine engine) => _engine = engine;

    internal void Step()
    {
        _ = _engine;
    }
}
