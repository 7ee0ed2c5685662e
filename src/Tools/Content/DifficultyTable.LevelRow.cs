namespace Beadfall.Tools.Content;

public sealed partial class DifficultyTable
{
    /// <summary>One level of the report: its current score target, one cell per skill in the table's order, and the suggested target.</summary>
    public sealed record LevelRow(int Level, int? ScoreTarget, IReadOnlyList<SkillCell> Cells)
    {
        /// <summary>The score target that puts the default bot at two stars and the strongest at three; null when no bot won.</summary>
        public int? SuggestedTarget { get; init; }

        /// <summary>The mean win rate of the skills that shoot, the figure the wall check compares; null when none finished a game.</summary>
        public double? ShootingWinRate { get; init; }
    }
}
