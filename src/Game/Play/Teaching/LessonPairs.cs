using Beadfall.Game.Art;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Teaching;

/// <summary>Finds the pair the lesson points at: two linked, moving chain balls of the loaded ball's colour.</summary>
public static class LessonPairs
{
    /// <summary>
    /// The pair of the colour of <paramref name="shooter"/>'s loaded ball nearest the cannon, or
    /// none when the cannon holds no normal ball or no such pair is on the track.
    /// </summary>
    public static LessonPair? Nearest(BallShooter? shooter)
    {
        if (shooter?.slots[0].sphere is not { } loaded || !Sphere.IsNormalBall(loaded.type))
            return null;
        var cannon = shooter.BaseObject.Transform.Position;
        LessonPair? best = null;
        float bestDistance = float.MaxValue;
        foreach (var chain in MainController.instance?.sphereControllers ?? [])
        {
            foreach (var ball in chain.spheres)
            {
                if (ball.follower is not { } behind || ball.type != loaded.type || behind.type != loaded.type)
                    continue;
                if (ball.status != Sphere.Status.Moving || behind.status != Sphere.Status.Moving)
                    continue;
                var a = ball.Transform.Position;
                var b = behind.Transform.Position;
                var middle = (a + b) * 0.5f;
                float distance = Vector3.DistanceSquared(middle, cannon);
                if (distance >= bestDistance || MathF.Abs(middle.Y) > MainController.CAMERA_SIZE)
                    continue;
                bestDistance = distance;
                best = new LessonPair(middle, MathF.Atan2(b.Y - a.Y, b.X - a.X), BallPalette.Colors[(int)loaded.type]);
            }
        }

        return best;
    }
}
