namespace Beadfall.Tools.Content;

public sealed partial class DifficultyTable
{
    /// <summary>
    /// The games of one level at one skill. Medians are over the games that finished (won, lost or
    /// out of time) and are null when none did; stars count 0 for a game that was not won.
    /// </summary>
    public sealed record SkillCell(float Skill, int Games, int Won, int Lost, int TimedOut, int Failed)
    {
        public double? MedianSeconds { get; init; }

        public double? MedianScore { get; init; }

        public double? MedianStars { get; init; }

        /// <summary>The median stars of the games that were won only: what the score target decides.</summary>
        public double? MedianWonStars { get; init; }

        /// <summary>The median score of the games that were won only, which is what earns stars.</summary>
        public double? MedianWonScore { get; init; }

        /// <summary>Share of the finished games that were won, or null when none finished.</summary>
        public double? WinRate => Games == 0 ? null : (double)Won / Games;
    }
}
