using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Items;

/// <summary>Drops a rain of bombs on the chains; it may start while another rain still falls.</summary>
public sealed class ItemRainBomb : Item
{
    public override void DoTask()
    {
        base.DoTask();
        MonoUtils.instance?.StartRainBomb();
    }
}
