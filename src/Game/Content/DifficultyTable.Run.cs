namespace Beadfall.Game.Content;

public sealed partial class DifficultyTable
{
    /// <summary>
    /// One headless game of the batch: the level, the bot's skill and seed, and what the game
    /// reported. A game that did not report (the child crashed, hung, printed garbage or the level
    /// did not start) carries a <see cref="Failure"/> saying what went wrong instead of figures.
    /// </summary>
    public sealed record Run(int Level, float Skill, ulong Seed, string Result, int Score, int Stars, double GameSeconds)
    {
        public const string WON = "won";
        public const string LOST = "lost";

        /// <summary>The game bound ran out before the level ended.</summary>
        public const string TIMEOUT = "timeout";

        public const string FAILED = "failed";

        /// <summary>Why the game gave no figures, or null when it did.</summary>
        public string? Failure { get; init; }

        /// <summary>The game ended or ran out of time and reported its figures.</summary>
        public bool Finished => Failure is null && Result is WON or LOST or TIMEOUT;

        /// <summary>A game that gave no figures, and why.</summary>
        public static Run Failed(int level, float skill, ulong seed, string failure) =>
            new(level, skill, seed, FAILED, 0, 0, 0) { Failure = failure };

        /// <summary>Why the game counts as failed: its own failure, or a result the table does not know.</summary>
        public string FailureText => Failure ?? $"reported the result '{Result}'";
    }
}
