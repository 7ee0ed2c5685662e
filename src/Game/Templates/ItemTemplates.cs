using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play.Items;
using Beadfall.Game.Track;

namespace Beadfall.Game.Templates;

/// <summary>
/// The item, rain-bomb, coin-flight and bomb-flower templates of the level scene. The drop uses the
/// first six items: pause, backward, bomb, colour changer and multi-colour, and the rare sixth, the
/// rain of bombs, the strongest of them. The coin item stands seventh, outside the drop.
/// </summary>
public static class ItemTemplates
{
    /// <summary>Radius of an item's trigger volume; a shot that passes this close collects it.</summary>
    public const float ITEM_RADIUS = 0.45f;

    /// <summary>Sets the item templates of the level's holder.</summary>
    public static void Fill(MonoUtils utils)
    {
        ArgumentNullException.ThrowIfNull(utils);
        utils.items =
        [
            Item<ItemPause>(ItemArt.Kind.Pause),
            Item<ItemBackward>(ItemArt.Kind.Backward),
            Item<ItemBomb>(ItemArt.Kind.Bomb),
            Item<ItemColor>(ItemArt.Kind.Color),
            Item<ItemMultiColor>(ItemArt.Kind.MultiColor),
            Item<ItemRainBomb>(ItemArt.Kind.RainBomb),
            Item<ItemCoin>(ItemArt.Kind.Coin),
        ];
        utils.rainBomb = RainBomb();
        utils.coinFlight = CoinFlight();
        FlowerTemplates.Fill(utils);
    }

    /// <summary>An item of class T: its tag and volume, a coloured glow, the bubble and the kind's icon.</summary>
    public static Template Item<T>(ItemArt.Kind kind)
        where T : Item, new() => new($"Item{kind}", engine =>
    {
        var root = engine.CreateObject($"Item{kind}");
        root.Tag = Play.Items.Item.TAG;
        root.AddComponent<T>();
        root.AddComponent<CircleVolume>(v => v.Radius = ITEM_RADIUS);
        Halo(Sprite(engine, root, "Glow", EffectArt.GlowSprite, 1.5f, ItemArt.Glow(kind).WithAlpha(0.75f), 10));
        Sprite(engine, root, "Bubble", ItemArt.BubbleSprite, 1f, Color.White, 11);
        Sprite(engine, root, "Icon", ItemArt.Icon(kind), 0.68f, Color.White, 12);
        return root;
    });

    /// <summary>A bomb of the rain: the bomb ball's look with its fuse and spark, and no ball behind it.</summary>
    public static Template RainBomb() => new("RainBomb", engine =>
    {
        var root = engine.CreateObject("RainBomb");
        root.AddComponent<FallingBomb>();
        root.AddComponent<BallRenderer>(r =>
        {
            BallLooks.Apply(r, Sphere.Type.Bomb);
            r.Radius = Sphere.RADIUS * 1.2f;
            r.Layer = SortLayers.EFFECT;
            r.Order = 5;
        });
        Sprite(engine, root, "Fuse", EffectArt.FuseSprite, 0.36f, Color.White, 6).Transform.LocalPosition = new Vector3(0.07f, 0.33f, -0.01f);
        Sprite(engine, root, "Spark", EffectArt.GlowSprite, 0.34f, new Color(1f, 0.75f, 0.3f, 0.95f), 7).Transform.LocalPosition = new Vector3(0.17f, 0.47f, -0.02f);
        Halo(Sprite(engine, root, "Heat", EffectArt.GlowSprite, 1.1f, new Color(1f, 0.45f, 0.15f, 0.45f), 4));

        // a trail of embers left behind in the fall
        root.AddComponent<ParticleBurst>(p =>
        {
            p.Count = 3;
            p.MinSpeed = 0.2f;
            p.MaxSpeed = 0.8f;
            p.Lifetime = 0.35f;
            p.Size = 0.09f;
            p.StartColor = new Color(1f, 0.85f, 0.4f, 0.9f);
            p.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
            p.Gravity = Vector2.Zero;
            p.DestroyWhenDone = false;
            p.Layer = SortLayers.EFFECT;
        });
        root.AddComponent<ParticleLoop>(l => l.interval = 0.03f);
        return root;
    });

    /// <summary>One coin of a coin item's flight.</summary>
    public static Template CoinFlight() => new("CoinFlight", engine =>
    {
        var coin = engine.CreateObject("CoinFlight");
        Sprite(engine, coin, "Coin", ItemArt.CoinSprite, 0.5f, Color.White, 20);
        return coin;
    });

    internal static SceneObject Sprite(GameEngine engine, SceneObject parent, string name, Sprite sprite, float size, Color tint, int order)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = sprite;
            s.Size = new Vector2(size, size);
            s.Tint = tint;
            s.Layer = SortLayers.EFFECT;
            s.Order = order;
        });
        return obj;
    }

    // a glow around the item that its look can do without; see EffectArt.HALO_QUALITY
    private static void Halo(SceneObject sprite) => sprite.GetComponent<SpriteRenderer>()!.MinimumQuality = EffectArt.HALO_QUALITY;
}
