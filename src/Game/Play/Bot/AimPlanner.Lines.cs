using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bot;

public sealed partial class AimPlanner
{
    /// <summary>How far a shot into free space is followed when testing that it hits nothing.</summary>
    public const float FREE_SHOT_LENGTH = 14f;

    /// <summary>Where on its flight line a shot into free space is aimed.</summary>
    public const float FREE_SHOT_AIM = 3f;

    // sideways first: such a shot leaves the play area soonest, so the next ball is ready sooner
    private static readonly float[] _quickAngles = [0f, 180f, 10f, 170f, 20f, 160f, 30f, 150f, 45f, 135f, 60f, 120f, 75f, 105f, 90f];

    // straight up first, then fanning out to both sides
    private static readonly float[] _plainAngles = [90f, 75f, 105f, 60f, 120f, 45f, 135f, 30f, 150f, 20f, 160f, 10f, 170f];

    // a sliding cannon tries columns beside its own, in world units
    private static readonly float[] _freeColumns = [0f, 0.6f, -0.6f, 1.2f, -1.2f, 1.8f, -1.8f, 2.4f, -2.4f];

    /// <summary>Where <paramref name="ball"/> will be when a shot fired now reaches it.</summary>
    private Vector3 Lead(CannonGeometry cannon, Sphere ball)
    {
        var (position, velocity, _) = _facts[ball];
        float time = cannon.FlightTime(position);
        return position + velocity * time;
    }

    /// <summary>Fills the reachable list with the balls passing <paramref name="wanted"/> that a shot meets before any other ball.</summary>
    private void FindReachable(CannonGeometry cannon, Func<Sphere, bool> wanted)
    {
        _reachable.Clear();
        foreach (var ball in _balls)
        {
            if (wanted(ball) && IsReachable(cannon, ball))
                _reachable.Add(ball);
        }
    }

    /// <summary>Whether a shot fired now meets <paramref name="ball"/> (or its same-colour run) before any other ball.</summary>
    private bool IsReachable(CannonGeometry cannon, Sphere ball)
    {
        var target = Lead(cannon, ball);
        if (!cannon.CanAim(target))
            return false;

        // the shot touches the target when the centres are two radii apart, so the line ends there
        var from = cannon.Start(target);
        var line = target - from;
        float length = line.Length();
        var contact = length > HIT_DISTANCE ? from + line * ((length - HIT_DISTANCE) / length) : from;
        return LineIsClear(from, contact, ball, cannon.FlightTime(target));
    }

    /// <summary>
    /// Whether the segment from <paramref name="from"/> to <paramref name="to"/> passes no ball but
    /// <paramref name="target"/> and the same-colour run it belongs to (meeting those first still
    /// lands the shot in that run). Balls are taken where they will be after <paramref name="time"/>.
    /// </summary>
    private bool LineIsClear(Vector3 from, Vector3 to, Sphere? target, float time)
    {
        foreach (var ball in _balls)
        {
            if (ball == target || (target is not null && InRunOf(ball, target)))
                continue;
            var (position, velocity, _) = _facts[ball];
            if (DistanceToSegment(position + velocity * time, from, to) < HIT_DISTANCE)
                return false;
        }

        return true;
    }

    /// <summary>
    /// A shot into free space that meets no ball, or null when every line tried meets one. A turning
    /// cannon tries the lines that leave the play area soonest when <paramref name="quick"/>.
    /// </summary>
    private AimPlan? FreeShot(CannonGeometry cannon, bool quick)
    {
        if (cannon.Slides)
        {
            foreach (float dx in _freeColumns)
            {
                var from = new Vector3(cannon.Base.X + dx, cannon.Base.Y + cannon.MuzzleDistance, 0f);
                var to = from + Vector3.UnitY * FREE_SHOT_LENGTH;
                if (LineIsClear(from, to, null, 0f))
                    return AimPlan.Shoot(from + Vector3.UnitY * FREE_SHOT_AIM, false);
            }

            return null;
        }

        foreach (float degrees in quick ? _quickAngles : _plainAngles)
        {
            float radians = degrees * MathF.PI / 180f;
            var direction = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
            var from = cannon.Base + direction * cannon.MuzzleDistance;
            if (LineIsClear(from, from + direction * FREE_SHOT_LENGTH, null, 0f))
                return AimPlan.Shoot(cannon.Base + direction * FREE_SHOT_AIM, false);
        }

        return null;
    }

    /// <summary>Whether <paramref name="ball"/> is linked to <paramref name="target"/> through balls of the target's colour.</summary>
    private static bool InRunOf(Sphere ball, Sphere target)
    {
        if (ball.type != target.type)
            return false;
        for (var s = target.leader; s is not null && s.type == target.type; s = s.leader)
        {
            if (s == ball)
                return true;
        }

        for (var s = target.follower; s is not null && s.type == target.type; s = s.follower)
        {
            if (s == ball)
                return true;
        }

        return false;
    }

    /// <summary>Distance in the x-y plane from <paramref name="point"/> to the segment <paramref name="a"/>–<paramref name="b"/>.</summary>
    public static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var p = new Vector2(point.X, point.Y);
        var start = new Vector2(a.X, a.Y);
        var along = new Vector2(b.X, b.Y) - start;
        float lengthSquared = along.LengthSquared();
        float t = lengthSquared < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - start, along) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, start + along * t);
    }
}
