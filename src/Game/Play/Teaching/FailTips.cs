namespace Beadfall.Game.Play.Teaching;

/// <summary>
/// The tip the end-of-level dialog shows after a loss, fitted to the level: how to beat its boss,
/// then how to deal with its black balls, then what helps against a fast chain, else a general tip.
/// </summary>
public static class FailTips
{
    /// <summary>Chains rolling at least this fast (units per second) count as fast; the quickest tenth of the levels.</summary>
    public const float FAST_SPEED = 0.4f;

    public const string FAST = "A fast chain! Use Push back to buy time, and clear the balls nearest the hole first.";

    public const string GENERAL = "Aim for pairs of your colour: every shot that makes three holds the chain back.";

    public const string BOSS1 = "Clear the balls the thrower adds before they pile up near the hole.";

    public const string BOSS3 = "Shielded balls need one more match each; pop the runs nearest the hole first.";

    public const string BLACK = "Black balls never match: a Bomb ball or a Colour changer gets rid of them.";

    /// <summary>The tip after losing <paramref name="attacks"/>'s level.</summary>
    public static string Choose(Attacks attacks)
    {
        ArgumentNullException.ThrowIfNull(attacks);
        if (attacks.boss2)
            return $"Make matches of only {NewKindCards.ColourName(attacks.boss2_ballType)} balls: each one sends a missile at the boss.";
        if (attacks.boss1)
            return BOSS1;
        if (attacks.boss3)
            return BOSS3;
        if (NewKinds.In(attacks).Contains(NewKind.Black))
            return BLACK;
        if (attacks.speed >= FAST_SPEED)
            return FAST;
        return GENERAL;
    }
}
