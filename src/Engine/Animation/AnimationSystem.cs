using Beadfall.Engine.Core;

namespace Beadfall.Engine.Animation;

/// <summary>
/// Advances every live animator and skeleton animation once per frame, after the tweens, in the
/// order they were created. One that throws is logged and switched off, so it cannot fail every frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly GameEngine _engine;
    private readonly List<IAnimated> _animated = [];
    private bool _anyDestroyed;

    internal AnimationSystem(GameEngine engine) => _engine = engine;

    internal void Register(IAnimated animated) => _animated.Add(animated);

    /// <summary>Called when a registered component is destroyed; it is dropped after the next pass.</summary>
    internal void Unregister() => _anyDestroyed = true;

    internal void Step()
    {
        var time = _engine.Time;
        int count = _animated.Count; // ones made during the pass start next frame
        for (int i = 0; i < count; i++)
        {
            var animated = _animated[i];
            if (!animated.IsActiveAndEnabled)
                continue;
            try
            {
                animated.Advance(animated.UseRealtime ? time.RealDeltaTime : time.DeltaTime);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _engine.Log.Error($"{animated.GetType().Name} >> '{animated}' failed and is switched off: {e}");
                animated.Disable();
            }
        }

        if (!_anyDestroyed)
            return;
        _anyDestroyed = false;
        _animated.RemoveAll(static a => a.IsDestroyed);
    }
}
