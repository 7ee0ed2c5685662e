using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Items;

/// <summary>Stops every chain for <see cref="Const.PAUSE_TIME"/> seconds.</summary>
public sealed class ItemPause : Item
{
    public override void DoTask()
    {
        base.DoTask();
        SphereController.Pause();
    }
}
