using Beadfall.Engine.Core;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Shop;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Boosters;

/// <summary>
/// One booster button under the play field. A tap spends one from the stock of its label's booster
/// and starts the effect of <see cref="boosterID"/>; with an empty stock it opens the shop on its
/// booster tab instead. A tap is refused, and spends nothing, while the effect is already in place
/// or cannot start: a rain still falling, a special ball already loaded or no ball loaded, or
/// chains that are not at rest for the push back.
/// </summary>
public sealed class FooterBooster : Component
{
    /// <summary>The highest booster id.</summary>
    public const int MAX_BOOSTER_ID = 4;

    /// <summary>The effect: 0 rain of bombs, 1 bomb ball, 2 multi-colour balls, 3 colour changer, 4 push back.</summary>
    public int boosterID;

    /// <summary>The label whose booster stock is spent.</summary>
    public BoosterNumber? boosterNumber;

    /// <summary>Bound to the booster button.</summary>
    public void OnClick()
    {
        if (MainController.instance is { status: MainController.Status.Completed })
            return;
        int stockID = boosterNumber?.boosterID ?? boosterID;
        if (Utils.GetBoosterNumber(stockID) <= 0)
        {
            if (ShopDialog.Open(0) is null)
                Engine.Log.Warning("FooterBooster >> OnClick: the stock is empty and the scene has no shop to open");
            return;
        }

        if (boosterID > MAX_BOOSTER_ID || boosterID < 0)
            return;
        var shooter = BallShooter.instance;
        var loaded = shooter?.slots[0].sphere;
        if (boosterID is >= 1 and <= 3 && loaded is null)
            return;
        if (IsRefused(loaded))
            return;

        Utils.ChangeBoosterNumber(stockID, -1);
        switch (boosterID)
        {
            case 0:
                MonoUtils.instance?.StartRainBomb();
                break;
            case 1:
                shooter!.CreateBomb();
                break;
            case 2:
                shooter!.CreateMultiColors();
                break;
            case 3:
                shooter!.CreateColor();
                break;
            default:
                SphereController.Backward();
                break;
        }
    }

    /// <summary>Whether the effect is already in place or cannot start now; the scene pieces it needs must be there too.</summary>
    private bool IsRefused(Sphere? loaded) => boosterID switch
    {
        0 => MonoUtils.instance is not { numDroppingBomb: 0 },
        1 => loaded!.type == Sphere.Type.Bomb,
        2 => loaded!.type == Sphere.Type.MultiColor,
        3 => loaded!.type == Sphere.Type.Color,
        _ => !GameState.IsNormal() || MainController.instance is null,
    };
}
