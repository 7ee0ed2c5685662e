using Beadfall.Engine.Core;

namespace Beadfall.Engine.Animation;

/// <summary>
/// Advances every live animator and skeleton animation once per frame, after the tweens, in the
/// order they were created. One that throws is logged and switched off, so it cannot fail every frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly GameEngine _engine;
    private readonly List<Animator> _animators = [];
    private readonly List<SkeletonAnimation> _skeletons = [];
    private bool _anyDestroyed;

    internal AnimationSystem(GameEngine engine) => _engine = engine;

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Register(SkeletonAnimation skeleton) => _skeletons.Add(skeleton);

    /// <summary>Called when a registered component is destroyed; it is dropped after the next pass.</summary>
    internal void Unregister() => _anyDestroyed = true;

    internal void Step()
    {
        var time = _engine.Time;
        int count = _animators.Count; // ones made during the pass start next frame
        for (int i = 0; i < count; i++)
        {
            var animator = _animators[i];
            if (!animator.IsLive)
                continue;
            try
            {
                animator.Advance(animator.UseRealtime ? time.RealDeltaTime : time.DeltaTime);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _engine.Log.Error($"Animator >> '{animator.SceneObject.Name}' failed and is switched off: {e}");
                animator.Enabled = false;
            }
        }

        count = _skeletons.Count;
        for (int i = 0; i < count; i++)
        {
            var skeleton = _skeletons[i];
            if (!skeleton.IsLive)
                continue;
            try
            {
                skeleton.Advance(skeleton.UseRealtime ? time.RealDeltaTime : time.DeltaTime);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _engine.Log.Error($"SkeletonAnimation >> '{skeleton.SceneObject.Name}' failed and is switched off: {e}");
                skeleton.Enabled = false;
            }
        }

        if (!_anyDestroyed)
            return;
        _anyDestroyed = false;
        _animators.RemoveAll(static a => a.IsDestroyed);
        _skeletons.RemoveAll(static s => s.IsDestroyed);
    }
}
