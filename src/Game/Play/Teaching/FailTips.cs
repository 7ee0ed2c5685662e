using Beadfall.Game.Meta.Texts;
using Kelto.Services;

namespace Beadfall.Game.Play.Teaching;

/// <summary>
/// The tip the end-of-level dialog shows after a loss, fitted to the level: how to beat its boss,
/// then how to deal with its black balls, then what helps against a fast chain, else a general tip.
/// </summary>
public static class FailTips
{
    /// <summary>Chains rolling at least this fast (units per second) count as fast; the quickest tenth of the levels.</summary>
    public const float FAST_SPEED = 0.4f;

    /// <summary>The key of the tip after losing <paramref name="attacks"/>'s level; the boss-2 tip's pattern takes <see cref="Colour"/>.</summary>
    public static string Key(Attacks attacks)
    {
        ArgumentNullException.ThrowIfNull(attacks);
        if (attacks.boss2)
            return LessonTexts.FAIL_BOSS2;
        if (attacks.boss1)
            return LessonTexts.FAIL_BOSS1;
        if (attacks.boss3)
            return LessonTexts.FAIL_BOSS3;
        if (NewKinds.In(attacks).Contains(NewKind.Black))
            return LessonTexts.FAIL_BLACK;
        if (attacks.speed >= FAST_SPEED)
            return LessonTexts.FAIL_FAST;
        return LessonTexts.FAIL_GENERAL;
    }

    /// <summary>The balls that hurt the level's winged boss, as the tip names them.</summary>
    public static LocalizedArg Colour(Attacks attacks)
    {
        ArgumentNullException.ThrowIfNull(attacks);
        return NewKindCards.ColourName(attacks.boss2_ballType);
    }

    /// <summary>The tip after losing <paramref name="attacks"/>'s level, in the loaded language.</summary>
    public static string Choose(Attacks attacks) => LocalizationManager.Format(Key(attacks), Colour(attacks));
}
