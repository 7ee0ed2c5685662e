namespace Beadfall.Game.Play.Bot;

/// <summary>
/// The words of <see cref="BotResult"/> in the headless run's JSON line ("won", "lost", "timeout",
/// "error", and "playing" for a game not over). The words are written out here, never taken from
/// the enumerator names, so renaming an enumerator never changes what a run prints.
/// </summary>
public static class BotResultText
{
    /// <summary>The word printed for <paramref name="result"/>.</summary>
    public static string ToText(this BotResult result) => result switch
    {
        BotResult.Playing => "playing",
        BotResult.Won => "won",
        BotResult.Lost => "lost",
        BotResult.Timeout => "timeout",
        BotResult.Error => "error",
        _ => throw new ArgumentOutOfRangeException(nameof(result), result, "not a bot result"),
    };

    /// <summary>Reads a printed word back; false for any other text, with <paramref name="result"/> left at <see cref="BotResult.Error"/>.</summary>
    public static bool TryParse(string? text, out BotResult result)
    {
        foreach (var known in (ReadOnlySpan<BotResult>)[BotResult.Playing, BotResult.Won, BotResult.Lost, BotResult.Timeout, BotResult.Error])
        {
            if (string.Equals(text, known.ToText(), StringComparison.Ordinal))
            {
                result = known;
                return true;
            }
        }

        result = BotResult.Error;
        return false;
    }
}
