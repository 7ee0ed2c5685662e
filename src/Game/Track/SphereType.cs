namespace Beadfall.Game.Track;

/// <summary>How many balls of one colour are on the track.</summary>
public sealed class SphereType(Sphere.Type type, int number)
{
    public Sphere.Type type = type;

    public int number = number;
}
