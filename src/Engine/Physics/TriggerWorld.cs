using System.Runtime.InteropServices;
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
    private readonly List<long> _entering = [];
    private readonly List<long> _exiting = [];
    private Dictionary<long, TriggerContact> _current = [];
    private Dictionary<long, TriggerContact> _previous = [];
    private int _lastVolumeId;

    internal TriggerWorld(GameEngine engine) => _engine = engine;

    /// <summary>Live volumes right now.</summary>
    public int VolumeCount => _volumes.Count;

    /// <summary>Touching pairs found by the last contact pass.</summary>
    public int ContactCount => _current.Count;

    /// <summary>Whether the last contact pass found the two volumes touching and both are still live.</summary>
    public bool AreTouching(TriggerVolume a, TriggerVolume b) =>
        a != b && a.IsLive && b.IsLive && _current.ContainsKey(TriggerContact.Key(a, b));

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
    }

    /// <summary>The contact pass: called once per frame by the engine, after the clocks and before the updates.</summary>
    internal void Step()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        FindPairs();
        CollectChanges();
        DeliverExits();
        DeliverEnters();
        _previous.Clear(); // drop references to volumes that are gone
    }

    private void AddPair(TriggerVolume a, TriggerVolume b)
    {
        if (a.VolumeId > b.VolumeId)
            (a, b) = (b, a);
        long key = TriggerContact.Key(a, b);
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_current, key, out bool exists);
        if (exists)
            return;
        contact = _previous.TryGetValue(key, out var lasting) ? lasting : new TriggerContact(a, b);
    }

    private void CollectChanges()
    {
        _entering.Clear();
        _exiting.Clear();
        foreach (var (key, contact) in _current)
        {
            if (!contact.ToldBoth)
                _entering.Add(key);
        }

        foreach (var key in _previous.Keys)
        {
            if (!_current.ContainsKey(key))
                _exiting.Add(key);
        }

        CollectionsMarshal.AsSpan(_entering).Sort();
        CollectionsMarshal.AsSpan(_exiting).Sort();
    }

    private void DeliverExits()
    {
        for (int i = 0; i < _exiting.Count; i++)
        {
            var contact = _previous[_exiting[i]];
            if (contact.ToldA && contact.A.IsLive)
                _engine.DispatchTrigger(contact.A, contact.B, enter: false);
            if (contact.ToldB && contact.B.IsLive)
                _engine.DispatchTrigger(contact.B, contact.A, enter: false);
        }
    }

    private void DeliverEnters()
    {
        for (int i = 0; i < _entering.Count; i++)
        {
            long key = _entering[i];
            // look the contact up again after each callback rather than holding a reference across user code
            ref var contact = ref CollectionsMarshal.GetValueRefOrNullRef(_current, key);
            if (!contact.ToldA && contact.A.IsLive && contact.B.IsLive)
            {
                contact.ToldA = true;
                _engine.DispatchTrigger(contact.A, contact.B, enter: true);
            }

            contact = ref CollectionsMarshal.GetValueRefOrNullRef(_current, key);
            if (!contact.ToldB && contact.A.IsLive && contact.B.IsLive)
            {
                contact.ToldB = true;
                _engine.DispatchTrigger(contact.B, contact.A, enter: true);
            }
        }
    }
}
