using Beadfall.Engine.Core;

namespace Beadfall.Engine.Physics;

/// <summary>
/// Finds touching trigger volumes once per frame, in the contact pass before the updates, and
/// reports contact starts and ends to the components on the volumes' objects.
/// <list type="bullet">
/// <item>A new contact gives each side one enter (A gets enter(B), B gets enter(A)); a lasting one gives nothing more; an ended one gives each side one exit.</item>
/// <item>Volumes on the same object never touch; volumes on an object and on its children do.</item>
/// <item>A volume that stops being live (switched off, object deactivated or destroyed) leaves at once; at the next pass its contacts end and only the other, still-live side gets an exit. Coming back at a later pass while still overlapping gives both sides a fresh enter; switched off and on again before any pass, its contacts simply go on.</item>
/// <item>Exits are delivered before enters, each in the order of the pair's volume ids. Callbacks may destroy objects, switch volumes or add new ones: new volumes join at the next pass, and a side that stops being live during the dispatch gets no further calls in it.</item>
/// </list>
/// </summary>
public sealed partial class TriggerWorld
{
    private readonly GameEngine _engine;
    private readonly List<TriggerVolume> _volumes = [];
    private int _lastVolumeId;

    // the touching pairs of the last pass sorted by key, with the handles of their contacts alongside, and those of the pass before
    private long[] _keys = [];
    private int[] _handles = [];
    private int _contactCount;
    private long[] _previousKeys = [];
    private int[] _previousHandles = [];
    private int _previousCount;

    // handles of the contacts to tell of, in key order
    private int[] _entering = [];
    private int[] _exiting = [];
    private int _enteringCount;
    private int _exitingCount;

    internal TriggerWorld(GameEngine engine) => _engine = engine;

    /// <summary>Live volumes right now.</summary>
    public int VolumeCount => _volumes.Count;

    /// <summary>Touching pairs found by the last contact pass.</summary>
    public int ContactCount => _contactCount;

    /// <summary>Whether the last contact pass found the two volumes touching and both are still live.</summary>
    public bool AreTouching(TriggerVolume a, TriggerVolume b) =>
        a != b && a.IsLive && b.IsLive && Array.BinarySearch(_keys, 0, _contactCount, TriggerContact.Key(a, b)) >= 0;

    /// <summary>
    /// Adds to <paramref name="results"/> (without clearing it) every live volume whose footprint at its
    /// current placement touches the circle. Cost grows with the number of live volumes.
    /// </summary>
    public void OverlapCircle(Vector2 centre, float radius, List<TriggerVolume> results)
    {
        var probe = TriggerShape.Circle(centre, radius);
        for (int i = 0; i < _volumes.Count; i++)
        {
            var shape = _volumes[i].ComputeShape();
            if (probe.BoundsOverlap(shape) && TriggerShape.Overlaps(probe, shape))
                results.Add(_volumes[i]);
        }
    }

    internal void Register(TriggerVolume volume)
    {
        if (volume.Slot >= 0)
            return;
        if (volume.VolumeId == 0)
            volume.VolumeId = ++_lastVolumeId;
        volume.Slot = _volumes.Count;
        _volumes.Add(volume);
        _membershipChanged = true;
    }

    internal void Unregister(TriggerVolume volume)
    {
        int slot = volume.Slot;
        if (slot < 0)
            return;
        int last = _volumes.Count - 1;
        var moved = _volumes[last];
        _volumes[slot] = moved;
        moved.Slot = slot;
        _volumes.RemoveAt(last);
        volume.Slot = -1;
        _membershipChanged = true;
    }

    /// <summary>
    /// The contact pass: called once per frame by the engine, after the clocks and before the updates.
    /// Finds this pass's touching pairs, sets them beside the last pass's, then delivers exits and enters.
    /// </summary>
    internal void Step()
    {
        (_previousKeys, _keys) = (_keys, _previousKeys);
        (_previousHandles, _handles) = (_handles, _previousHandles);
        _previousCount = _contactCount;
        _contactCount = 0;
        FindPairs();
        SortPairs();
        MatchPairs();
        DeliverExits();
        DeliverEnters();
    }

    private void DeliverExits()
    {
        for (int i = 0; i < _exitingCount; i++)
        {
            var contact = _pool[_exiting[i]];
            Free(_exiting[i]);
            if (contact.ToldA && contact.A.IsLive)
                _engine.DispatchTrigger(contact.A, contact.B, enter: false);
            if (contact.ToldB && contact.B.IsLive)
                _engine.DispatchTrigger(contact.B, contact.A, enter: false);
        }
    }

    private void DeliverEnters()
    {
        for (int i = 0; i < _enteringCount; i++)
        {
            // read the flags again after each callback rather than holding a copy across user code
            int handle = _entering[i];
            var contact = _pool[handle];
            if (!contact.ToldA && contact.A.IsLive && contact.B.IsLive)
            {
                _pool[handle].ToldA = true;
                _engine.DispatchTrigger(contact.A, contact.B, enter: true);
            }

            contact = _pool[handle];
            if (!contact.ToldB && contact.A.IsLive && contact.B.IsLive)
            {
                _pool[handle].ToldB = true;
                _engine.DispatchTrigger(contact.B, contact.A, enter: true);
            }
        }
    }
}
