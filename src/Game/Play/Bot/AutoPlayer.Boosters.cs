using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Play.Boosters;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bot;

public sealed partial class AutoPlayer
{
    /// <summary>Most balls (pushers aside) a path may hold for a bomb to finish it: the bomb takes two on either side of the one it hits.</summary>
    public const int FEW_BALLS = 5;

    /// <summary>The boosters a stuck bot reaches for, in order: the bomb ball, then the multi-colour balls.</summary>
    public static readonly int[] UnstickBoosters = [1, 2];

    private readonly List<FooterBooster> _boosters = [];

    /// <summary>
    /// A black ball matches nothing, and a hidden one only shows its colour when a match goes off
    /// beside it: once every attack of a path is laid and only a few balls are left on it, one of
    /// them such a ball, the rest of the level is mostly a wait while they roll into the hole, and
    /// the pushers' points and the bonus along the path are lost. A bot that plays for score then
    /// taps a booster with stock that turns its loaded ball into a bomb (or multi-colour balls),
    /// which it aims at those balls like any special ball. Returns whether it pressed.
    /// </summary>
    private bool TapBoosterWhenStuck(BallShooter shooter)
    {
        if (!Skill.PlaysForScore || shooter.slots[0].sphere is not { } loaded || !Sphere.IsNormalBall(loaded.type) || !AnyPathStuck())
            return false;
        _boosters.Clear();
        _engine.FindObjectsOfType(_boosters);
        foreach (int id in UnstickBoosters)
        {
            if (Utils.GetBoosterNumber(id) <= 0 || _boosters.Find(b => b.boosterID == id)?.GetComponent<RectTransform>() is not { } button)
                continue;
            _pointer.Press(button.GetCanvasRect().Center);
            return true;
        }

        return false;
    }

    private static bool AnyPathStuck()
    {
        if (MainController.instance is not { } main)
            return false;
        foreach (var path in main.sphereControllers)
        {
            if (!path.completeSpawning)
                continue;
            int balls = 0;
            bool stuck = false;
            foreach (var ball in path.spheres)
            {
                if (ball.type == Sphere.Type.Pusher)
                    continue;
                balls++;
                stuck |= AimPlanner.IsStuck(ball);
            }

            if (stuck && balls <= FEW_BALLS)
                return true;
        }

        return false;
    }
}
