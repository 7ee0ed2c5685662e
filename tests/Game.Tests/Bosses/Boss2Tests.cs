using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Bosses;
using Beadfall.Game.Tests.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Bosses;

/// <summary>Boss 2 on the boss-2 dev level (three hearts of four hits, red its weak colour, four seconds of slow motion).</summary>
public sealed class Boss2Tests : IDisposable
{
    private const int LEVEL = 7;

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private (HeadlessHost Host, MainController Main, Boss2 Boss) Open()
    {
        var host = RealLevel.Open(LEVEL, 1, _data.Path);
        Assert.True(host.StepUntil(() => Boss2.instance is { heartRemain: > 0 }, 10));
        var boss = Boss2.instance!;

        // the boss's own fireballs would disturb the timings below
        boss.CancelInvoke();
        return (host, MainController.instance!, boss);
    }

    private static float[] Fills(Boss2 boss) => [.. boss.masks.Select(m => m.Size.X / boss.maxWidth)];

    [Fact]
    public void Hearts_empty_from_the_last_a_quarter_per_hit_and_the_twelfth_hit_wins_the_level()
    {
        var (host, main, boss) = Open();
        Assert.Equal(3, boss.heartCount);
        Assert.Equal(12, boss.heartRemain);

        boss.OnHit();
        host.Step();
        Assert.Equal([1f, 1f, 0.75f], Fills(boss));
        Assert.Equal(48f, boss.masks[2].Sprite!.Width); // the fill is cropped to three quarters of its 64 pixels, not squeezed

        for (int i = 0; i < 10; i++)
            boss.OnHit();
        Assert.Equal([0.25f, 0f, 0f], Fills(boss));
        Assert.False(boss.isDead);
        Assert.False(main.isWin);

        boss.OnHit();
        float death = host.Engine.Time.Time;
        Assert.True(boss.isDead);
        Assert.True(main.isWin);
        Assert.Equal(MainController.Status.Playing, main.status);

        // a missile arriving after the death changes nothing
        var late = host.Engine.CreateObject("late missile");
        main.OnHitBoss2(late);
        Assert.Equal(0, boss.heartRemain);
        Assert.Equal([0f, 0f, 0f], Fills(boss));
        host.Step();
        Assert.True(late.IsDestroyed);

        // gone after 0.3 s, the level ends 1.5 s after the death
        host.Step(20);
        Assert.Null(Boss2.instance);
        Assert.Equal(MainController.Status.Playing, main.status);
        Assert.True(host.StepUntil(() => main.status == MainController.Status.Completed, 120));
        Assert.InRange(host.Engine.Time.Time - death, MainController.BOSS2_WIN_DELAY, MainController.BOSS2_WIN_DELAY + 0.02f);
    }

    [Fact]
    public void Two_missiles_in_flight_both_hit_and_both_go_while_a_mixed_match_launches_none()
    {
        var (host, main, boss) = Open();
        var red = main.attacks.boss2_ballType;
        var near = Match(new Vector3(-1f, 3f, 0f), red, red, red);
        var far = Match(new Vector3(4.5f, -6f, 0f), red, red, red);

        main.HitBoss2(Match(new Vector3(-4.5f, -6f, 0f), red, Sphere.Type.Sphere2, red));
        Assert.Null(main.missile);

        main.HitBoss2(far);
        var first = main.missile!;
        main.HitBoss2(near);
        var second = main.missile!;
        Assert.NotSame(first, second);

        // the later missile is the nearer one and lands first; the first still counts when it lands
        Assert.True(host.StepUntil(() => boss.heartRemain == 10, 300));
        host.Step();
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Equal([1f, 1f, 0.5f], Fills(boss));
    }

    [Fact]
    public void A_second_fireball_keeps_the_cannon_slow_for_its_own_full_period_and_no_fireball_is_left()
    {
        var (host, main, boss) = Open();
        var cannon = BallShooter.instance!;
        float effect = main.attacks.boss2_EffectTime;

        // two fireballs thrown 3 s apart along the same path: both in flight at once, striking 3 s apart
        float thrown = host.Engine.Time.Time;
        boss.Fire();
        var firstBall = boss.fire!;
        Assert.Equal(Boss2.FIRE_TAG, firstBall.Tag);
        Assert.True(host.StepUntil(() => host.Engine.Time.Time >= thrown + 3f, 600));
        boss.Fire();
        var secondBall = boss.fire!;
        Assert.True(host.StepUntil(() => cannon.removeID == 1, 600));
        float firstHit = host.Engine.Time.Time;
        Assert.True(cannon.slomotion);
        Assert.False(secondBall.IsDestroyed);
        Assert.True(host.StepUntil(() => cannon.removeID == 2, 600));
        float secondHit = host.Engine.Time.Time;
        Assert.InRange(secondHit - firstHit, 2.95f, 3.05f);

        Assert.True(host.StepUntil(() => host.Engine.Time.Time >= firstHit + effect + 0.5f, 600));
        Assert.True(cannon.slomotion);
        Assert.True(host.StepUntil(() => !cannon.slomotion, 600));
        Assert.InRange(host.Engine.Time.Time - secondHit, effect - 0.02f, effect + 0.05f);

        Assert.True(firstBall.IsDestroyed);
        Assert.True(secondBall.IsDestroyed);
        Assert.Null(host.Engine.FindWithTag(Boss2.FIRE_TAG));
    }

    /// <summary>Loose balls of the given kinds in a row at <paramref name="at"/>, away from the track, standing for a match.</summary>
    private static List<Sphere> Match(Vector3 at, params Sphere.Type[] types)
    {
        var balls = new List<Sphere>();
        for (int i = 0; i < types.Length; i++)
        {
            var ball = SphereController.Spawn(types[i])!;
            ball.Transform.Position = at + new Vector3(0.52f * (i - 1), 0f, 0f);
            ball.SceneObject.SetActive(false);
            balls.Add(ball);
        }

        return balls;
    }
}
