/*
 * Checks the five footer boosters: what a tap spends, when it spends nothing, and what it opens
 * when the stock is empty. Most tests call a button's handler directly through the Boosters
 * helper, then step the rig so that the effect can show in the shooter's slots, the dropping-bomb
 * count or the game states. Stock is read back through Utils, which must agree with the number on
 * the button. One test taps the screen instead, to cover the way input is shared with the shooter.
 */
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Shop;
using Beadfall.Game.Play.Boosters;
using Beadfall.Game.Templates;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Items;

public class BoosterTests
{
    [Fact]
    public void Every_booster_starts_with_two_and_a_tap_spends_one_and_starts_its_effect()
    {
        using var rig = new ItemRig();
        var boosters = Boosters(rig);
        Assert.All(boosters, b => Assert.Equal("2", b.boosterNumber!.text!.Value));

        boosters[0].OnClick();
        Assert.Equal(1, ItemRig.Utils.numDroppingBomb);
        boosters[4].OnClick();
        Assert.True(GameState.IsBackwarding());
        // Gives the bomb rain and the backward roll time to run before the loading boosters are
        // tried.
        rig.Host.Step(200);

        // a ball in flight keeps its flight: the special loads take nothing from it
        foreach (var (id, kind) in new[] { (1, Sphere.Type.Bomb), (3, Sphere.Type.Color), (2, Sphere.Type.MultiColor) })
        {
            // The flight is only a counted state with no ball behind it, so the count must still
            // be one after the tap, and the loop ends it itself before the next booster.
            GameState.BeginFlying();
            boosters[id].OnClick();
            rig.Host.Step(2);
            Assert.Equal(kind, ItemRig.Shooter.slots[0].sphere!.type);
            Assert.Equal(1, ItemRig.Flying);
            GameState.EndFlying();
        }

        // Each booster was tapped once, so 2 - 1 = 1 must stand both in the stock and on its
        // button.
        for (int id = 0; id < 5; id++)
        {
            Assert.Equal(1, Utils.GetBoosterNumber(id));
            Assert.Equal("1", boosters[id].boosterNumber!.text!.Value);
        }
    }

    [Theory]
    [InlineData(0, "rain")]
    [InlineData(1, "bomb")]
    [InlineData(2, "multi")]
    [InlineData(3, "color")]
    [InlineData(1, "reload")]
    [InlineData(2, "reload")]
    [InlineData(3, "reload")]
    [InlineData(4, "flying")]
    public void A_booster_whose_effect_cannot_start_spends_nothing(int id, string situation)
    {
        using var rig = new ItemRig();
        var booster = Boosters(rig)[id];
        var loaded = ItemRig.Shooter.slots[0].sphere;
        // Each case sets up the one thing that blocks the booster: bombs already dropping, the
        // same special ball already loaded, an empty first slot during a reload, or, by default, a
        // ball in flight for booster 4.
        switch (situation)
        {
            case "rain":
                ItemRig.Utils.numDroppingBomb = 1;
                break;
            case "bomb":
                ItemRig.Shooter.SpawnBalls(Sphere.Type.Bomb, 1);
                break;
            case "multi":
                ItemRig.Shooter.SpawnBalls(Sphere.Type.MultiColor, 1);
                break;
            case "color":
                ItemRig.Shooter.SpawnBalls(Sphere.Type.Color, 1);
                break;
            case "reload":
                ItemRig.Shooter.slots[0].sphere = null;
                break;
            default:
                GameState.BeginFlying();
                break;
        }

        // Both snapshots are taken after the block is set up and copied into arrays, so they hold
        // still while the tap runs. An empty slot reads as null, which lets the reload case show
        // that nothing was loaded into it.
        var before = ItemRig.Shooter.slots.Select(s => s.sphere?.type).ToArray();
        var states = GameState.states.ToArray();
        booster.OnClick();
        rig.Host.Step(2);

        Assert.Equal(2, Utils.GetBoosterNumber(id));
        Assert.Equal(before, ItemRig.Shooter.slots.Select(s => s.sphere?.type).ToArray());
        Assert.Equal(states, GameState.states.ToArray());
        Assert.Equal(situation == "rain" ? 1 : 0, ItemRig.Utils.numDroppingBomb);
        // Puts back the ball that the reload case took out of the slot.
        if (situation == "reload")
            ItemRig.Shooter.slots[0].sphere = loaded;
    }

    [Fact]
    public void An_empty_stock_opens_the_shop_on_its_booster_tab_and_spends_nothing()
    {
        using var rig = new ItemRig();
        // The stock is emptied before the tap, which must then lead to the shop instead of the
        // effect.
        Utils.SetBoosterNumber(1, 0);
        var loaded = ItemRig.Shooter.slots[0].sphere!;

        Boosters(rig)[1].OnClick();
        rig.Host.Step(2);

        var shop = Assert.IsType<ShopDialog>(DialogController.instance!.current);
        Assert.Equal(0, shop.currentTab);
        Assert.Equal(0, Utils.GetBoosterNumber(1));
        Assert.Same(loaded, ItemRig.Shooter.slots[0].sphere);
        Assert.NotEqual(Sphere.Type.Bomb, loaded.type);
    }

    [Fact]
    public void Tapping_a_booster_button_uses_the_booster_and_fires_no_shot()
    {
        using var rig = new ItemRig();
        var loaded = ItemRig.Shooter.slots[0].sphere;

        // A real tap at the button's place goes through the input path, where it could also count
        // as a click to fire; calling OnClick would not show that.
        rig.Host.Tap(FooterBoosters.CentreX[4], FooterBoosters.CENTRE_Y);
        rig.Host.Step(2);

        Assert.Equal(1, Utils.GetBoosterNumber(4));
        Assert.True(GameState.IsBackwarding());
        Assert.Equal(0, ItemRig.Flying);
        Assert.Same(loaded, ItemRig.Shooter.slots[0].sphere);
    }

    /// <summary>The footer's boosters by booster id, each wired to its button.</summary>
    private static FooterBooster[] Boosters(ItemRig rig)
    {
        // Sorting by id makes the array index equal the booster id, which the tests rely on; the
        // check below fails if an id is missing or doubled.
        var boosters = rig.All<FooterBooster>().OrderBy(b => b.boosterID).ToArray();
        Assert.Equal([0, 1, 2, 3, 4], boosters.Select(b => b.boosterID));
        Assert.All(boosters, b => Assert.NotNull(b.SceneObject.GetComponent<Button>()));
        return boosters;
    }
}
