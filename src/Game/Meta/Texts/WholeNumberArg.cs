namespace Beadfall.Game.Meta.Texts;

/// <summary>
/// A whole number put into a text's pattern ("Best {0}"), grouped as the language loaded at the
/// time the pattern is filled writes it (see <see cref="GameNumbers"/>).
/// </summary>
public sealed record WholeNumberArg(long Value)
{
    public override string ToString() => GameNumbers.Whole(Value);
}
