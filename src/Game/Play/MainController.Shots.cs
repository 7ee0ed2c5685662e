namespace Beadfall.Game.Play;

public sealed partial class MainController
{
    /// <summary>Whether the level is still being played; <see cref="Status.Completed"/> from the first end of the level on, never back.</summary>
    public Status status = Status.Playing;

    /// <summary>The two stages of a level.</summary>
    public enum Status
    {
        Playing = 0,
        Completed = 1,
    }

    /// <summary>
    /// Called by the cannon at the end of every shot. A shot fired while the previous one made no
    /// match ends the run of successful shots; then the shot's time is kept.
    /// </summary>
    public void OnCannonShoot()
    {
        if (lastSuccessShootTime < lastShootTime)
            numContinuousExplode = 0;
        lastShootTime = Engine.Time.Time;
    }
}
