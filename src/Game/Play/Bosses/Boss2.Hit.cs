using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bosses;

public sealed partial class Boss2
{
    /// <summary>
    /// A missile has reached the boss: one hit. The hearts empty from the last to the first, one
    /// <see cref="heartStrength"/>-th per hit; the hit that empties the first heart kills the boss,
    /// wins the level and removes the boss <see cref="DEATH_DELAY"/> seconds later. A dead boss takes no hits.
    /// </summary>
    public void OnHit()
    {
        if (heartRemain <= 0 || isDead)
            return;
        var utils = MonoUtils.instance;
        if (utils?.boss2FireHit is { } hit && fireTr is not null)
            Engine.Instantiate(hit, fireTr.Transform.Position, Quaternion.Identity);

        int remain = heartRemain - 1;
        int heart = remain / heartStrength;
        heartRemain = remain;
        var mask = masks[heart];
        mask.Size = new Vector2(maxWidth * (remain - (heartStrength * heart)) / heartStrength, mask.Size.Y);
        if (heartRemain > 0)
            return;

        isDead = true;
        Engine.Log.Info("Boss2 >> OnHit: the last heart is gone; the level is won");
        CancelInvoke();
        if (utils?.bombExplosion is { } explosion)
            Engine.Instantiate(explosion, Transform.Position - Vector3.UnitZ, Quaternion.Identity);
        MainController.instance?.OnWin();
        Engine.Destroy(SceneObject, DEATH_DELAY);
    }
}
