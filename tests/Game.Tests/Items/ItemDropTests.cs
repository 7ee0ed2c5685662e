/*
 * Checks when a matched group of balls drops an item, where the item appears, how long it stays
 * and how weights steer the choice of kind. The drop tests open a real level through Fresh, which
 * swaps in their settings and clears earlier drops, then pass loose balls from Match to
 * SpawnRandomItem and compare numItems with the items in the scene. ItemRig.Main is static, so
 * Fresh must open the level before it is used.
 */
using Beadfall.Game.Play;
using Beadfall.Game.Play.Items;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Items;

public class ItemDropTests
{
    [Theory]
    [InlineData(3, 4, 99f, 0)] // a match smaller than the minimum never drops
    [InlineData(4, 4, 99f, 5)] // large enough, the draw always passes, the limit of 5 stops it
    [InlineData(6, 4, -1f, 0)] // no draw passes a chance below 0
    public void A_drop_needs_a_large_match_a_passing_draw_and_room_under_the_limit(int balls, int minBalls, float chance, int expected)
    {
        // A gap of 0 lets twelve calls in one frame count separately, so only size, draw and limit
        // can stop a drop.
        var rig = Fresh(new ItemConfig { maxItems = 5, randomCoef = chance, minExplodeBalls = minBalls, gapTime = 0f });
        for (int i = 0; i < 12; i++)
            ItemRig.Main.SpawnRandomItem(Match(rig, balls, Vector3.Zero));
        rig.Host.Step();

        Assert.Equal(expected, ItemRig.Main.numItems);
        Assert.Equal(expected, rig.All<Item>().Count);
    }

    [Fact]
    public void The_draw_passes_when_it_is_not_above_the_chance_so_a_chance_of_0_still_drops_one_time_in_a_hundred()
    {
        var rig = Fresh(new ItemConfig { maxItems = int.MaxValue, randomCoef = 0f, minExplodeBalls = 1, gapTime = 0f });
        var match = Match(rig, 1, new Vector3(0f, 0f, 0f));
        for (int i = 0; i < 3000; i++)
            ItemRig.Main.SpawnRandomItem(match);

        // One in a hundred of 3000 tries is about 30 drops; a draw that had to be below 0 would
        // give none.
        Assert.InRange(ItemRig.Main.numItems, 12, 50);
    }

    [Fact]
    public void Drops_keep_the_gap_and_one_outside_the_view_makes_no_item_but_counts()
    {
        var rig = Fresh(new ItemConfig { maxItems = 5, randomCoef = 99f, minExplodeBalls = 4, gapTime = 11f });

        // off the right edge of the 10.8-unit view: no item, but the drop is used up
        ItemRig.Main.SpawnRandomItem(Match(rig, 5, new Vector3(5.3f, 0f, 0f)));
        Assert.Equal(1, ItemRig.Main.numItems);
        rig.Host.Step(300);
        // 300 frames are 5 seconds, short of the 11-second gap, so this match is refused.
        ItemRig.Main.SpawnRandomItem(Match(rig, 5, Vector3.Zero));
        rig.Host.Step();
        Assert.Equal(1, ItemRig.Main.numItems);
        Assert.Empty(rig.All<Item>());

        // With these, 662 frames or about 11.03 seconds have passed since the first drop. The
        // refused try must not restart the gap, or only about 6 seconds would count here.
        rig.Host.Step(361);
        var match = Match(rig, 5, new Vector3(1f, 2f, 0f));
        ItemRig.Main.SpawnRandomItem(match);
        rig.Host.Step();
        Assert.Equal(2, ItemRig.Main.numItems);
        var item = Assert.Single(rig.All<Item>());

        // at the middle ball of the match, 0.3 nearer the viewer
        var at = match[2].Transform.Position - new Vector3(0f, 0f, 0.3f);
        Assert.True(Vector3.Distance(at, item.Transform.Position) < 0.2f, $"item at {item.Transform.Position}, match middle at {at}");
    }

    [Fact]
    public void An_item_left_alone_goes_after_ten_seconds()
    {
        var rig = Fresh(new ItemConfig());
        var item = rig.Engine.Instantiate(ItemRig.Utils.items[0], new Vector3(0f, 1f, -0.3f));
        // 590 frames are 9.83 seconds and 20 more make 10.17, which brackets the ten.
        rig.Host.Step(590);
        Assert.False(item.IsDestroyed);
        rig.Host.Step(20);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void The_weighted_choice_follows_the_weights_and_falls_back_to_the_last_index()
    {
        var random = new Engine.Core.GameRandom(11);
        var counts = new int[MainController.ItemWeights.Length];
        for (int i = 0; i < 52000; i++)
            counts[CUtils.ChooseRandomWithProbs(random, MainController.ItemWeights)]++;

        for (int i = 0; i < 5; i++)
            Assert.InRange(counts[i], 9400, 10600);
        // The sixth weight is about a fifth of the others: some 2000 of the 52000 draws against
        // 10000.
        Assert.InRange(counts[5], 1700, 2300);
        Assert.Equal(2, CUtils.ChooseRandomWithProbs(random, [0f, 0f, 0f]));
    }

    private static ItemRig Fresh(ItemConfig config)
    {
        // Disposal on return removes only the store's folder; the caller goes on using the host
        // and its scene.
        using var rig = new ItemRig();
        ItemRig.Main.attacks.itemConfig = config;
        ItemRig.Main.numItems = 0;
        // Far enough back that the gap has already passed at the first try.
        ItemRig.Main.lastItemTime = -1000f;
        foreach (var item in rig.All<Item>())
            rig.Engine.Destroy(item.SceneObject);
        rig.Host.Step();
        return rig;
    }

    /// <summary>A matched group of <paramref name="count"/> balls laid left to right from <paramref name="start"/>.</summary>
    private static List<Sphere> Match(ItemRig rig, int count, Vector3 start) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            var obj = rig.Engine.CreateObject("matched");
            obj.Transform.Position = start + new Vector3(i * Sphere.DIAMETER, 0f, 0f);
            return obj.AddComponent<Sphere>(s => s.type = Sphere.Type.Pusher);
        })];
}
