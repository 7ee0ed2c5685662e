/*
 * Checks the parts of a level record that place bosses, a friend, obstacles and bomb flowers. Each
 * method tests values already read from JSON and reports breaches through Error, so one bad entry
 * does not stop the check of the next. Single fields go through the shared range helpers, while
 * array entries are tested in place because their messages carry the entry's number, counted from
 * 1.
 */
using Beadfall.Game.Track;
using static Beadfall.Game.Play.LevelRecordLimits;

namespace Beadfall.Game.Play;

internal sealed partial class LevelRecordChecker
{
    /// <summary>
    /// Values are tested even when their boss is off; only the two tests that read boss2 depend on
    /// its switch. A boss2_HeartStrength of 0 is therefore an error in a level without boss2 as
    /// well.
    /// </summary>
    private void CheckBosses(Attacks record)
    {
        Point("boss1_Position", record.boss1_Position);
        Rotation("boss1_Rotation", record.boss1_Rotation);
        Time("boss1_FireInterval", record.boss1_FireInterval);
        Point("friend1_Position", record.friend1_Position);
        Rotation("friend1_Rotation", record.friend1_Rotation);
        Time("friend1_FireInterval", record.friend1_FireInterval);
        if (record.boss2 && record.boss2_Positions.Length == 0)
            Error("boss2_Positions", "boss2 is on but has no positions to stand at");
        for (int i = 0; i < record.boss2_Positions.Length; i++)
        {
            if (!IsPlace(record.boss2_Positions[i]))
                Error("boss2_Positions", $"point {i + 1} {PlaceProblem(record.boss2_Positions[i])}");
        }

        Speed("boss2_FireSpeed", record.boss2_FireSpeed);
        Time("boss2_FireInterval", record.boss2_FireInterval);
        Time("boss2_EffectTime", record.boss2_EffectTime);
        Count("boss2_HeartStrength", record.boss2_HeartStrength, 1, MAX_COUNT);
        if (record.boss2 && !Sphere.IsNormalBall(record.boss2_ballType))
            Error("boss2_ballType", $"must be a normal colour, Sphere1 to Sphere5 (got {record.boss2_ballType})");
        Point("boss3_Position", record.boss3_Position);
        Rotation("boss3_Rotation", record.boss3_Rotation);
        Speed("boss3_FireSpeed", record.boss3_FireSpeed);
        Time("boss3_FireInterval", record.boss3_FireInterval);
    }

    private void CheckObstacles(ObstacleConfig[] obstacles)
    {
        for (int i = 0; i < obstacles.Length; i++)
        {
            var o = obstacles[i];
            int which = i + 1;
            // The JSON reader's null checks do not reach array elements, so a null can arrive
            // here; it must be skipped before its fields are read.
            if (o is null)
            {
                Error("obstacles", $"obstacle {which} is null; an obstacle is a JSON object");
                continue;
            }

            if (o.kind is not ("platform" or "creature"))
                Error("obstacles", $"obstacle {which}: kind must be \"platform\" or \"creature\" (got \"{o.kind}\")");
            // The range of start depends on the number of points, so it is tested only when that
            // number is right: with three points it may be 0, 1 or 2.
            if (o.points is null || o.points.Length is < 2 or > 3)
                Error("obstacles", $"obstacle {which}: needs two or three patrol points (got {o.points?.Length ?? 0})");
            else if (o.start < 0 || o.start >= o.points.Length)
                Error("obstacles", $"obstacle {which}: start must index one of its {o.points.Length} points (got {o.start})");
            // Points are tested even when there are too many of them; a null array counts as none.
            for (int k = 0; k < (o.points?.Length ?? 0); k++)
            {
                if (!IsPlace(o.points![k]))
                    Error("obstacles", $"obstacle {which}, point {k + 1} {PlaceProblem(o.points[k])}");
            }

            // Zero is refused here, unlike in Speed's default form. IsFinite is needed because NaN
            // would slip through both comparisons.
            if (!float.IsFinite(o.speed) || o.speed <= 0f || o.speed > MAX_SPEED)
                Error("obstacles", $"obstacle {which}: speed must be a finite speed above 0 and at most {MAX_SPEED} (got {o.speed})");
        }
    }

    private void CheckFlowers(FlowerConfig[] flowers)
    {
        for (int i = 0; i < flowers.Length; i++)
        {
            var f = flowers[i];
            int which = i + 1;
            if (f is null)
            {
                Error("bombFlowers", $"flower {which} is null; a flower is a JSON object");
                continue;
            }

            if (!IsPlace(f.position))
                Error("bombFlowers", $"flower {which}, position {PlaceProblem(f.position)}");
            if (!IsPlace(f.target))
                Error("bombFlowers", $"flower {which}, target {PlaceProblem(f.target)}");
            // A delay of 0 is an error here, though Time would accept it.
            if (!float.IsFinite(f.delay) || f.delay <= 0f || f.delay > MAX_SECONDS)
                Error("bombFlowers", $"flower {which}: delay must be a finite number of seconds above 0 and at most {MAX_SECONDS} (got {f.delay})");
        }
    }
}
