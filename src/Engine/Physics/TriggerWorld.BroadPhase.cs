using System.Runtime.CompilerServices;

namespace Beadfall.Engine.Physics;

/// <summary>
/// The broad phase: sort and sweep on x. The live volumes are kept sorted by the left edge of their
/// bounds; as volumes move little between passes, the insertion sort that restores the order each
/// pass does little work. Each volume is then tested against those after it whose left edge lies
/// within its own x range, first by their y ranges, then exactly. A screen-wide zone simply walks
/// every volume after it, and bounds with a NaN never touch (see <see cref="SweepEntry.SetBounds"/>).
/// Nothing is allocated once the arrays have grown, and which pairs are found does not depend on the
/// order of the volumes.
/// </summary>
public sealed partial class TriggerWorld
{
    private SweepEntry[] _sweep = [];
    private int _sweepCount;
    private TriggerShape[] _shapes = [];
    private long[] _foundKeys = [];
    private long[] _foundSlots = [];
    private int[] _foundRanks = [];
    private long[] _candidates = [];
    private int _foundCount;

    /// <summary>Computes every live volume's footprint once, restores the sweep order and lists the touching pairs.</summary>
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

        Sweep(sweep.AsSpan(0, count));
    }

    /// <summary>Lists the pairs whose bounds overlap first, with no call inside the walk, then tests those exactly.</summary>
    private void Sweep(Span<SweepEntry> sweep)
    {
        int candidates = 0;
        for (int k = 0; k < sweep.Length; k++)
        {
            Grow(ref _candidates, candidates + sweep.Length - k);
            var list = _candidates;
            float maxX = sweep[k].MaxX;
            float minY = sweep[k].MinY;
            float maxY = sweep[k].MaxY;
            int objectId = sweep[k].ObjectId;
            for (int m = k + 1; m < sweep.Length && sweep[m].MinX <= maxX; m++)
            {
                ref readonly var b = ref sweep[m];
                if (b.MinY <= maxY && minY <= b.MaxY && b.ObjectId != objectId)
                    list[candidates++] = Pack(k, m);
            }
        }

        for (int i = 0; i < candidates; i++)
        {
            long pair = _candidates[i];
            TestPair(sweep[(int)(pair >> 32)], sweep[(int)pair]);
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
        _foundSlots[n] = aLow ? Pack(a.Slot, b.Slot) : Pack(b.Slot, a.Slot);
        int rank = aLow ? a.IdRank : b.IdRank;
        _foundRanks[n] = rank;
        _runStarts[rank + 1]++; // counted here for the sort by rank
    }

    private static long Pack(int high, int low) => ((long)high << 32) | (uint)low;
}
