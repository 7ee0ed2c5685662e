namespace Beadfall.Engine.Physics;

/// <summary>
/// Turns the pairs the broad phase found into this pass's contacts: sorts them by key and walks
/// them beside the last pass's sorted contacts, so new, lasting and ended contacts come out of one
/// linear walk, each kind in key order.
/// </summary>
public sealed partial class TriggerWorld
{
    private int[] _runStarts = [];

    /// <summary>
    /// A counting sort on the rank of the pair's lower id groups the pairs by their first volume in
    /// id order; the few pairs of each group are then put in order by an insertion sort.
    /// </summary>
    private void SortPairs()
    {
        int count = _foundCount;
        int volumes = _volumes.Count;
        Grow(ref _keys, count);
        Grow(ref _pairSlots, count);
        Grow(ref _runStarts, volumes + 1);
        Array.Clear(_runStarts, 0, volumes + 1);
        for (int i = 0; i < count; i++)
            _runStarts[LowRank(i) + 1]++;
        for (int r = 0; r < volumes; r++)
            _runStarts[r + 1] += _runStarts[r];
        for (int i = 0; i < count; i++)
        {
            int at = _runStarts[LowRank(i)]++;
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

    private int LowRank(int found) => _idRankOfSlot[(int)(_foundSlots[found] >> 32)];

    private void MatchPairs()
    {
        int count = _contactCount;
        Grow(ref _contacts, count);
        Grow(ref _entering, count);
        Grow(ref _exiting, _previousCount);
        _enteringCount = 0;
        _exitingCount = 0;
        int p = 0;
        for (int c = 0; c < count; c++)
        {
            long key = _keys[c];
            while (p < _previousCount && _previousKeys[p] < key)
                _exiting[_exitingCount++] = p++;
            if (p < _previousCount && _previousKeys[p] == key)
            {
                _contacts[c] = _previousContacts[p++];
            }
            else
            {
                long slots = _pairSlots[c];
                _contacts[c] = new TriggerContact(_volumes[(int)(slots >> 32)], _volumes[(int)slots]);
            }

            if (!_contacts[c].ToldBoth)
                _entering[_enteringCount++] = c;
        }

        while (p < _previousCount)
            _exiting[_exitingCount++] = p++;
    }
}
