namespace Beadfall.Game.Play;

/// <summary>
/// What the player reads instead of a level whose record cannot be loaded: a title, a hint with
/// the number of problems, and every problem as a bullet wrapped to a given width, so an author
/// can read what to fix without opening the log. The panel that shows it only lays it out.
/// </summary>
public static class LevelErrorText
{
    /// <summary>The title of level <paramref name="level"/>'s panel.</summary>
    public static string Title(int level) => $"Level {level} cannot start";

    /// <summary>The line under the title, for <paramref name="count"/> problems.</summary>
    public static string Hint(int count) => count == 1 ? "its record has a problem:" : $"its record has {count} problems:";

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
            lines.Add($"… {hidden} more lines in the log");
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
