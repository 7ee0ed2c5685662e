using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Teaching;

/// <summary>What the one-time card of each new kind says: a title and one or two lines on how to beat it, by key.</summary>
public static class NewKindCards
{
    public static string Title(NewKind kind) => kind switch
    {
        NewKind.Boss1 => LessonTexts.CARD_BOSS1,
        NewKind.Boss2 => LessonTexts.CARD_BOSS2,
        NewKind.Boss3 => LessonTexts.CARD_BOSS3,
        NewKind.Hidden => LessonTexts.CARD_HIDDEN,
        NewKind.Black => LessonTexts.CARD_BLACK,
        NewKind.Ice => LessonTexts.CARD_ICE,
        _ => LessonTexts.CARD_SHIELD,
    };

    /// <summary>How to beat <paramref name="kind"/>; the boss-2 card's pattern takes <see cref="ColourName"/> of the colour that hurts it on this level.</summary>
    public static string Lines(NewKind kind) => kind switch
    {
        NewKind.Boss1 => LessonTexts.CARD_BOSS1_LINES,
        NewKind.Boss2 => LessonTexts.CARD_BOSS2_LINES,
        NewKind.Boss3 => LessonTexts.CARD_BOSS3_LINES,
        NewKind.Hidden => LessonTexts.CARD_HIDDEN_LINES,
        NewKind.Black => LessonTexts.CARD_BLACK_LINES,
        NewKind.Ice => LessonTexts.CARD_ICE_LINES,
        _ => LessonTexts.CARD_SHIELD_LINES,
    };

    /// <summary>The balls of a normal colour ("red balls" for <see cref="Sphere.Type.Sphere1"/>); "matching balls" for any other kind.</summary>
    public static LocalizedArg ColourName(Sphere.Type type) =>
        new(type is >= Sphere.Type.Sphere1 and <= Sphere.Type.Sphere5 ? LessonTexts.Colours[(int)type] : LessonTexts.COLOUR_MATCHING);
}
