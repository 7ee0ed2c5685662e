namespace Beadfall.Tools.Content;

public sealed partial class DifficultyTable
{
    /// <summary>
    /// One rule of the report: its short id, what it demands, whether every level keeps it (null
    /// when the batch did not play what the rule needs) and the levels that break it.
    /// </summary>
    public sealed record RuleCheck(string Id, string Description, bool? Passed, IReadOnlyList<int> Levels)
    {
        /// <summary>Why the rule could not be checked, when <see cref="Passed"/> is null.</summary>
        public string? NotMeasured { get; init; }
    }
}
