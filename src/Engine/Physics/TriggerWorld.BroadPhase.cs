using System.Runtime.CompilerServices;

namespace Beadfall.Engine.Physics;

/// <summary>
/// The broad phase: sort and sweep on x. The live volumes are kept sorted by the left edge of their
/// bounds; as volumes move little between passes, the insertion sort that restores the order each
/// pass does little work. Each volume is then tested against those after it whose left edge lies
/// within its own x range, first by their y ranges, then exactly. A screen-wide zone simply walks
/// every volume after it. Nothing is allocated once the arrays have grown, and which pairs are found
/// does not depend on the order of the volumes.
/// </summary>
public sealed partial class TriggerWorld
{
    private SweepEntry[] _sweep = [];
    private int _sweepCount;
    private TriggerShape[] _shapes = [];
    private long[] _foundKeys = [];
    private long[] _foundSlots = [];
    private int[] _foundRanks = [];
    private int _foundCount;

    private void FindPairs()
    {
        _foundCount = 0;
        if (_membershipChanged)
            RebuildOrders();
        int count = _sweepCount;
        var sweep = _sweep;
        Grow(ref _shapes, count);
        Grow(ref _runStarts, count + 1);
        Array.Clear(_runStarts, 0, count + 1);
        for (int k = 0; k < count; k++)
        {
            ref var entry = ref sweep[k];
            var shape = entry.Volume.ComputeShape();
            _shapes[entry.Slot] = shape;
            entry.SetBounds(shape);
            if (k > 0 && sweep[k - 1].MinX > entry.MinX)
                MoveBack(sweep, k);
        }

        for (int k = 0; k < count; k++)
        {
            ref readonly var a = ref sweep[k];
            for (int m = k + 1; m < count; m++)
            {
                ref readonly var b = ref sweep[m];
                if (b.MinX > a.MaxX)
                    break;
                if (b.MinY <= a.MaxY && a.MinY <= b.MaxY && a.ObjectId != b.ObjectId)
                    TestPair(a, b);
            }
        }
    }

    // volumes move little between passes, so an entry out of order seldom has far to go
    private static void MoveBack(SweepEntry[] sweep, int k)
    {
        var entry = sweep[k];
        int m = k;
        for (; m > 0 && sweep[m - 1].MinX > entry.MinX; m--)
            sweep[m] = sweep[m - 1];
        sweep[m] = entry;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void TestPair(in SweepEntry a, in SweepEntry b)
    {
        if (!TriggerShape.Overlaps(_shapes[a.Slot], _shapes[b.Slot]))
            return;
        int n = _foundCount++;
        if (n == _foundKeys.Length)
        {
            Grow(ref _foundKeys, n + 1);
            Grow(ref _foundSlots, n + 1);
            Grow(ref _foundRanks, n + 1);
        }

        // the contact's A is the side with the lower volume id
        bool aLow = a.VolumeId < b.VolumeId;
        _foundKeys[n] = aLow ? TriggerContact.Key(a.VolumeId, b.VolumeId) : TriggerContact.Key(b.VolumeId, a.VolumeId);
        _foundSlots[n] = aLow ? PackSlots(a.Slot, b.Slot) : PackSlots(b.Slot, a.Slot);
        int rank = aLow ? a.IdRank : b.IdRank;
        _foundRanks[n] = rank;
        _runStarts[rank + 1]++; // counted here for the sort by rank
    }

    private static long PackSlots(int a, int b) => ((long)a << 32) | (uint)b;
}
