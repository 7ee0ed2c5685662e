/*
 * Flies a ball onto an item in a real level and checks that the ball is spent, one flight ends and
 * the item's effect has begun. Two smaller tests cover a pause left over from an earlier level and
 * the order of the item templates. The flights, the pause flag and the controllers are static
 * state that outlasts a single rig, so what one level leaves behind can reach the next.
 */
using Beadfall.Game.Meta;
using Beadfall.Game.Play.Items;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Items;

public class ItemEffectTests
{
    private static readonly Vector3 _itemPlace = new(0f, 1.5f, -0.3f);

    // both orders matter: the contact pass tells the older of the two volumes first
    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void A_shot_that_hits_an_item_is_used_up_ends_one_flight_and_starts_the_effect(int slot, bool ballIsOlder)
    {
        using var rig = new ItemRig();
        int coins = CurrencyController.GetBalance();

        // another flight under way (a boss ball, say) must keep its entry
        GameState.BeginFlying();
        Sphere? ball = ballIsOlder ? ItemRig.FlyDownOnto(_itemPlace) : null;
        var item = rig.Engine.Instantiate(ItemRig.Utils.items[slot], _itemPlace).GetComponent<Item>()!;
        // Makes the ball now only if it was not made before the item, which gives the second order
        // of creation.
        ball ??= ItemRig.FlyDownOnto(_itemPlace);
        // One entry was begun by hand above, the other by the ball's own Fly; the hit must remove
        // just one of them.
        Assert.Equal(2, ItemRig.Flying);

        Assert.True(rig.Host.StepUntil(() => item.IsCollected, 60), "the item was never collected");
        rig.Host.Step(10);

        Assert.Equal(1, ItemRig.Flying);
        Assert.Equal(Sphere.Status.Destroyed, ball.status);
        Assert.True(item.IsDestroyed);
        var loaded = ItemRig.Shooter.slots[0].sphere!;
        // Goes by the item's class, not the slot number, and a class without a case fails the
        // test.
        switch (item)
        {
            case ItemPause:
                Assert.True(SphereController.isPausing);
                break;
            case ItemBackward:
                Assert.True(GameState.IsBackwarding());
                break;
            case ItemBomb:
                Assert.Equal(Sphere.Type.Bomb, loaded.type);
                break;
            case ItemColor:
                Assert.Equal(Sphere.Type.Color, loaded.type);
                break;
            case ItemMultiColor:
                Assert.All(ItemRig.Shooter.slots, s => Assert.Equal(Sphere.Type.MultiColor, s.sphere!.type));
                break;
            case ItemRainBomb:
                Assert.Equal(1, ItemRig.Utils.numDroppingBomb);
                break;
            case ItemCoin:
                Assert.NotNull(rig.Engine.Find("CoinFlight"));
                // After 240 frames, 4 seconds, the flying coin must be gone and the balance still
                // the one read before the hit.
                rig.Host.Step(240);
                Assert.Null(rig.Engine.Find("CoinFlight"));
                Assert.Equal(coins, CurrencyController.GetBalance());
                break;
            default:
                Assert.Fail($"unexpected item {item}");
                break;
        }

        GameState.EndFlying();
    }

    [Fact]
    public void A_level_opened_while_a_pause_item_runs_starts_unpaused()
    {
        using var first = new ItemRig();
        SphereController.Pause();

        // the pause's timed end belonged to the scene that is left behind
        using var next = new ItemRig();
        Assert.False(SphereController.isPausing);
        // Opening the rig only waited for more than 12 balls, so passing 20 shows that the chain
        // keeps coming.
        Assert.True(next.Host.StepUntil(() => MonoUtils.GetTotalBalls() > 20, 600), "the chain of the new level stood still");
    }

    [Fact]
    public void The_drop_slots_hold_five_common_helpers_and_the_rain_of_bombs_at_the_rare_sixth()
    {
        using var rig = new ItemRig();
        // The order matters for the odds of a drop, as the weight at index 5 is much the smallest.
        string[] kinds = [.. ItemRig.Utils.items.Take(6).Select(t => t.Name)];
        Assert.Equal(["ItemPause", "ItemBackward", "ItemBomb", "ItemColor", "ItemMultiColor", "ItemRainBomb"], kinds);
    }
}
