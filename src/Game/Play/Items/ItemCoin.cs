namespace Beadfall.Game.Play.Items;

/// <summary>Coins fly from the item to the coin counter. Only a show: the balance does not change.</summary>
public sealed class ItemCoin : Item
{
    public override void DoTask()
    {
        base.DoTask();
        MainController.instance?.FlyCoins(Transform.Position);
    }
}
