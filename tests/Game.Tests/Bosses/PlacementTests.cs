/*
 * Opens the boss-3 level and compares the placed objects with the attack record that the running
 * MainController holds. Two frames are stepped first, so the objects exist and the creature has
 * already chosen its next point. Obstacle 0 of the record is the platform and obstacle 1 the
 * creature.
 */
using Beadfall.Game.Play.Bosses;
using Beadfall.Game.Tests.Scenes;

namespace Beadfall.Game.Tests.Bosses;

/// <summary>What the level controller places from a record: boss 3 and the two patrolling obstacles of the boss-3 dev level.</summary>
public class PlacementTests
{
    [Fact]
    public void The_record_places_boss_3_a_two_point_platform_and_a_three_point_creature_that_starts_on_its_first_point()
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(8, 1, data.Path);
        host.Step(2);
        var engine = host.Engine;
        var patrols = new List<MovingPlatform>();
        engine.FindObjectsOfType(patrols);
        var record = Play.MainController.instance!.attacks;

        var boss = engine.FindObjectOfType<Boss3>()!;
        Assert.Equal(record.boss3_FireInterval, boss.fireInterval);
        Assert.Equal(record.boss3_FireSpeed, boss.fireSpeed);
        Assert.Equal(record.boss3_Position, boss.Transform.Position);

        // MovingEme is itself a MovingPlatform, so the search returns both and the plain platform
        // has to be picked by exclusion.
        var platform = Assert.Single(patrols, p => p is not MovingEme);
        Assert.True(platform.haidiem);
        Assert.Null(platform.pos3);
        Assert.Equal(record.obstacles[0].points[1], platform.pos2!.Transform.Position);

        var creature = Assert.IsType<MovingEme>(Assert.Single(patrols, p => p is MovingEme));
        Assert.False(creature.haidiem);
        Assert.True(creature.Flix_Pos2);
        Assert.Equal(record.obstacles[1].points[2], creature.pos3!.Transform.Position);
        // Standing on its first point, the creature is already heading for the second.
        Assert.Equal(creature.pos2!.Transform.Position, creature.nextPos);
    }
}
