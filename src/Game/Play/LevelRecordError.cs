using System.Text;

namespace Beadfall.Game.Play;

/// <summary>
/// One problem with a level record: what is wrong and where. Attack, token, path and point
/// numbers count from 1; the line and position (for JSON that cannot be read) count from 1 too.
/// <see cref="ToString"/> gives the line printed for authors, for example
/// <c>Level 12, attack 3, token 5 "i2x": ice layers need a digit after i</c>.
/// </summary>
public sealed record LevelRecordError(int Level, string Message)
{
    /// <summary>The field as named in the record (<c>speed</c>, <c>itemConfig.gapTime</c>), or the JSON path of unreadable JSON.</summary>
    public string? Field { get; init; }

    public int? Attack { get; init; }

    public int? Token { get; init; }

    /// <summary>The token's text, as it appears in the list.</summary>
    public string? TokenText { get; init; }

    public int? Line { get; init; }

    public int? Position { get; init; }

    /// <summary>True when the record does not exist at all (as opposed to existing with problems).</summary>
    public bool Missing { get; init; }

    public override string ToString()
    {
        var text = new StringBuilder().Append("Level ").Append(Level);
        if (Line is int line)
            text.Append(", line ").Append(line);
        if (Position is int position)
            text.Append(", position ").Append(position);
        if (Attack is int attack)
            text.Append(", attack ").Append(attack);
        if (Token is int token)
            text.Append(", token ").Append(token).Append(" \"").Append(TokenText).Append('"');
        if (!string.IsNullOrEmpty(Field))
            text.Append(", ").Append(Field);
        return text.Append(": ").Append(Message).ToString();
    }
}
