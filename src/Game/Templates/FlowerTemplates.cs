using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Items;
using Beadfall.Game.Track;

namespace Beadfall.Game.Templates;

/// <summary>The bomb flower's templates: the plant with its clips, and its two kinds of seed.</summary>
public static class FlowerTemplates
{
    /// <summary>Radius of a seed's trigger volume.</summary>
    public const float SEED_RADIUS = 0.3f;

    /// <summary>World size of the plant's picture.</summary>
    public static readonly Vector2 PlantSize = new(1.6f, 1.6f * FlowerArt.HEIGHT / FlowerArt.WIDTH);

    /// <summary>Seconds an untaken seed lasts; the plant that shoots it sets its own gap between shots instead.</summary>
    public const float SEED_LIFE = 7.5f;

    public static void Fill(MonoUtils utils)
    {
        utils.hoaBooter = Plant();
        utils.flowerboster = Seed<Flowerboster>("Flowerboster");
        utils.flowerdan = Seed<Flowerdan>("Flowerdan");
    }

    /// <summary>The plant: its picture played by a skeleton, and the child "Danposi" at its mouth, where seeds leave.</summary>
    public static Template Plant() => new("HoaBooter", engine =>
    {
        var root = engine.CreateObject("HoaBooter");
        var body = engine.CreateObject("Body", root.Transform);

        // the picture stands on the plant's position, which is the foot of its stem
        body.Transform.LocalPosition = new Vector3(0f, PlantSize.Y * 0.47f, 0.1f);
        body.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = FlowerArt.Clips[0].Frames[0];
            s.Size = PlantSize;
            s.Layer = SortLayers.EFFECT;
        });
        var skeleton = body.AddComponent<SkeletonAnimation>(a => a.Clips = FlowerArt.Clips);
        var mouth = engine.CreateObject(HoaBooter.SPAWN_CHILD, root.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, PlantSize.Y * 0.56f, -0.05f);
        var head = engine.CreateObject("Head", root.Transform);
        head.Transform.LocalPosition = mouth.Transform.LocalPosition;
        root.AddComponent<HoaBooter>(h =>
        {
            h.skeleton = skeleton;
            h.positionboster = head;
        });
        return root;
    });

    /// <summary>A seed of class T: tag "Key", a volume, the bomb-bud picture and a glow shown while it is armed.</summary>
    public static Template Seed<T>(string name)
        where T : FlowerSeed, new() => new(name, engine =>
    {
        var root = engine.CreateObject(name);
        root.Tag = FlowerSeed.TAG;
        var glow = ItemTemplates.Sprite(engine, root, "ArmedGlow", EffectArt.GlowSprite, 1.5f, Color.FromHex("#FFB347"), 14);
        glow.SetActive(false);
        ItemTemplates.Sprite(engine, root, "Seed", FlowerArt.SeedSprite, 0.78f, Color.White, 15);
        var rest = engine.CreateObject("Vitridung", root.Transform);
        rest.Transform.LocalPosition = new Vector3(0f, -FlowerConfig.SEED_REST_DROP, 0f);
        var seed = root.AddComponent<T>(s =>
        {
            s.lifeTime = SEED_LIFE;
            s.armedGlow = glow;
        });
        root.AddComponent<CircleVolume>(v => v.Radius = SEED_RADIUS);
        if (seed is Flowerboster falling)
        {
            falling.rd = root.AddComponent<SeedBody>();
            falling.vitridung = rest;
        }

        return root;
    });
}
