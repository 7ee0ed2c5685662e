/*
 * Walks a level record once and gathers its problems instead of stopping at the first, so an
 * author can mend many in one go. Check runs the tests in a fixed order, single fields and grouped
 * parts alike, and nearly all of them report through Error, which fills _errors or raises
 * _dropped. Ball list problems are stored directly because they also carry a token. As the list is
 * capped, problems found early take the places and later ones may only be counted.
 */
using static Beadfall.Game.Play.LevelRecordLimits;

namespace Beadfall.Game.Play;

/// <summary>
/// Collects every rule one read level record breaks. Values the JSON reader cannot rule out (a
/// null in a list, a number beyond float range, a count near the int limit) are checked here too,
/// so a record that passes never fails or stalls later in play. The first
/// <see cref="LevelRecordLimits.MAX_ERRORS"/> problems are listed and the rest only counted.
/// </summary>
internal sealed partial class LevelRecordChecker(int level)
{
    /// <summary>
    /// Kept in the order the tests run. Check hands out this very list, not a copy.
    /// </summary>
    private readonly List<LevelRecordError> _errors = [];
    /// <summary>
    /// Problems found when the list had no room left; Check turns the number into one closing line.
    /// </summary>
    private int _dropped;

    /// <summary>
    /// Returns an empty list when the record passes. Neither the list nor the count is reset, so
    /// each record needs a checker of its own: a second call would add to the first one's errors.
    /// </summary>
    public List<LevelRecordError> Check(Attacks record)
    {
        Speed("speed", record.speed, above0: true);
        if (record.numPaths is < 1 or > 2)
            Error("numPaths", $"must be 1 or 2 (got {record.numPaths})");
        Count("maxSameBalls", record.maxSameBalls, 1, MAX_COUNT);
        Count("sameBallCoef", record.sameBallCoef, 0, MAX_SAME_BALL_COEF);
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
        else if (record.score > MAX_SCORE)
            Error("score", $"must be at most {MAX_SCORE} (got {record.score})");
        CheckBosses(record);
        CheckObstacles(record.obstacles);
        CheckFlowers(record.bombFlowers);
        // Added past Error on purpose: the list is full by now, so Error would only count this
        // line too. The returned list can thus hold one entry more than MAX_ERRORS.
        if (_dropped > 0)
            _errors.Add(new LevelRecordError(level, $"{_dropped} more problems are not listed; mend the ones above and check again"));
        return _errors;
    }

    private void CheckItems(ItemConfig items)
    {
        Count("itemConfig.maxItems", items.maxItems, 0, MAX_COUNT);
        if (!float.IsFinite(items.randomCoef) || items.randomCoef < 0f || items.randomCoef > MAX_DROP_COEF)
            Error("itemConfig.randomCoef", $"must be a finite number from 0 to {MAX_DROP_COEF} (got {items.randomCoef})");
        Count("itemConfig.minExplodeBalls", items.minExplodeBalls, 0, MAX_COUNT);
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
            // A null attack has no field to name, so the author reads "Level 12, attack 3: is
            // null; an attack is a JSON object".
            if (attack is null)
            {
                Error(null, "is null; an attack is a JSON object", number);
                continue;
            }

            Time("delay", attack.delay, number);
            // Only the fields of the form in use are tested: the counts of a random attack, or
            // else the ball list.
            if (attack.IsRandom)
                CheckRandomAttack(attack, number);
            else
                CheckBallList(attack.listBalls, number);
        }
    }

    /// <summary>
    /// ballFrom needs no upper limit of its own, being held below ballTo, which has one. Hidden and
    /// black balls must leave one ball of the smallest attack free: with ballFrom 5, 3 hidden and 1
    /// black pass, while 3 and 2 are reported. That sum is skipped when a count is negative or
    /// ballFrom is below 1, since those are errors already.
    /// </summary>
    private void CheckRandomAttack(Attack attack, int number)
    {
        if (attack.ballFrom < 1 || attack.ballFrom > attack.ballTo)
            Error("ballFrom", $"a random attack needs 1 ≤ ballFrom ≤ ballTo (got ballFrom {attack.ballFrom}, ballTo {attack.ballTo})", number);
        if (attack.ballTo > MAX_ATTACK_BALLS)
            Error("ballTo", $"must be at most {MAX_ATTACK_BALLS} (got {attack.ballTo})", number);
        Count("numHidden", attack.numHidden, 0, MAX_ATTACK_BALLS, number);
        Count("numBlack", attack.numBlack, 0, MAX_ATTACK_BALLS, number);

        // the sum is taken in long: two counts near the int limit must not wrap round below ballFrom
        if (attack.numHidden >= 0 && attack.numBlack >= 0 && attack.ballFrom >= 1 && (long)attack.numHidden + attack.numBlack > attack.ballFrom - 1L)
            Error("numHidden", $"numHidden + numBlack ({attack.numHidden} + {attack.numBlack}) must stay below ballFrom ({attack.ballFrom}): the first ball is never hidden or black", number);
    }

    private void CheckBallList(string listBalls, int number)
    {
        int balls = BallList.CountTokens(listBalls);
        if (balls > MAX_ATTACK_BALLS)
            Error("listBalls", $"a list lays at most {MAX_ATTACK_BALLS} balls (got {balls} tokens)", number);
        var listed = new List<BallTokenError>();
        // Only as many token errors are asked for as the list still has room for, because the loop
        // below adds them without Error's own test for a full list.
        int bad = BallList.Validate(listBalls, listed, MAX_ERRORS - _errors.Count);
        foreach (var token in listed)
            _errors.Add(new LevelRecordError(level, token.Message) { Attack = number, Token = token.Token, TokenText = token.Text });
        // bad counts the unlisted tokens too: with room for 3 and 5 bad tokens, 3 are listed and 2
        // are added here.
        _dropped += bad - listed.Count;
    }

    private void CheckPaths(List<List<Vector3>> paths, int numPaths)
    {
        // One message at most comes from the count. A numPaths other than 1 or 2 was reported by
        // Check, so comparing it with the paths given would only repeat the slip.
        if (paths.Count > 2)
            Error("paths", $"a level has at most two paths (got {paths.Count})");
        else if (paths.Count != numPaths && numPaths is 1 or 2)
            Error("paths", $"numPaths is {numPaths} but {paths.Count} {(paths.Count == 1 ? "path is" : "paths are")} given");
        // Each path is examined even when the count is wrong, and each bad point is an error of
        // its own.
        for (int p = 0; p < paths.Count; p++)
        {
            var path = paths[p];
            if (path is null || path.Count == 0)
            {
                Error("paths", $"path {p + 1} has no control points; a path needs at least one");
                continue;
            }

            for (int k = 0; k < path.Count; k++)
            {
                if (!IsPlace(path[k]))
                    Error("paths", $"path {p + 1}, point {k + 1} {PlaceProblem(path[k])}");
            }
        }
    }
}
