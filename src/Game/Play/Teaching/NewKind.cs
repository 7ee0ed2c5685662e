namespace Beadfall.Game.Play.Teaching;

/// <summary>
/// A kind of ball or boss a player meets for the first time somewhere along the levels, and gets
/// a one-time card about. In the order the cards of one level are shown: bosses first, then balls.
/// </summary>
public enum NewKind
{
    Boss1 = 0,
    Boss2 = 1,
    Boss3 = 2,
    Hidden = 3,
    Black = 4,
    Ice = 5,
    Shield = 6,
}
