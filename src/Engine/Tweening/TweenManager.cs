using Beadfall.Engine.Core;

namespace Beadfall.Engine.Tweening;

/// <summary>
/// Makes and runs the tweens of one engine. Every tween is stepped once per frame, right after the
/// timed routines, by the game delta (or the real delta for realtime tweens). A tween made during
/// the step, for example in a completion callback, takes its first step on the next frame.
/// </summary>
public sealed class TweenManager
{
    private readonly GameEngine _engine;
    private readonly List<Tween> _tweens = [];

    internal TweenManager(GameEngine engine) => _engine = engine;

    /// <summary>Tweens still running or waiting out their delay.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
            {
                if (_tweens[i].IsActive)
                    n++;
            }

            return n;
        }
    }

    /// <summary>Moves the target's world position to <paramref name="to"/>.</summary>
    public Tween<Vector3> MoveTo(SceneObject target, Vector3 to, float duration) => Add(new MoveTween(target, to, duration, local: false));

    /// <summary>Moves the target's position in its parent's space to <paramref name="to"/>.</summary>
    public Tween<Vector3> LocalMoveTo(SceneObject target, Vector3 to, float duration) => Add(new MoveTween(target, to, duration, local: true));

    /// <summary>
    /// Moves the target from its world position through <paramref name="points"/> in order, at constant
    /// speed along the path; <paramref name="smooth"/> rounds the corners with a Catmull-Rom curve
    /// through the same points. The points are copied.
    /// </summary>
    public Tween<Vector3> MovePath(SceneObject target, IReadOnlyList<Vector3> points, float duration, bool smooth = false) =>
        Add(new PathTween(target, points, duration, smooth));

    /// <summary>Changes the target's local scale to <paramref name="to"/>.</summary>
    public Tween<Vector3> ScaleTo(SceneObject target, Vector3 to, float duration) => Add(new ScaleTween(target, to, duration));

    /// <summary>Turns the target about the world z axis to <paramref name="zDegrees"/>, the short way round.</summary>
    public Tween<float> RotateTo(SceneObject target, float zDegrees, float duration) => Add(new RotateTween(target, zDegrees, duration));

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each step's value to <paramref name="onUpdate"/>; dies with its owner.</summary>
    public Tween<float> Value(SceneObject owner, float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return Add(new ValueTween(owner, from, to, duration, onUpdate));
    }

    /// <summary>
    /// Kills every running tween whose target is <paramref name="target"/> (not its children);
    /// with <paramref name="complete"/> each jumps to its end value and calls its completion callback.
    /// Returns how many were killed.
    /// </summary>
    public int KillAll(SceneObject target, bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count; // tweens made by completion callbacks are not killed
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Target != target || !tween.IsActive)
                continue;
            tween.Kill(complete);
            killed++;
        }

        return killed;
    }

    internal void Step()
    {
        var time = _engine.Time;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive)
                continue;
            try
            {
                tween.Advance(tween.IsRealtime ? time.RealDeltaTime : time.DeltaTime);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _engine.Log.Error($"Tween >> tween on '{tween.Target}' failed and stops: {e}");
                tween.MarkKilled();
            }
        }

        RemoveEnded();
    }

    private T Add<T>(T tween)
        where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Drops ended tweens in place, keeping the order, without allocating.</summary>
    private void RemoveEnded()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive)
                _tweens[kept++] = tween;
        }

        if (kept < _tweens.Count)
            _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
