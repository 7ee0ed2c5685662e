namespace Beadfall.Engine.Physics;

/// <summary>
/// Turns the pairs the broad phase found into this pass's contacts: sorts them by key and walks
/// them beside the last pass's sorted contacts, so new, lasting and ended contacts come out of one
/// linear walk, each kind in key order. A contact stays in one place of a pool from its first pass
/// until its exits are delivered, so a lasting contact is never copied.
/// </summary>
public sealed partial class TriggerWorld
{
    private int[] _runStarts = [];
    private long[] _pairSlots = [];
    private TriggerContact[] _pool = [];
    private int _poolUsed;
    private int[] _freeHandles = [];
    private int _freeCount;

    /// <summary>
    /// A counting sort on the rank of the pair's lower id groups the pairs by their first volume in
    /// id order; the few pairs of each group are then put in order by an insertion sort.
    /// </summary>
    private void SortPairs()
    {
        int count = _foundCount;
        int volumes = _sweepCount;
        Grow(ref _keys, count);
        Grow(ref _pairSlots, count);
        for (int r = 0; r < volumes; r++)
            _runStarts[r + 1] += _runStarts[r];
        for (int i = 0; i < count; i++)
        {
            int at = _runStarts[_foundRanks[i]]++;
            _keys[at] = _foundKeys[i];
            _pairSlots[at] = _foundSlots[i];
        }

        for (int i = 1; i < count; i++)
        {
            long key = _keys[i];
            long slots = _pairSlots[i];
            int k = i;
            for (; k > 0 && _keys[k - 1] > key; k--)
            {
                _keys[k] = _keys[k - 1];
                _pairSlots[k] = _pairSlots[k - 1];
            }

            _keys[k] = key;
            _pairSlots[k] = slots;
        }

        _contactCount = count;
    }

    /// <summary>Gives each pair its contact, carried over from the last pass or new, and lists the contacts to tell of.</summary>
    private void MatchPairs()
    {
        int count = _contactCount;
        Grow(ref _handles, count);
        Grow(ref _entering, count);
        Grow(ref _exiting, _previousCount);
        _enteringCount = 0;
        _exitingCount = 0;
        int p = 0;
        for (int c = 0; c < count; c++)
        {
            long key = _keys[c];
            while (p < _previousCount && _previousKeys[p] < key)
                _exiting[_exitingCount++] = _previousHandles[p++];
            int handle = p < _previousCount && _previousKeys[p] == key ? _previousHandles[p++] : NewContact(_pairSlots[c]);
            _handles[c] = handle;
            if (!_pool[handle].ToldBoth)
                _entering[_enteringCount++] = handle;
        }

        while (p < _previousCount)
            _exiting[_exitingCount++] = _previousHandles[p++];
    }

    private int NewContact(long slots)
    {
        int handle = _freeCount > 0 ? _freeHandles[--_freeCount] : _poolUsed++;
        Grow(ref _pool, _poolUsed);
        _pool[handle] = new TriggerContact(_volumes[(int)(slots >> 32)], _volumes[(int)slots]);
        return handle;
    }

    /// <summary>Called as a contact's exits are delivered; drops its references to the volumes so its place can be reused.</summary>
    private void Free(int handle)
    {
        _pool[handle] = default;
        Grow(ref _freeHandles, _freeCount + 1);
        _freeHandles[_freeCount++] = handle;
    }
}
