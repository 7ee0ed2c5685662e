using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Track;

namespace Beadfall.Game.Templates;

/// <summary>The boss, friend, fireball, missile and obstacle templates of the level scene.</summary>
public static partial class BossTemplates
{
    /// <summary>Radius of the fireball's and the shield orb's volumes.</summary>
    public const float SHOT_RADIUS = 0.28f;

    /// <summary>Sets the boss templates of the level's holder.</summary>
    public static void Fill(MonoUtils utils)
    {
        ArgumentNullException.ThrowIfNull(utils);
        utils.boss1 = Boss1();
        utils.friend1 = Friend1();
        utils.boss2 = Boss2();
        utils.boss3 = Boss3();
        utils.boss2Fire = Boss2Fire();
        utils.boss2FireHit = DecorationTemplates.Burst("Boss2FireHit", 30, 1.5f, 4.5f, 0.55f, 0.13f, new Color(1f, 0.9f, 0.4f), new Color(0.9f, 0.2f, 0.05f, 0f), -1f);
        utils.boss2MissileHit = Missile();
        utils.boss3Fire = Boss3Fire();
        utils.boss3FireHit = DecorationTemplates.Burst("Boss3FireHit", 20, 1f, 3f, 0.5f, 0.09f, new Color(1f, 0.95f, 0.6f), new Color(1f, 0.7f, 0.15f, 0f), -1.5f);
        utils.movingPlatform = MovingPlatform();
        utils.movingEme = MovingEme();
    }

    /// <summary>Boss 2's fireball: a flickering ball of flame in an orange glow that sheds embers, tagged for the cannon's volume.</summary>
    public static Template Boss2Fire() => new("Boss2Fire", engine =>
    {
        var fire = Shot(engine, "Boss2Fire", Play.Bosses.Boss2.FIRE_TAG, BossArt.Fireball, 0.8f, new Color(1f, 0.45f, 0.1f, 0.85f));
        Trail(engine, fire, new Color(1f, 0.75f, 0.2f), new Color(0.8f, 0.1f, 0f, 0f));
        return fire;
    });

    /// <summary>Boss 3's shot: a golden orb of light in a ring, tagged for the chain balls it shields.</summary>
    public static Template Boss3Fire() => new("Boss3Fire", engine =>
    {
        var orb = Shot(engine, "Boss3Fire", Sphere.BOSS3_FIRE_TAG, BossArt.ShieldOrb, 0.7f, new Color(1f, 0.85f, 0.3f, 0.6f));
        Trail(engine, orb, new Color(1f, 0.95f, 0.6f), new Color(1f, 0.8f, 0.2f, 0f));
        return orb;
    });

    /// <summary>The missile a match of boss 2's colour launches: a rocket whose body takes that colour, with a flame at its tail.</summary>
    public static Template Missile() => new("Boss2Missile", engine =>
    {
        var missile = engine.CreateObject("Boss2Missile");
        var exhaust = engine.CreateObject("Exhaust", missile.Transform);
        exhaust.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        exhaust.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.GlowSprite;
            s.Size = new Vector2(0.45f, 0.6f);
            s.Tint = new Color(1f, 0.6f, 0.15f, 0.9f);
            s.Layer = SortLayers.EFFECT;
            s.Order = 10;
        });
        exhaust.AddComponent<Animator>(a => a.Controller = FlickerController);
        var hull = Part(engine, missile, "Hull", BossArt.RocketHull, new Vector2(0.45f, 0.9f), 0);
        Part(engine, missile, "Trim", BossArt.RocketTrim, new Vector2(0.45f, 0.9f), 1);
        foreach (var part in (ReadOnlySpan<SceneObject>)[hull, missile.Transform.Find("Trim")!.SceneObject])
            part.GetComponent<SpriteRenderer>()!.Layer = SortLayers.EFFECT;
        Trail(engine, missile, new Color(1f, 0.85f, 0.5f), new Color(0.6f, 0.6f, 0.65f, 0f));
        missile.AddComponent<Play.Bosses.Missile>(m => m.hull = hull.GetComponent<SpriteRenderer>());
        return missile;
    });

    private static SceneObject Shot(GameEngine engine, string name, string tag, Sprite sprite, float size, Color glow)
    {
        var shot = engine.CreateObject(name);
        shot.Tag = tag;
        shot.AddComponent<CircleVolume>(v => v.Radius = SHOT_RADIUS);
        var halo = engine.CreateObject("Glow", shot.Transform);
        halo.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.GlowSprite;
            s.Size = new Vector2(size * 1.7f, size * 1.7f);
            s.Tint = glow;
            s.Layer = SortLayers.EFFECT;
            s.Order = 10;
            s.MinimumQuality = EffectArt.HALO_QUALITY;
        });
        var core = engine.CreateObject("Core", shot.Transform);
        core.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = sprite;
            s.Size = new Vector2(size, size);
            s.Layer = SortLayers.EFFECT;
            s.Order = 11;
        });
        core.AddComponent<Animator>(a => a.Controller = FlickerController);
        return shot;
    }

    /// <summary>Sparks shed behind a moving shot; they stay where they fell while the shot flies on.</summary>
    private static void Trail(GameEngine engine, SceneObject shot, Color start, Color end)
    {
        var trail = engine.CreateObject("Trail", shot.Transform);
        trail.AddComponent<ParticleBurst>(p =>
        {
            p.Count = 2;
            p.MinSpeed = 0.1f;
            p.MaxSpeed = 0.6f;
            p.Lifetime = 0.45f;
            p.Size = 0.12f;
            p.StartColor = start;
            p.EndColor = end;
            p.Gravity = Vector2.Zero;
            p.DestroyWhenDone = false;
            p.EmitOnStart = false;
            p.Layer = SortLayers.EFFECT;
            p.Order = 5;
        });
        trail.AddComponent<ParticleLoop>(l => l.interval = 0.04f);
    }
}
