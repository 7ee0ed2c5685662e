using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Items;

/// <summary>Rolls every chain back for <see cref="Const.BACKWARD_TIME"/> seconds.</summary>
public sealed class ItemBackward : Item
{
    public override void DoTask()
    {
        base.DoTask();
        SphereController.Backward();
    }
}
