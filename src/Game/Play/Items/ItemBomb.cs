namespace Beadfall.Game.Play.Items;

/// <summary>Turns the cannon's loaded ball into a bomb ball.</summary>
public sealed class ItemBomb : Item
{
    public override void DoTask()
    {
        base.DoTask();
        BallShooter.instance?.CreateBomb();
    }
}
