using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Templates;

public static partial class HudTemplate
{
    /// <summary>The world point on the HUD's coin, where coin flights end.</summary>
    public static readonly Vector3 CoinTargetPosition = FromDesign(PANEL_SIDE + 3f + COIN_LEFT + (COIN_SIZE * 0.5f), PANEL_TOP + (PANEL_HEIGHT * 0.5f));

    private const float COIN_LEFT = 300f;
    private const float COIN_SIZE = 58f;

    /// <summary>The coin balance between the score and the bar: a ruby, as the map and the shop show coins, and the number beside it.</summary>
    private static CurrencyBallance Coins(Image panel)
    {
        float top = (PANEL_HEIGHT - 6f - COIN_SIZE) * 0.5f;
        var coin = UiFactory.Element(panel, "Coin");
        Place(coin, COIN_LEFT, top, COIN_SIZE, COIN_SIZE);
        coin.SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = HomeArt.Ruby;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var number = UiFactory.Label(panel, "0", 44f, Color.FromHex("#FFE08A"), TextAlignment.Left, bold: true);
        number.SceneObject.Name = "CoinNumber";
        number.Outline = Color.FromHex("#05101E");
        Place(number.RectTransform, COIN_LEFT + COIN_SIZE + 8f, top, BAR_LEFT - COIN_LEFT - COIN_SIZE - 20f, COIN_SIZE);
        return number.SceneObject.AddComponent<CurrencyBallance>(c => c.text = number);
    }

    private static SceneObject CoinMoveTarget(GameEngine engine)
    {
        var target = engine.CreateObject("CoinMoveTarget");
        target.Transform.Position = CoinTargetPosition;
        return target;
    }
}
