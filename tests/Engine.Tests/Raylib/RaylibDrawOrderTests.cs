/*
 * Checks that DrawEntry.BackToFront sorts draws by layer, then order, then depth from far to near,
 * then index.
 */
using Beadfall.Engine.Raylib;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Tests.Raylib;

public class RaylibDrawOrderTests
{
    [Fact]
    public void Draws_sort_by_layer_then_order_then_farther_first_then_creation()
    {
        var sprite = new SpriteRenderer();
        DrawEntry[] entries =
        [
            new(sprite, Layer: 1, Order: 0, Depth: 0f, Index: 0),
            new(sprite, Layer: 0, Order: 2, Depth: 0f, Index: 1),
            new(sprite, Layer: 0, Order: 0, Depth: -1f, Index: 2), // nearer: drawn later
            new(sprite, Layer: 0, Order: 0, Depth: 3f, Index: 3),
            new(sprite, Layer: 0, Order: 0, Depth: 3f, Index: 4),
            new(sprite, Layer: -1, Order: 9, Depth: 0f, Index: 5),
        ];

        // Array.Sort is not stable, so entries 3 and 4, equal but for Index, come out in a fixed
        // order only through the comparer's last key; reversing puts 4 ahead of 3 at the start.
        var sorted = entries.Reverse().ToArray();
        Array.Sort(sorted, DrawEntry.BackToFront);

        Assert.Equal([5, 3, 4, 2, 1, 0], sorted.Select(e => e.Index));
    }
}
