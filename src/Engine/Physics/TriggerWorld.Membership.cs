namespace Beadfall.Engine.Physics;

/// <summary>
/// The two orders the contact pass keeps over the live volumes between passes, brought up to date
/// at the first pass after volumes joined or left: the sweep (by left edge, restored by the broad
/// phase itself) and the order of volume ids, whose ranks let the pairs be sorted by counting.
/// </summary>
public sealed partial class TriggerWorld
{
    private bool _membershipChanged;
    private bool[] _placed = [];
    private TriggerVolume?[] _byId = [];
    private int _byIdCount;
    private int[] _idRankOfSlot = [];

    /// <summary>
    /// Keeps the last order of the volumes still live (their slots may have moved) and adds the
    /// newcomers at the end: the broad phase's insertion sort puts them in place in the sweep, and
    /// here they usually already are in place by id, as new ids are the highest.
    /// </summary>
    private void RebuildOrders()
    {
        int count = _volumes.Count;
        Grow(ref _sweep, count);
        Grow(ref _byId, count);
        Grow(ref _placed, count);
        Grow(ref _idRankOfSlot, count);
        Array.Clear(_placed, 0, count);
        int kept = 0;
        for (int k = 0; k < _sweepCount; k++)
        {
            var volume = _sweep[k].Volume;
            if (volume.Slot < 0)
                continue;
            _placed[volume.Slot] = true;
            _sweep[kept] = _sweep[k];
            _sweep[kept++].Slot = volume.Slot;
        }

        int keptById = 0;
        for (int k = 0; k < _byIdCount; k++)
        {
            if (_byId[k]!.Slot >= 0)
                _byId[keptById++] = _byId[k];
        }

        for (int slot = 0; slot < count; slot++)
        {
            if (_placed[slot])
                continue;
            _sweep[kept++] = new SweepEntry(_volumes[slot]);
            InsertById(keptById++, _volumes[slot]);
        }

        // drop references to volumes that left
        Array.Clear(_sweep, count, Math.Max(0, _sweepCount - count));
        Array.Clear(_byId, count, Math.Max(0, _byIdCount - count));
        _sweepCount = count;
        _byIdCount = count;
        for (int rank = 0; rank < count; rank++)
            _idRankOfSlot[_byId[rank]!.Slot] = rank;
        for (int k = 0; k < count; k++)
            _sweep[k].IdRank = _idRankOfSlot[_sweep[k].Slot];
        _membershipChanged = false;
    }

    private void InsertById(int end, TriggerVolume volume)
    {
        int k = end;
        for (; k > 0 && _byId[k - 1]!.VolumeId > volume.VolumeId; k--)
            _byId[k] = _byId[k - 1];
        _byId[k] = volume;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
            Array.Resize(ref array, Math.Max(needed, Math.Max(16, array.Length * 2)));
    }
}
