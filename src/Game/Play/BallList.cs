using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>
/// The grammar of an attack's explicit ball list. The list is trimmed at both ends and split at
/// every white-space character; an empty token (two white-space characters in a row) is one ball
/// of random colour. Each token is one ball, front ball first:
/// a token that is exactly one of <see cref="Const.ballTypeStrings"/> names that kind; a token
/// containing n gets a uniformly drawn normal colour; the digit right after the first i gives the
/// ice layers and the digit right after the first p the protection layers; anything else is a
/// ball of random colour. Nothing here throws, whatever the list holds.
/// </summary>
public static class BallList
{
    /// <summary>
    /// The balls of a list, in spawning order. An empty list gives no tokens (the attack is
    /// random); a list of only white space is one empty token, one ball of random colour. A letter
    /// i or p without a digit after it gives no layers; such a token is reported by <see cref="Validate(string?)"/>.
    /// </summary>
    public static IReadOnlyList<BallToken> Parse(string? listBalls)
    {
        var tokens = new List<BallToken>();
        if (string.IsNullOrEmpty(listBalls))
            return tokens;
        foreach (var (start, length) in Split(listBalls))
            tokens.Add(ParseToken(listBalls.AsSpan(start, length)));
        return tokens;
    }

    /// <summary>The balls a list lays: its token count, 0 for an empty list.</summary>
    public static int CountTokens(string? listBalls)
    {
        if (string.IsNullOrEmpty(listBalls))
            return 0;
        var (start, end) = Trimmed(listBalls);
        int count = 1;
        for (int i = start; i < end; i++)
        {
            if (char.IsWhiteSpace(listBalls[i]))
                count++;
        }

        return count;
    }

    /// <summary>The tokens that break the grammar (an i or p with no digit right after it), in list order; empty when the list is fine.</summary>
    public static IReadOnlyList<BallTokenError> Validate(string? listBalls)
    {
        var errors = new List<BallTokenError>();
        Validate(listBalls, errors, int.MaxValue);
        return errors;
    }

    /// <summary>
    /// Adds the first <paramref name="room"/> token errors of a list to <paramref name="errors"/>
    /// and gives the count of all of them; past the room nothing is allocated, so a huge list is
    /// only scanned.
    /// </summary>
    internal static int Validate(string? listBalls, List<BallTokenError> errors, int room)
    {
        if (string.IsNullOrEmpty(listBalls))
            return 0;
        int number = 0, count = 0;
        foreach (var (start, length) in Split(listBalls))
        {
            number++;
            var token = listBalls.AsSpan(start, length);
            if (LayerDigit(token, 'i') < 0 && count++ < room)
                errors.Add(new BallTokenError(number, token.ToString(), "ice layers need a digit after i"));
            if (LayerDigit(token, 'p') < 0 && count++ < room)
                errors.Add(new BallTokenError(number, token.ToString(), "protection layers need a digit after p"));
        }

        return count;
    }

    private static BallToken ParseToken(ReadOnlySpan<char> token)
    {
        Sphere.Type? type = null;
        for (int k = 0; k < Const.ballTypeStrings.Length; k++)
        {
            if (token.SequenceEqual(Const.ballTypeStrings[k]))
                type = Const.ballTypes[k];
        }

        bool uniform = token.Contains('n');
        if (uniform)
            type = null;
        return new BallToken(type, uniform, Math.Max(0, LayerDigit(token, 'i')), Math.Max(0, LayerDigit(token, 'p')));
    }

    /// <summary>The digit right after the first <paramref name="letter"/>: 0 when there is no such letter, −1 when no digit follows it.</summary>
    private static int LayerDigit(ReadOnlySpan<char> token, char letter)
    {
        int at = token.IndexOf(letter);
        if (at < 0)
            return 0;
        return at + 1 < token.Length && char.IsAsciiDigit(token[at + 1]) ? token[at + 1] - '0' : -1;
    }

    /// <summary>The token ranges of a non-empty list: trimmed, then cut at every white-space character, empty tokens kept.</summary>
    private static IEnumerable<(int Start, int Length)> Split(string listBalls)
    {
        var (start, end) = Trimmed(listBalls);
        int tokenStart = start;
        for (int i = start; i < end; i++)
        {
            if (char.IsWhiteSpace(listBalls[i]))
            {
                yield return (tokenStart, i - tokenStart);
                tokenStart = i + 1;
            }
        }

        yield return (tokenStart, end - tokenStart);
    }

    /// <summary>Where the list lies once trimmed at both ends; start = end for a list of only white space.</summary>
    private static (int Start, int End) Trimmed(string listBalls)
    {
        int start = 0;
        int end = listBalls.Length;
        while (start < end && char.IsWhiteSpace(listBalls[start]))
            start++;
        while (end > start && char.IsWhiteSpace(listBalls[end - 1]))
            end--;
        return (start, end);
    }
}
