/*
 * Holds the text keys of the teaching screens as constants, so callers name a key instead of
 * spelling its string. Two lists at the end turn some of them into lookups by number: Steps
 * follows the values of LessonStep, and Colours is indexed by NewKindCards.ColourName with the
 * number of a normal ball colour, after a range check. NewKindCards also gives each NewKind its
 * title key and its lines key from here. The order inside the two lists therefore matters, while
 * the order of the constants does not.
 */
using Kelto.Services;

namespace Beadfall.Game.Play.Teaching;

/// <summary>The keys of what teaches the player: the first lesson, the tips, the new kinds' cards and the How to play page.</summary>
[TextKeys]
public static class LessonTexts
{
    /// <summary>
    /// Entry 0 of Steps, matching LessonStep.Aim = 0; a step moved in the enum must move in that
    /// list too.
    /// </summary>
    public const string AIM = "lesson.aim";
    public const string SHOOT = "lesson.shoot";
    public const string MAKE_THREE = "lesson.make_three";
    public const string SWAP = "lesson.swap";
    /// <summary>
    /// Entry 4 and the last of Steps. LessonStep.Done is 5 and has no words, so the list may be
    /// indexed only up to Ready.
    /// </summary>
    public const string READY = "lesson.ready";
    /// <summary>
    /// Kept out of Steps because it belongs to no single step; appended there it would become the
    /// text of Done.
    /// </summary>
    public const string SKIP = "lesson.skip";

    public const string GUIDE_SWAP = "tip.guide.swap";
    public const string TIP_SKIP_BALL = "tip.guide.skip_ball";
    public const string TIP_SWITCH_BALLS = "tip.guide.switch_balls";
    public const string TIP_BEAT_BOSS2 = "tip.guide.beat_boss2";

    public const string FAIL_FAST = "tip.fail.fast";
    public const string FAIL_GENERAL = "tip.fail.general";
    public const string FAIL_BOSS1 = "tip.fail.boss1";

    /// <summary>"Make matches of only {0}: …", with one of the colour phrases.</summary>
    public const string FAIL_BOSS2 = "tip.fail.boss2";
    public const string FAIL_BOSS3 = "tip.fail.boss3";
    public const string FAIL_BLACK = "tip.fail.black";

    /// <summary>
    /// Tied to no kind: neither NewKindCards.Title nor NewKindCards.Lines returns it.
    /// </summary>
    public const string CARD_NEW = "card.new";
    public const string CARD_BOSS1 = "card.boss1.title";
    public const string CARD_BOSS1_LINES = "card.boss1.lines";
    public const string CARD_BOSS2 = "card.boss2.title";

    /// <summary>"Matches of only {0} fire missiles at it. …", with one of the colour phrases.</summary>
    public const string CARD_BOSS2_LINES = "card.boss2.lines";
    public const string CARD_BOSS3 = "card.boss3.title";
    public const string CARD_BOSS3_LINES = "card.boss3.lines";
    public const string CARD_HIDDEN = "card.hidden.title";
    public const string CARD_HIDDEN_LINES = "card.hidden.lines";
    public const string CARD_BLACK = "card.black.title";
    public const string CARD_BLACK_LINES = "card.black.lines";
    public const string CARD_ICE = "card.ice.title";
    public const string CARD_ICE_LINES = "card.ice.lines";
    /// <summary>
    /// NewKindCards returns this pair from its default arms, so a kind added to NewKind without
    /// arms of its own would get the shield's words.
    /// </summary>
    public const string CARD_SHIELD = "card.shield.title";
    public const string CARD_SHIELD_LINES = "card.shield.lines";

    // the balls of one colour, as the boss-2 card and tip name them ("red balls")
    public const string COLOUR_RED = "card.colour.red";
    /// <summary>
    /// Index 1 of Colours, reached by casting the ball type to int: Sphere1 gives 0 and red, the
    /// next type gives 1 and yellow.
    /// </summary>
    public const string COLOUR_YELLOW = "card.colour.yellow";
    public const string COLOUR_GREEN = "card.colour.green";
    public const string COLOUR_BLUE = "card.colour.blue";
    public const string COLOUR_PURPLE = "card.colour.purple";
    /// <summary>
    /// The fallback for a type outside Sphere1 to Sphere5. It stays out of Colours, whose five
    /// entries match those five types one to one.
    /// </summary>
    public const string COLOUR_MATCHING = "card.colour.matching";

    public const string HOWTO_TITLE = "howto.title";
    public const string HOWTO_RULE = "howto.rule";
    public const string HOWTO_MAKE_THREE = "howto.make_three";
    public const string HOWTO_MAKE_THREE_LINE = "howto.make_three.line";
    public const string HOWTO_GUARD = "howto.guard";
    public const string HOWTO_GUARD_LINE = "howto.guard.line";
    public const string HOWTO_AIM = "howto.aim";
    public const string HOWTO_AIM_LINE = "howto.aim.line";
    /// <summary>
    /// Unlike the title and line pairs above, this key is followed by five booster lines that have
    /// no title keys of their own here.
    /// </summary>
    public const string HOWTO_BOOSTERS = "howto.boosters";
    public const string HOWTO_RAIN_LINE = "howto.rain.line";
    public const string HOWTO_BOMB_LINE = "howto.bomb.line";
    public const string HOWTO_RAINBOW_LINE = "howto.rainbow.line";
    public const string HOWTO_CHANGER_LINE = "howto.changer.line";
    public const string HOWTO_PUSH_BACK_LINE = "howto.push_back.line";
    public const string HOWTO_SPECIAL = "howto.special";
    public const string HOWTO_RAINBOW_BALL = "howto.rainbow_ball";
    public const string HOWTO_RAINBOW_BALL_LINE = "howto.rainbow_ball.line";
    /// <summary>
    /// The ball's line, separate from the booster's HOWTO_BOMB_LINE; the rainbow and changer keys
    /// are split the same way.
    /// </summary>
    public const string HOWTO_BOMB_BALL_LINE = "howto.bomb_ball.line";
    public const string HOWTO_CHANGER_BALL_LINE = "howto.changer_ball.line";
    public const string HOWTO_MYSTERY = "howto.mystery";
    public const string HOWTO_MYSTERY_LINE = "howto.mystery.line";
    public const string HOWTO_BLACK = "howto.black";
    public const string HOWTO_BLACK_LINE = "howto.black.line";
    public const string HOWTO_ICED = "howto.iced";
    public const string HOWTO_ICED_LINE = "howto.iced.line";
    public const string HOWTO_SHIELDED = "howto.shielded";
    public const string HOWTO_SHIELDED_LINE = "howto.shielded.line";
    public const string HOWTO_PUSHER = "howto.pusher";
    public const string HOWTO_PUSHER_LINE = "howto.pusher.line";
    public const string HOWTO_BUBBLES = "howto.bubbles";
    public const string HOWTO_BUBBLES_LINE = "howto.bubbles.line";
    public const string HOWTO_BOSSES = "howto.bosses";
    public const string HOWTO_BOSS1_LINE = "howto.boss1.line";
    public const string HOWTO_BOSS2_LINE = "howto.boss2.line";
    public const string HOWTO_BOSS3_LINE = "howto.boss3.line";
    public const string HOWTO_FRIEND = "howto.friend";
    public const string HOWTO_FRIEND_LINE = "howto.friend.line";

    /// <summary>The lesson's words by <see cref="LessonStep"/>.</summary>
    public static IReadOnlyList<string> Steps { get; } = [AIM, SHOOT, MAKE_THREE, SWAP, READY];

    /// <summary>The colour phrases by normal colour, red first.</summary>
    public static IReadOnlyList<string> Colours { get; } = [COLOUR_RED, COLOUR_YELLOW, COLOUR_GREEN, COLOUR_BLUE, COLOUR_PURPLE];
}
