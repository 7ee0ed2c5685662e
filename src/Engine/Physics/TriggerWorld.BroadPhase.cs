namespace Beadfall.Engine.Physics;

/// <summary>
/// The broad phase: a uniform grid whose cell size follows the mean volume size, kept as (cell, volume)
/// entries chained into a hash table of arrays, so nothing is allocated once the arrays have grown
/// and the order of the tests depends only on the order of the volumes. Volumes that
/// would cover too many cells (a screen-wide zone, a bad size) skip the grid and are tested against
/// every other volume instead.
/// </summary>
public sealed partial class TriggerWorld
{
    private const float CELL_SIZE_PER_MEAN_EXTENT = 2f;
    private const float MIN_CELL_SIZE = 1e-3f;
    private const int MAX_CELLS_PER_VOLUME = 16;

    private readonly List<int> _large = [];
    private TriggerShape[] _shapes = [];
    private bool[] _isLarge = [];
    private long[] _cellKeys = [];
    private int[] _cellItems = [];
    private int[] _nextInBucket = [];
    private int[] _bucketHeads = [];
    private int _cellCount;
    private float _inverseCellSize;

    private void FindPairs()
    {
        int count = _volumes.Count;
        if (count < 2)
            return;
        Grow(ref _shapes, count);
        Grow(ref _isLarge, count);
        _inverseCellSize = 1f / ChooseCellSize(count);
        _cellCount = 0;
        _large.Clear();
        for (int i = 0; i < count; i++)
            Insert(i);

        PairWithinCells();
        PairLargeVolumes(count);
    }

    private float ChooseCellSize(int count)
    {
        float sum = 0f;
        int sized = 0;
        for (int i = 0; i < count; i++)
        {
            var shape = _volumes[i].ComputeShape();
            _shapes[i] = shape;
            var size = shape.Max - shape.Min;
            float extent = MathF.Max(size.X, size.Y);
            if (float.IsFinite(extent))
            {
                sum += extent;
                sized++;
            }
        }

        float cell = sized == 0 ? 0f : sum / sized * CELL_SIZE_PER_MEAN_EXTENT;
        return float.IsFinite(cell) && cell > MIN_CELL_SIZE ? cell : MIN_CELL_SIZE;
    }

    private void Insert(int index)
    {
        ref readonly var shape = ref _shapes[index];
        int x0 = CellOf(shape.Min.X);
        int y0 = CellOf(shape.Min.Y);
        int x1 = CellOf(shape.Max.X);
        int y1 = CellOf(shape.Max.Y);
        long cells = ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1);
        if (cells > MAX_CELLS_PER_VOLUME || cells <= 0)
        {
            _isLarge[index] = true;
            _large.Add(index);
            return;
        }

        _isLarge[index] = false;
        Grow(ref _cellKeys, _cellCount + (int)cells);
        Grow(ref _cellItems, _cellCount + (int)cells);
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                _cellKeys[_cellCount] = CellKey(x, y);
                _cellItems[_cellCount] = index;
                _cellCount++;
            }
        }
    }

    private void PairWithinCells()
    {
        // a power of two at least twice the entries keeps the chains short
        int shift = 64 - 4;
        while ((1 << (64 - shift)) < _cellCount * 2)
            shift--;
        int buckets = 1 << (64 - shift);
        Grow(ref _bucketHeads, buckets);
        Grow(ref _nextInBucket, _cellCount);
        Array.Fill(_bucketHeads, -1, 0, buckets);
        for (int e = 0; e < _cellCount; e++)
        {
            int bucket = (int)(((ulong)_cellKeys[e] * 0x9E3779B97F4A7C15UL) >> shift);
            _nextInBucket[e] = _bucketHeads[bucket];
            _bucketHeads[bucket] = e;
        }

        for (int b = 0; b < buckets; b++)
        {
            for (int p = _bucketHeads[b]; p >= 0; p = _nextInBucket[p])
            {
                long cell = _cellKeys[p];
                for (int q = _nextInBucket[p]; q >= 0; q = _nextInBucket[q])
                {
                    if (_cellKeys[q] == cell)
                        TestInCell(_cellItems[p], _cellItems[q], cell);
                }
            }
        }
    }

    private void TestInCell(int i, int j, long cell)
    {
        ref readonly var a = ref _shapes[i];
        ref readonly var b = ref _shapes[j];
        if (!a.BoundsOverlap(b))
            return;
        // two volumes may share several cells; only the cell holding the low corner of their common bounds tests them
        if (CellKey(CellOf(MathF.Max(a.Min.X, b.Min.X)), CellOf(MathF.Max(a.Min.Y, b.Min.Y))) != cell)
            return;
        TestPair(i, j);
    }

    private void PairLargeVolumes(int count)
    {
        for (int k = 0; k < _large.Count; k++)
        {
            int i = _large[k];
            for (int j = 0; j < count; j++)
            {
                // a pair of two large volumes is tested once, from the one with the lower index
                if (j == i || (_isLarge[j] && j < i) || !_shapes[i].BoundsOverlap(_shapes[j]))
                    continue;
                TestPair(i, j);
            }
        }
    }

    private void TestPair(int i, int j)
    {
        var a = _volumes[i];
        var b = _volumes[j];
        if (a.SceneObject != b.SceneObject && TriggerShape.Overlaps(_shapes[i], _shapes[j]))
            AddPair(a, b);
    }

    private int CellOf(float v) => (int)MathF.Floor(v * _inverseCellSize);

    private static long CellKey(int x, int y) => ((long)x << 32) | (uint)y;

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
            Array.Resize(ref array, Math.Max(needed, Math.Max(16, array.Length * 2)));
    }
}
