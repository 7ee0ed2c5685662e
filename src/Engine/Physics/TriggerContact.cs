namespace Beadfall.Engine.Physics;

/// <summary>
/// One touching pair, <see cref="A"/> having the lower volume id. Each side's flag records that its
/// enter has been delivered, so it gets exactly one exit later, and a side that was skipped (not live
/// at dispatch) is told at a later pass if the contact lasts.
/// </summary>
internal struct TriggerContact
{
    public TriggerContact(TriggerVolume a, TriggerVolume b)
    {
        A = a;
        B = b;
    }

    public TriggerVolume A { get; }

    public TriggerVolume B { get; }

    public bool ToldA { get; set; }

    public bool ToldB { get; set; }

    public readonly bool ToldBoth => ToldA && ToldB;

    /// <summary>The key of a pair: both ids, the lower one in the high half.</summary>
    public static long Key(TriggerVolume a, TriggerVolume b) =>
        a.VolumeId < b.VolumeId ? Key(a.VolumeId, b.VolumeId) : Key(b.VolumeId, a.VolumeId);

    /// <summary>The key of the pair of the volumes with these ids, the lower one given first.</summary>
    public static long Key(int lowId, int highId) => ((long)lowId << 32) | (uint)highId;
}
