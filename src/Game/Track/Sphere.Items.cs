using Beadfall.Engine.Physics;
using Beadfall.Game.Play.Items;

namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>
    /// A flight that was spent on an item or an armed flower seed hands itself to it here, after it
    /// has ended its own flight. The ball's side always hears the contact, whichever of the two
    /// volumes the contact pass tells first, so this is where the item or seed takes effect.
    /// </summary>
    private void OnShotUsedUp(TriggerVolume target)
    {
        var obj = target.SceneObject;
        if (obj.GetComponent<Item>() is { } item)
            item.Collect(this);
        else if (obj.GetComponent<FlowerSeed>() is { } seed)
            seed.OnBallContact();
    }

    /// <summary>
    /// Whether the flower booster (or the flower seed) that owns the touched target is armed, so the
    /// shot is spent on it; with neither in the scene no target stops a shot.
    /// </summary>
    internal static bool IsFlowerTargetArmed() =>
        Flowerboster.instance is { IsDestroyed: false, nobom: true } || Flowerdan.instance is { IsDestroyed: false, nobom: true };
}
