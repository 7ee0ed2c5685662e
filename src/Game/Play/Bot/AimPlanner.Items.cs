namespace Beadfall.Game.Play.Bot;

public sealed partial class AimPlanner
{
    /// <summary>
    /// What hitting a falling item is worth: a pause, a roll-back of every chain or special balls do
    /// more than a plain match, though less than one at the hole or one that sets off another.
    /// </summary>
    public const float ITEM_WORTH = 16f;

    private readonly List<Vector3> _items = [];

    /// <summary>Adds a falling item on screen worth a shot, at its position on the plane z = 0.</summary>
    public void AddItem(Vector3 position) => _items.Add(position);

    /// <summary>The item a shot fired now reaches before any ball, or null when there is none.</summary>
    private Vector3? ReachableItem(CannonGeometry cannon)
    {
        Vector3? best = null;
        float nearest = float.MaxValue;
        foreach (var item in _items)
        {
            if (!cannon.CanAim(item))
                continue;
            var from = cannon.Start(item);
            float length = Vector3.Distance(from, item);
            if (length >= nearest || !LineIsClear(from, item, null, cannon.FlightTime(item)))
                continue;
            best = item;
            nearest = length;
        }

        return best;
    }
}
