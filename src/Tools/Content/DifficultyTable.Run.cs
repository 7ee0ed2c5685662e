using Beadfall.Game.Play.Bot;

namespace Beadfall.Tools.Content;

public sealed partial class DifficultyTable
{
    /// <summary>
    /// One headless game of the batch: the level, the bot's skill and seed, and what the game
    /// reported. A game that did not report (the child crashed, hung, printed garbage or the level
    /// did not start) carries a <see cref="Failure"/> saying what went wrong instead of figures, and
    /// the result <see cref="BotResult.Error"/>.
    /// </summary>
    public sealed record Run(int Level, float Skill, ulong Seed, BotResult Result, int Score, int Stars, double GameSeconds)
    {
        /// <summary>Why the game gave no figures, or null when it did.</summary>
        public string? Failure { get; init; }

        /// <summary>The game ended or ran out of time and reported its figures.</summary>
        public bool Finished => Failure is null && Result is BotResult.Won or BotResult.Lost or BotResult.Timeout;

        /// <summary>A game that gave no figures, and why.</summary>
        public static Run Failed(int level, float skill, ulong seed, string failure) =>
            new(level, skill, seed, BotResult.Error, 0, 0, 0) { Failure = failure };

        /// <summary>Why the game counts as failed: its own failure, or a result that is no end of a game.</summary>
        public string FailureText => Failure ?? $"reported the result '{Result.ToText()}'";
    }
}
