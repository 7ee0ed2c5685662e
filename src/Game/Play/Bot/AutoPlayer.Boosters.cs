using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Play.Boosters;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bot;

public sealed partial class AutoPlayer
{
    /// <summary>The boosters a stuck bot reaches for, in order: the bomb ball, then the multi-colour balls.</summary>
    public static readonly int[] UnstickBoosters = [1, 2];

    private readonly List<FooterBooster> _boosters = [];

    /// <summary>
    /// A black ball matches nothing: once every attack of a path is laid and nothing but black balls
    /// and pushers is left on it, the rest of the level is a wait while they roll into the hole, and
    /// the pushers' points and the bonus along the path are lost. A bot that plays for score then
    /// taps a booster with stock that turns its loaded ball into a bomb (or multi-colour balls),
    /// which it aims at the black balls like any special ball. Returns whether it pressed.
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
            if (path is { completeSpawning: true, spheres.Count: > 0 }
                && path.spheres.TrueForAll(b => b.type is Sphere.Type.Black or Sphere.Type.Pusher)
                && path.spheres.Exists(b => b.type == Sphere.Type.Black))
                return true;
        }

        return false;
    }
}
