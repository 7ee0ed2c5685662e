using Kelto.Services;

namespace Beadfall.Game.Play;

/// <summary>
/// What the player reads instead of a level whose record cannot be loaded: a title, a hint with
/// the number of problems, and every problem as a bullet wrapped to a given width, so an author
/// can read what to fix without opening the log. The problems themselves are the record checker's
/// own words; the lines around them are in the loaded language. The panel that shows it only lays it out.
/// </summary>
public static class LevelErrorText
{
    /// <summary>The key of the panel's title, whose pattern takes the level number.</summary>
    public const string TITLE = LevelTexts.ERROR_TITLE;

    /// <summary>The key of the line under the title, for <paramref name="count"/> problems; the pattern takes the count.</summary>
    public static string Hint(int count) => count == 1 ? LevelTexts.ERROR_HINT_ONE : LevelTexts.ERROR_HINT_MANY;

    /// <summary>
    /// Every error as a bullet, wrapped at <paramref name="perLine"/> characters; past
    /// <paramref name="maxLines"/> lines the rest is cut and the last line says how many were hidden.
    /// </summary>
    public static List<string> Lines(IReadOnlyList<LevelRecordError> errors, int perLine, int maxLines)
    {
        ArgumentNullException.ThrowIfNull(errors);
        var lines = new List<string>();
        foreach (var error in errors)
            lines.AddRange(Wrap("• " + Printable(error.ToString()), perLine));
        if (lines.Count > maxLines)
        {
            int hidden = lines.Count - (maxLines - 1);
            lines.RemoveRange(maxLines - 1, hidden);
            lines.Add(LocalizationManager.Format(LevelTexts.ERROR_MORE_LINES, hidden));
        }

        return lines;
    }

    /// <summary>Breaks a line at spaces so no piece is longer than <paramref name="perLine"/> characters.</summary>
    internal static List<string> Wrap(string line, int perLine)
    {
        var pieces = new List<string>();
        string rest = line;
        while (rest.Length > perLine)
        {
            int cut = rest.LastIndexOf(' ', perLine);
            if (cut <= 0)
                cut = perLine;
            pieces.Add(rest[..cut].TrimEnd());
            rest = "   " + rest[cut..].TrimStart(); // continuation lines are indented under the bullet
        }

        pieces.Add(rest);
        return pieces;
    }

    /// <summary>The few signs of the record checker's wording that the UI font does not carry, spelled out.</summary>
    internal static string Printable(string message) =>
        message.Replace("≤", "<=", StringComparison.Ordinal).Replace("≥", ">=", StringComparison.Ordinal).Replace("≠", "!=", StringComparison.Ordinal);
}
