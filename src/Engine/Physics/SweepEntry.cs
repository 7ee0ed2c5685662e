namespace Beadfall.Engine.Physics;

/// <summary>
/// A live volume's place in the broad phase's sweep: its bounds for this pass, and the ids the pair
/// tests need, so the sweep itself reads one array and touches no volume.
/// </summary>
internal struct SweepEntry
{
    public SweepEntry(TriggerVolume volume)
    {
        Volume = volume;
        Slot = volume.Slot;
        VolumeId = volume.VolumeId;
        ObjectId = volume.SceneObject.Id;
    }

    public TriggerVolume Volume { get; }

    public int Slot { get; set; }

    public int VolumeId { get; }

    public int ObjectId { get; }

    /// <summary>Place of the volume in the order of volume ids.</summary>
    public int IdRank { get; set; }

    public float MinX { get; private set; }

    public float MaxX { get; private set; }

    public float MinY { get; private set; }

    public float MaxY { get; private set; }

    public void SetBounds(in TriggerShape shape)
    {
        var min = shape.Min;
        var max = shape.Max;
        if (min.X <= max.X && min.Y <= max.Y)
        {
            (MinX, MaxX, MinY, MaxY) = (min.X, max.X, min.Y, max.Y);
            return;
        }

        // bounds with a NaN touch nothing (every comparison with them fails): such an entry sorts
        // last, reaches no one, and its NaN y range fails the overlap test of anyone reaching it
        (MinX, MaxX, MinY, MaxY) = (float.PositiveInfinity, float.NegativeInfinity, float.NaN, float.NaN);
    }
}
