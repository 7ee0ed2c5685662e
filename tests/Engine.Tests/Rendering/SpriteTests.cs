/*
 * Checks that a Sprite given a factory leaves it alone until Texture is read, then keeps the one
 * result for later reads.
 */
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Tests.Rendering;

public class SpriteTests
{
    [Fact]
    public void A_sprite_made_on_demand_makes_its_texture_once_and_only_when_asked()
    {
        int made = 0;
        var sprite = new Sprite("bg-snow", () =>
        {
            made++;
            return Texture.FromPixels("bg-snow", 1, 1, [1, 2, 3, 4]);
        });

        Assert.Equal(("bg-snow", 0), (sprite.Name, made));
        Assert.Same(sprite.Texture, sprite.Texture);
        Assert.Equal(1, made);
    }
}
