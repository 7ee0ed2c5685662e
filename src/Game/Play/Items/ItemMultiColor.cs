namespace Beadfall.Game.Play.Items;

/// <summary>Turns both cannon balls into multi-colour balls.</summary>
public sealed class ItemMultiColor : Item
{
    public override void DoTask()
    {
        base.DoTask();
        BallShooter.instance?.CreateMultiColors();
    }
}
