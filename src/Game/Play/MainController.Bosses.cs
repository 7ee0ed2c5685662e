/*
 * Places the level record's bosses, throwers and obstacles in the scene, and turns matches of boss
 * 2's colour into missiles. OnSpawnBoss reads the record's flags and hands each object to a
 * placing helper; a missing template is logged and only that object is skipped. A match starts in
 * OnHitBoss2Match, which launches a missile, and the end of its flight calls OnHitBoss2, where the
 * hit is dealt. Both look up the current Boss2 instance for themselves, because the boss can die
 * while a missile is in the air.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Tweening;
using Beadfall.Game.Play.Bosses;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

public sealed partial class MainController
{
    /// <summary>Speed of a missile on its way to boss 2, in units per second.</summary>
    public const float MISSILE_SPEED = 8f;

    /// <summary>The obstacle kind that walks and turns round; any other is a sliding platform.</summary>
    public const string CREATURE_KIND = "creature";

    /// <summary>The latest missile launched at boss 2.</summary>
    public SceneObject? missile;

    /// <summary>
    /// A missile has reached boss 2: one hit, and the missile that arrived goes. A missile that
    /// arrives after the boss died hits nothing.
    /// </summary>
    public void OnHitBoss2(SceneObject arrived)
    {
        if (Boss2.instance is { isDead: false } boss)
            boss.OnHit();
        Engine.Destroy(arrived);
        // Several missiles can be in flight: if A is launched and then B, the field holds B, so
        // A's arrival must leave it alone and only B's clears it.
        if (missile == arrived)
            missile = null;
    }

    private void OnSpawnBoss()
    {
        var utils = MonoUtils.instance;
        if (utils is null)
            return;
        if (attacks.boss1)
            PlaceThrower(utils.boss1, "boss1", attacks.boss1_Position, attacks.boss1_Rotation, attacks.boss1_FireInterval, attacks.boss1_ballType, attacks.boss1_ballTypes);
        if (attacks.friend1)
            PlaceThrower(utils.friend1, "friend1", attacks.friend1_Position, attacks.friend1_Rotation, attacks.friend1_FireInterval, attacks.friend1_ballType, attacks.friend1_ballTypes);
        // Place gives null without a template, so the pattern fails and the settings are skipped;
        // an object lacking the Boss2 component stays in the scene unset.
        if (attacks.boss2 && Place(utils.boss2, "boss2", FirstBoss2Place(), 0f)?.GetComponent<Boss2>() is { } boss2)
        {
            boss2.fireInterval = attacks.boss2_FireInterval;
            boss2.fireSpeed = attacks.boss2_FireSpeed;
            boss2.heartStrength = attacks.boss2_HeartStrength;
            boss2.positions = attacks.boss2_Positions;
        }

        if (attacks.boss3 && Place(utils.boss3, "boss3", attacks.boss3_Position, attacks.boss3_Rotation)?.GetComponent<Boss3>() is { } boss3)
        {
            boss3.fireInterval = attacks.boss3_FireInterval;
            boss3.fireSpeed = attacks.boss3_FireSpeed;
        }

        for (int i = 0; i < attacks.obstacles.Length; i++)
            PlaceObstacle(utils, attacks.obstacles[i], i);
    }

    /// <summary>
    /// One ball of another colour cancels the launch. The empty match is turned away first because
    /// it would pass the colour loop and send a missile from the origin.
    /// </summary>
    private void OnHitBoss2Match(List<Sphere> explodedBalls)
    {
        if (!attacks.boss2 || explodedBalls.Count == 0)
            return;
        foreach (var ball in explodedBalls)
        {
            if (ball.type != attacks.boss2_ballType)
                return;
        }

        var boss = Boss2.instance;
        var utils = MonoUtils.instance;
        if (boss is not { isDead: false, fireTr: { } target } || utils?.boss2MissileHit is not { } template)
            return;
        var from = GetMiddlePosition(explodedBalls);
        // The aim is read once, at launch: the missile flies to this point and its arrival counts
        // as a hit even if the boss has moved on.
        var to = target.Transform.Position;
        var launched = Engine.Instantiate(template, from, Quaternion.Identity);
        int colour = (int)attacks.boss2_ballType;
        // A colour past the end of the materials gives null instead of an index error; with five
        // materials, 4 is the last that gets one.
        launched.GetComponent<Missile>()?.Launch(from, to, colour < utils.sphereMaterials.Length ? utils.sphereMaterials[colour] : null);
        missile = launched;
        // Speed-based, the third argument is units per second and not a duration, so 4 units take
        // half a second. The callback captures this launch's own object, since the missile field
        // may name a later one by then.
        Engine.Tweens.MoveTo(launched, to, MISSILE_SPEED)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .OnComplete(() => OnHitBoss2(launched));
    }

    // boss 2 takes its first place on its first frame; it is made there so that it never shows elsewhere
    private Vector3 FirstBoss2Place() => attacks.boss2_Positions.Length > 0 ? attacks.boss2_Positions[0] - Vector3.UnitZ : Vector3.Zero;

    private SceneObject? Place(Template? template, string name, Vector3 position, float degrees)
    {
        if (template is not null)
            return Engine.Instantiate(template, position, MathUtil.RotationZ(degrees));
        Engine.Log.Warning($"MainController >> SpawnBoss: the level has no {name} template; skipped");
        return null;
    }

    /// <summary>
    /// Serves both boss1 and friend1, whose templates are each expected to carry a Boss1 component.
    /// </summary>
    private void PlaceThrower(Template? template, string name, Vector3 position, float degrees, float interval, Sphere.Type type, Sphere.Type[] types)
    {
        if (Place(template, name, position, degrees)?.GetComponent<Boss1>() is not { } thrower)
            return;
        thrower.fireInterval = interval;
        thrower.ballType = type;
        thrower.ballTypes = types;
    }

    private void PlaceObstacle(MonoUtils utils, ObstacleConfig config, int index)
    {
        bool creature = config.kind == CREATURE_KIND;
        var template = creature ? utils.movingEme : utils.movingPlatform;
        if (template is null || config.points.Length is < 2 or > 3)
        {
            Engine.Log.Warning($"MainController >> SpawnBoss: obstacle {index + 1} has no template or not two or three points; skipped");
            return;
        }

        // the patrol points stand still in the scene, apart from the obstacle that walks between them
        var route = Engine.CreateObject($"ObstacleRoute{index + 1}");
        var points = new SceneObject[config.points.Length];
        for (int k = 0; k < points.Length; k++)
        {
            points[k] = Engine.CreateObject($"pos{k + 1}", route.Transform);
            points[k].Transform.Position = config.points[k];
        }

        // Keeps the start inside the points: with three of them, 5 becomes 2 and -1 becomes 0. The
        // same index gives the spawn position and startPos, so the two agree.
        int start = Math.Clamp(config.start, 0, points.Length - 1);
        var obstacle = Engine.Instantiate(template, config.points[start], Quaternion.Identity);
        if (obstacle.GetComponent<MovingPlatform>() is not { } patrol)
            return;
        patrol.pos1 = points[0];
        patrol.pos2 = points[1];
        patrol.pos3 = points.Length > 2 ? points[2] : null;
        // True exactly when pos3 is null; keep the two in step.
        patrol.haidiem = points.Length == 2;
        patrol.startPos = points[start];
        patrol.speed = config.speed;
        if (patrol is MovingEme eme)
            eme.Flix_Pos2 = config.flipAtPos2;
    }
}
