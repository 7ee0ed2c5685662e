using System.Globalization;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>
/// Collects every rule one read level record breaks. Values the JSON reader cannot rule out (a
/// null in a list, a number beyond float range) are checked here too, so a record that passes
/// never fails later in play.
/// </summary>
internal sealed class LevelRecordChecker(int level)
{
    private readonly List<LevelRecordError> _errors = [];

    public List<LevelRecordError> Check(Attacks record)
    {
        if (!float.IsFinite(record.speed) || record.speed <= 0f)
            Error("speed", $"must be a finite speed above 0 (got {Show(record.speed)})");
        if (record.numPaths is < 1 or > 2)
            Error("numPaths", $"must be 1 or 2 (got {record.numPaths})");
        if (record.maxSameBalls < 1)
            Error("maxSameBalls", $"must be at least 1 (got {record.maxSameBalls})");
        if (record.sameBallCoef < 0)
            Error("sameBallCoef", $"must not be negative (got {record.sameBallCoef})");
        if (record.numColors is < 1 or > LevelRecords.MAX_COLORS)
            Error("numColors", $"must be 1 to {LevelRecords.MAX_COLORS} (got {record.numColors})");
        CheckItems(record.itemConfig);
        CheckAttacks(record.attacks);
        Point("cannonPosition", record.cannonPosition);
        if (string.IsNullOrWhiteSpace(record.quad))
            Error("quad", "must name a background");
        CheckPaths(record.paths, record.numPaths);
        if (record.score <= 0)
            Error("score", $"must be above 0 (got {record.score})");
        CheckBosses(record);
        CheckObstacles(record.obstacles);
        CheckFlowers(record.bombFlowers);
        return _errors;
    }

    private void CheckItems(ItemConfig items)
    {
        if (items.maxItems < 0)
            Error("itemConfig.maxItems", $"must not be negative (got {items.maxItems})");
        if (!float.IsFinite(items.randomCoef))
            Error("itemConfig.randomCoef", $"must be a finite number (got {Show(items.randomCoef)})");
        if (items.minExplodeBalls < 0)
            Error("itemConfig.minExplodeBalls", $"must not be negative (got {items.minExplodeBalls})");
        Time("itemConfig.gapTime", items.gapTime);
    }

    private void CheckAttacks(List<Attack> attacks)
    {
        if (attacks.Count == 0)
            Error("attacks", "a level needs at least one attack");
        for (int i = 0; i < attacks.Count; i++)
        {
            int number = i + 1;
            var attack = attacks[i];
            if (attack is null)
            {
                Error(null, "is null; an attack is a JSON object", number);
                continue;
            }

            Time("delay", attack.delay, number);
            if (!attack.IsRandom)
            {
                foreach (var bad in BallList.Validate(attack.listBalls))
                    _errors.Add(new LevelRecordError(level, bad.message) { Attack = number, Token = bad.token, TokenText = bad.text });
                continue;
            }

            if (attack.ballFrom < 1 || attack.ballFrom > attack.ballTo)
                Error("ballFrom", $"a random attack needs 1 ≤ ballFrom ≤ ballTo (got ballFrom {attack.ballFrom}, ballTo {attack.ballTo})", number);
            if (attack.numHidden < 0)
                Error("numHidden", $"must not be negative (got {attack.numHidden})", number);
            if (attack.numBlack < 0)
                Error("numBlack", $"must not be negative (got {attack.numBlack})", number);
            if (attack.numHidden >= 0 && attack.numBlack >= 0 && attack.ballFrom >= 1 && attack.numHidden + attack.numBlack > attack.ballFrom - 1)
                Error("numHidden", $"numHidden + numBlack ({attack.numHidden} + {attack.numBlack}) must stay below ballFrom ({attack.ballFrom}): the first ball is never hidden or black", number);
        }
    }

    private void CheckPaths(List<List<Vector3>> paths, int numPaths)
    {
        if (paths.Count > 2)
            Error("paths", $"a level has at most two paths (got {paths.Count})");
        else if (paths.Count != numPaths && numPaths is 1 or 2)
            Error("paths", $"numPaths is {numPaths} but {paths.Count} {(paths.Count == 1 ? "path is" : "paths are")} given");
        for (int p = 0; p < paths.Count; p++)
        {
            var path = paths[p];
            if (path is null || path.Count == 0)
            {
                Error("paths", $"path {p + 1} has no control points; a path needs at least one");
                continue;
            }

            for (int k = 0; k < path.Count; k++)
                Point("paths", path[k], $"path {p + 1}, point {k + 1}");
        }
    }

    private void CheckBosses(Attacks record)
    {
        Point("boss1_Position", record.boss1_Position);
        Time("boss1_FireInterval", record.boss1_FireInterval);
        Point("friend1_Position", record.friend1_Position);
        Time("friend1_FireInterval", record.friend1_FireInterval);
        if (record.boss2 && record.boss2_Positions.Length == 0)
            Error("boss2_Positions", "boss2 is on but has no positions to stand at");
        for (int i = 0; i < record.boss2_Positions.Length; i++)
            Point("boss2_Positions", record.boss2_Positions[i], $"point {i + 1}");
        Speed("boss2_FireSpeed", record.boss2_FireSpeed);
        Time("boss2_FireInterval", record.boss2_FireInterval);
        Time("boss2_EffectTime", record.boss2_EffectTime);
        if (record.boss2_HeartStrength < 1)
            Error("boss2_HeartStrength", $"must be at least 1 (got {record.boss2_HeartStrength})");
        if (record.boss2 && !Sphere.IsNormalBall(record.boss2_ballType))
            Error("boss2_ballType", $"must be a normal colour, Sphere1 to Sphere5 (got {record.boss2_ballType})");
        Point("boss3_Position", record.boss3_Position);
        Speed("boss3_FireSpeed", record.boss3_FireSpeed);
        Time("boss3_FireInterval", record.boss3_FireInterval);
    }

    private void CheckObstacles(ObstacleConfig[] obstacles)
    {
        for (int i = 0; i < obstacles.Length; i++)
        {
            var o = obstacles[i];
            string which = $"obstacle {i + 1}";
            if (o is null)
            {
                Error("obstacles", $"{which} is null; an obstacle is a JSON object");
                continue;
            }

            if (o.kind is not ("platform" or "creature"))
                Error("obstacles", $"{which}: kind must be \"platform\" or \"creature\" (got \"{o.kind}\")");
            if (o.points is null || o.points.Length is < 2 or > 3)
                Error("obstacles", $"{which}: needs two or three patrol points (got {o.points?.Length ?? 0})");
            else if (o.start < 0 || o.start >= o.points.Length)
                Error("obstacles", $"{which}: start must index one of its {o.points.Length} points (got {o.start})");
            for (int k = 0; k < (o.points?.Length ?? 0); k++)
                Point("obstacles", o.points![k], $"{which}, point {k + 1}");
            if (!float.IsFinite(o.speed) || o.speed <= 0f)
                Error("obstacles", $"{which}: speed must be a finite speed above 0 (got {Show(o.speed)})");
        }
    }

    private void CheckFlowers(FlowerConfig[] flowers)
    {
        for (int i = 0; i < flowers.Length; i++)
        {
            var f = flowers[i];
            string which = $"flower {i + 1}";
            if (f is null)
            {
                Error("bombFlowers", $"{which} is null; a flower is a JSON object");
                continue;
            }

            Point("bombFlowers", f.position, $"{which}, position");
            Point("bombFlowers", f.target, $"{which}, target");
            if (!float.IsFinite(f.delay) || f.delay <= 0f)
                Error("bombFlowers", $"{which}: delay must be a finite number of seconds above 0 (got {Show(f.delay)})");
        }
    }

    private void Time(string field, float value, int? attack = null)
    {
        if (!float.IsFinite(value) || value < 0f)
            Error(field, $"must be a finite number of seconds, not negative (got {Show(value)})", attack);
    }

    private void Speed(string field, float value)
    {
        if (!float.IsFinite(value) || value < 0f)
            Error(field, $"must be a finite speed, not negative (got {Show(value)})");
    }

    private void Point(string field, Vector3 point, string? which = null)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
            Error(field, $"{which ?? "the point"} is not finite ({Show(point.X)}, {Show(point.Y)}, {Show(point.Z)})");
    }

    private void Error(string? field, string message, int? attack = null) => _errors.Add(new LevelRecordError(level, message) { Field = field, Attack = attack });

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);
}
