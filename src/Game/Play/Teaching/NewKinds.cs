using Beadfall.Game.Meta;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Teaching;

/// <summary>
/// Which new kinds of ball and boss a level record brings, and which of them the player has
/// already had a card about. A seen card is kept in the saved progress under
/// "is_card_" + kind name + "_seen", like the guides' done flags.
/// </summary>
public static class NewKinds
{
    private static readonly NewKind[] _all = Enum.GetValues<NewKind>();

    /// <summary>The saved-progress key of <paramref name="kind"/>'s seen flag.</summary>
    public static string SeenKey(NewKind kind) => "is_card_" + kind.ToString() + "_seen";

    public static bool IsSeen(NewKind kind) => CPlayerPrefs.GetBool(SeenKey(kind), false);

    public static void MarkSeen(NewKind kind) => CPlayerPrefs.SetBool(SeenKey(kind), true);

    /// <summary>
    /// The kinds <paramref name="attacks"/> puts in play, in card order: its bosses, hidden and
    /// black balls laid by its batches or thrown by its bosses and friend, and balls given ice or
    /// shields by its lists (or shields by boss 3).
    /// </summary>
    public static IReadOnlyList<NewKind> In(Attacks attacks)
    {
        ArgumentNullException.ThrowIfNull(attacks);
        var found = new HashSet<NewKind>();
        if (attacks.boss1)
            found.Add(NewKind.Boss1);
        if (attacks.boss2)
            found.Add(NewKind.Boss2);
        if (attacks.boss3)
        {
            // its orbs put shields on the chain's balls
            found.Add(NewKind.Boss3);
            found.Add(NewKind.Shield);
        }

        foreach (var attack in attacks.attacks)
        {
            if (attack.IsRandom)
            {
                if (attack.numHidden > 0)
                    found.Add(NewKind.Hidden);
                if (attack.numBlack > 0)
                    found.Add(NewKind.Black);
                continue;
            }

            foreach (var token in BallList.Parse(attack.listBalls))
                AddToken(found, token);
        }

        if (attacks.boss1)
            AddThrown(found, attacks.boss1_ballType, attacks.boss1_ballTypes);
        if (attacks.friend1)
            AddThrown(found, attacks.friend1_ballType, attacks.friend1_ballTypes);
        return [.. _all.Where(found.Contains)];
    }

    /// <summary>The kinds of <paramref name="attacks"/> whose card <paramref name="isSeen"/> says was not seen yet, in card order.</summary>
    public static IReadOnlyList<NewKind> Unseen(Attacks attacks, Func<NewKind, bool> isSeen)
    {
        ArgumentNullException.ThrowIfNull(isSeen);
        return [.. In(attacks).Where(kind => !isSeen(kind))];
    }

    private static void AddToken(HashSet<NewKind> found, BallToken token)
    {
        if (token.Type == Sphere.Type.Hidden)
            found.Add(NewKind.Hidden);
        if (token.Type == Sphere.Type.Black)
            found.Add(NewKind.Black);
        if (token.IceLayer > 0)
            found.Add(NewKind.Ice);
        if (token.ProtectLayer > 0)
            found.Add(NewKind.Shield);
    }

    // a thrower with a list draws from the list, else it always throws its one type
    private static void AddThrown(HashSet<NewKind> found, Sphere.Type single, Sphere.Type[] list)
    {
        foreach (var type in list.Length > 0 ? list : [single])
        {
            if (type == Sphere.Type.Hidden)
                found.Add(NewKind.Hidden);
            else if (type == Sphere.Type.Black)
                found.Add(NewKind.Black);
        }
    }
}
