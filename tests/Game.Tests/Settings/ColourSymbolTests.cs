/*
 * Checks the colour-blind symbols in two ways. One test compares the painted textures with each
 * other as pixel masks, without a scene. The other opens a real level, switches the setting on and
 * off while it runs, and checks the symbols on the balls, on the cannon's loaded ball and on the
 * aim guide after each change.
 */
using Beadfall.Engine.Core;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Settings;
using Beadfall.Game.Play;
using Beadfall.Game.Tests.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Settings;

public class ColourSymbolTests
{
    [Fact]
    public void Every_colour_has_a_symbol_of_its_own_shape()
    {
        // the painted shapes, as masks of their white face, differ clearly from each other
        var masks = Enumerable.Range(0, BallPalette.Count).Select(Face).ToArray();
        for (int a = 0; a < masks.Length; a++)
        {
            // White must cover between a tenth and half of the texture, which rules out an empty
            // picture and a filled one.
            Assert.InRange(masks[a].Count(on => on), masks[a].Length / 10, masks[a].Length / 2);
            for (int b = a + 1; b < masks.Length; b++)
            {
                // Counts the pixels that are white in just one of the two masks. For a mask of
                // 1000 pixels, more than 50 have to differ.
                int differ = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                Assert.True(differ > masks[a].Length / 20, $"{ColourSymbols.ShapeOf(a)} and {ColourSymbols.ShapeOf(b)} look alike: {differ} pixels differ");
            }
        }
    }

    [Fact]
    public void Symbols_appear_on_every_coloured_ball_of_the_track_and_the_cannon_while_the_mode_is_on()
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(32, seed: 5, data.Path);
        host.Step(240);
        var balls = new List<BallSymbol>();

        // off by default: no ball carries a symbol, or even an object for one
        host.Engine.FindObjectsOfType(balls);
        // Assert.All passes on an empty list, so this makes sure there are balls to check.
        Assert.NotEmpty(balls);
        Assert.All(balls, b => Assert.Null(b.Symbol));

        GameSettings.Change(GameSettings.Current with { ColourBlind = true });
        host.Step();
        balls.Clear();
        host.Engine.FindObjectsOfType(balls);
        var shown = balls.Where(b => b.IsShown).ToList();
        var normal = balls.Where(b => b.GetComponent<Sphere>()!.type <= Sphere.Type.Sphere5 && b.GetComponent<Sphere>()!.status != Sphere.Status.Exploding).ToList();
        // Both lists are filtered from the same one and share its order, so comparing them in
        // sequence is valid. Exploding balls and the special types after Sphere5 must show no
        // symbol.
        Assert.Equal(normal, shown);
        Assert.All(shown, b => Assert.Same(ColourSymbols.For((int)b.GetComponent<Sphere>()!.type), b.Symbol!.Sprite));
        Assert.Contains(balls, b => b.GetComponent<Sphere>()!.type > Sphere.Type.Sphere5); // the pushers and the path marker at least
        var loaded = BallShooter.instance!.slots[0].sphere!;
        Assert.True(loaded.GetComponent<BallSymbol>()!.IsShown);

        // the aim guide carries the loaded colour's symbol where the shot would land
        var guide = host.Engine.FindObjectOfType<AimGuide>()!;
        var aimed = MainController.instance!.sphereControllers[0].spheres[^1];
        // Points at the last ball of the first chain, then gives the guide up to 60 frames to find
        // its target.
        host.Pointer.PointerPosition = host.Engine.MainCamera!.WorldToScreen(aimed.Transform.Position);
        Assert.True(host.StepUntil(() => guide.Target is not null, 60));
        Assert.True(guide.symbol!.Enabled);
        Assert.Same(ColourSymbols.For((int)guide.Shown!.type), guide.symbol.Sprite);

        // the ball rolls, the symbol stays upright
        Assert.All(shown, b => Assert.True(Quaternion.Dot(b.Symbol!.Transform.Rotation, Quaternion.Identity) > 0.9999f));

        GameSettings.Change(GameSettings.Current with { ColourBlind = false });
        host.Step();
        // Balls may have been destroyed since the list was filled, and those are left out.
        Assert.All(balls.Where(b => !b.IsDestroyed), b => Assert.False(b.IsShown));
        Assert.False(guide.symbol.Enabled);
    }

    // the pixels where the symbol's white face shows
    private static bool[] Face(int colourIndex)
    {
        var texture = ColourSymbols.For(colourIndex).Texture;
        var pixels = texture.ReadPixels();
        var mask = new bool[texture.Width * texture.Height];
        // A pixel takes four bytes, with alpha in the fourth. It counts as face when it is more
        // than half opaque and its first channel is bright.
        for (int i = 0; i < mask.Length; i++)
            mask[i] = pixels[(i * 4) + 3] > 128 && pixels[i * 4] > 200;
        return mask;
    }
}
