namespace Beadfall.Game.Play.Items;

/// <summary>Turns the cannon's loaded ball into a colour-changer ball.</summary>
public sealed class ItemColor : Item
{
    public override void DoTask()
    {
        base.DoTask();
        BallShooter.instance?.CreateColor();
    }
}
