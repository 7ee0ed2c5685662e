namespace Beadfall.Game.Track;

public partial class SphereController
{
    /// <summary>
    /// The match check at <paramref name="sphere"/>, run after a fit ends and after two pieces meet
    /// during a roll-back (with 3), and after a bomb (with 1).
    /// </summary>
    public void OnListSpheresChanged(Sphere sphere, int minForExploding) => FindMatch(sphere, minForExploding);

    // the run search, explosions and the rearranging of pieces come with shot insertion
    partial void FindMatch(Sphere sphere, int minForExploding);
}
