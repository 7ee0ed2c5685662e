using Beadfall.Game.Art;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Teaching;

/// <summary>What the one-time card of each new kind says: a title and one or two lines on how to beat it.</summary>
public static class NewKindCards
{
    public static string Title(NewKind kind) => kind switch
    {
        NewKind.Boss1 => "The Ball Thrower",
        NewKind.Boss2 => "The Winged Boss",
        NewKind.Boss3 => "The Shield Owl",
        NewKind.Hidden => "Mystery Balls",
        NewKind.Black => "Black Balls",
        NewKind.Ice => "Iced Balls",
        _ => "Shielded Balls",
    };

    /// <summary>How to beat <paramref name="kind"/>; the boss-2 card names the colour that hurts it on this level.</summary>
    public static string Lines(NewKind kind, Attacks attacks)
    {
        ArgumentNullException.ThrowIfNull(attacks);
        return kind switch
        {
            NewKind.Boss1 => "It throws extra balls into the chain.\nKeep the chain short and clear its throws fast.",
            NewKind.Boss2 => $"Matches of only {ColourName(attacks.boss2_ballType)} balls fire missiles at it.\nEmpty all its hearts to win. Its fireballs slow your shots.",
            NewKind.Boss3 => "Its orbs put shields on chain balls.\nIt never goes down: clear the chain to win.",
            NewKind.Hidden => "A grey ball shows its colour when a ball next to it pops.\nMatch beside it to uncover it.",
            NewKind.Black => "Black balls never match.\nBlow them up with a bomb, or repaint them with a colour changer.",
            NewKind.Ice => "Each hit or match next to it cracks one layer of ice.\nA ball still in ice stays when its run pops.",
            _ => "Each match it is part of breaks one shield.\nIt pops once its shields are gone.",
        };
    }

    /// <summary>The name of a normal colour ("red" for <see cref="Sphere.Type.Sphere1"/>); "matching" for any other kind.</summary>
    public static string ColourName(Sphere.Type type) =>
        type is >= Sphere.Type.Sphere1 and <= Sphere.Type.Sphere5 ? BallPalette.Names[(int)type] : "matching";
}
