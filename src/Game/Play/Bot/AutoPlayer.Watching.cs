using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Play.Items;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bot;

public sealed partial class AutoPlayer
{
    /// <summary>Balls this close to the edge of the view (world units) are not aimed at.</summary>
    public const float VIEW_MARGIN = 0.2f;

    private Dictionary<Sphere, Vector3> _seen = [];
    private Dictionary<Sphere, Vector3> _seenBefore = [];
    private readonly HashSet<Sphere> _watched = [];
    private readonly List<SceneObject> _items = [];
    private float _seenAt;
    private float _seenBeforeAt;
    private int _lastMatchFrame = -1;
    private SphereController? _lastMatchPath;

    /// <summary>Runs of chain balls that exploded; runs on one path in the same frame count once.</summary>
    public int Matches { get; private set; }

    /// <summary>Notes where every chain ball is (for its velocity) and listens for its explosion.</summary>
    private void WatchChains()
    {
        (_seenBefore, _seen) = (_seen, _seenBefore);
        _seen.Clear();
        _seenBeforeAt = _seenAt;
        _seenAt = _engine.Time.Time;
        if (MainController.instance is not { } main)
            return;
        foreach (var path in main.sphereControllers)
        {
            foreach (var ball in path.spheres)
            {
                _seen[ball] = ball.Transform.Position;
                if (_watched.Add(ball))
                    ball.onDestroyed += OnBallGone;
            }
        }
    }

    private void OnBallGone(Sphere ball)
    {
        _watched.Remove(ball);
        if (ball.status != Sphere.Status.Exploding || ball.type == Sphere.Type.Pusher)
            return;
        int frame = _engine.Time.FrameCount;
        if (frame == _lastMatchFrame && ball.controller == _lastMatchPath)
            return;
        _lastMatchFrame = frame;
        _lastMatchPath = ball.controller;
        Matches++;
    }

    /// <summary>Gives the planner every rolling chain ball inside the view, with its velocity over the last frame, and the items worth a shot.</summary>
    private void FillPlanner(Camera camera)
    {
        _planner.Clear();
        var centre = camera.Transform.Position;
        float halfWidth = camera.HalfWidth - VIEW_MARGIN;
        float halfHeight = camera.HalfHeight - VIEW_MARGIN;
        float elapsed = _seenAt - _seenBeforeAt;
        foreach (var (ball, at) in _seen)
        {
            if (ball.status is not (Sphere.Status.Moving or Sphere.Status.Joining) || ball.IsDestroyed)
                continue;
            if (MathF.Abs(at.X - centre.X) > halfWidth || MathF.Abs(at.Y - centre.Y) > halfHeight)
                continue;
            var velocity = elapsed > 0f && _seenBefore.TryGetValue(ball, out var before) ? (at - before) / elapsed : Vector3.Zero;
            var flat = new Vector3(at.X, at.Y, 0f);
            _planner.Add(ball, flat, new Vector3(velocity.X, velocity.Y, 0f), ball.GetDistanceToEnd() - ball.DistanceToIndex());
        }

        // coins do nothing for the level; every other item is worth a shot
        _items.Clear();
        _engine.FindAllWithTag(Item.TAG, _items);
        foreach (var obj in _items)
        {
            var at = obj.Transform.Position;
            if (obj.GetComponent<Item>() is not { IsCollected: false } item || item is ItemCoin)
                continue;
            if (MathF.Abs(at.X - centre.X) <= halfWidth && MathF.Abs(at.Y - centre.Y) <= halfHeight)
                _planner.AddItem(new Vector3(at.X, at.Y, 0f));
        }
    }

    /// <summary>
    /// The world point to press for a shot at <paramref name="aim"/>: on the line from the cannon
    /// toward it, outside the cannon's touch area, inside the view, and nearer the cannon after a
    /// press that did not fire (a panel may lie under the farther point).
    /// </summary>
    private Vector3 PressPoint(Camera camera, CannonGeometry cannon, Vector3 aim)
    {
        var centre = camera.Transform.Position;
        float halfWidth = camera.HalfWidth - VIEW_MARGIN;
        float halfHeight = camera.HalfHeight - VIEW_MARGIN;
        if (cannon.Slides)
        {
            float x = Math.Clamp(aim.X, centre.X - halfWidth, centre.X + halfWidth);
            float rise = _failedPresses % 2 == 0 ? MAX_PRESS_DISTANCE * 0.6f : MIN_PRESS_DISTANCE;
            return new Vector3(x, cannon.Base.Y + rise, 0f);
        }

        var line = new Vector3(aim.X - cannon.Base.X, aim.Y - cannon.Base.Y, 0f);
        float length = line.Length();
        if (length < BallShooter.MIN_AIM_LENGTH)
            return aim;
        var direction = line / length;
        float distance = _failedPresses % 2 == 0 ? Math.Clamp(length, MIN_PRESS_DISTANCE, MAX_PRESS_DISTANCE) : MIN_PRESS_DISTANCE;

        // keep the press on screen: stop where the line leaves the view
        float inside = float.MaxValue;
        if (MathF.Abs(direction.X) > 1e-5f)
            inside = MathF.Min(inside, ((direction.X > 0f ? centre.X + halfWidth : centre.X - halfWidth) - cannon.Base.X) / direction.X);
        if (MathF.Abs(direction.Y) > 1e-5f)
            inside = MathF.Min(inside, ((direction.Y > 0f ? centre.Y + halfHeight : centre.Y - halfHeight) - cannon.Base.Y) / direction.Y);
        if (inside > 0f)
            distance = MathF.Min(distance, inside);
        return cannon.Base + direction * distance;
    }
}
