using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Track;

namespace Beadfall.Game.Templates;

/// <summary>The decoration and effect templates of the level scene: the ball shadow, the covers, and the bursts.</summary>
public static class DecorationTemplates
{
    /// <summary>A soft dark disc, laid under a ball slightly to the bottom right.</summary>
    public static Template BallShadow() => new("BallShadow", engine => Sprite(engine, "BallShadow", EffectArt.ShadowSprite, 0.7f, SortLayers.SHADOW, Color.Black.WithAlpha(0.42f)));

    /// <summary>The ice cover, showing one layer until the ball sets the sprite of its layer count.</summary>
    public static Template IceCover() => new("IceCover", engine => Sprite(engine, "IceCover", CoverArt.IceSprites[0], 0.7f, SortLayers.COVER, Color.White));

    /// <summary>The shield cover, showing one ring until the ball sets the sprite of its layer count.</summary>
    public static Template ProtectCover() => new("ProtectCover", engine => Sprite(engine, "ProtectCover", CoverArt.ShieldSprites[0], 0.76f, SortLayers.COVER, Color.White));

    /// <summary>Ice shards thrown off when a layer breaks; the last layer breaking throws the most.</summary>
    public static Template BreakIceFx(int remainingLayers) => Burst($"BreakIceFx{remainingLayers}", 14 - 3 * remainingLayers, 1.2f, 3f, 0.45f, 0.07f, new Color(0.92f, 0.98f, 1f), new Color(0.6f, 0.85f, 1f, 0f), -5f);

    /// <summary>Golden sparks thrown off when a shield ring breaks.</summary>
    public static Template BreakProtectFx(int remainingLayers) => Burst($"BreakProtectFx{remainingLayers}", 14 - 3 * remainingLayers, 1.5f, 3.5f, 0.4f, 0.06f, new Color(1f, 0.92f, 0.5f), new Color(1f, 0.55f, 0.1f, 0f), -2f);

    /// <summary>A matched ball's pop.</summary>
    public static Template SphereExplosion() => Burst("SphereExplosion", 18, 1.2f, 3.6f, 0.45f, 0.1f, new Color(1f, 0.97f, 0.85f), new Color(1f, 0.75f, 0.3f, 0f), -2.5f);

    public static Template BombExplosion() => Burst("BombExplosion", 44, 2f, 6f, 0.7f, 0.16f, new Color(1f, 0.85f, 0.35f), new Color(0.9f, 0.2f, 0.05f, 0f), -1.5f);

    public static Template HiddenExplosion() => Burst("HiddenExplosion", 16, 0.8f, 2.4f, 0.55f, 0.12f, new Color(0.9f, 0.92f, 0.96f), new Color(0.55f, 0.58f, 0.65f, 0f), 0.5f);

    public static Template ColorExplosion() => Burst("ColorExplosion", 26, 1.5f, 4.5f, 0.55f, 0.1f, new Color(1f, 0.7f, 1f), new Color(0.4f, 0.7f, 1f, 0f), -1f);

    public static Template LongSameExplosion() => Burst("LongSameExplosion", 60, 2.5f, 7f, 0.8f, 0.14f, new Color(1f, 1f, 0.8f), new Color(1f, 0.6f, 0.2f, 0f), -3f);

    /// <summary>A few soft grey puffs rising out of the hole, again and again while the chain is near it.</summary>
    public static Template SmokeHole() => new("SmokeHole", engine =>
    {
        var smoke = engine.CreateObject("SmokeHole");
        smoke.AddComponent<ParticleBurst>(p =>
        {
            p.Count = 2;
            p.MinSpeed = 0.05f;
            p.MaxSpeed = 0.35f;
            p.Lifetime = 1.6f;
            p.Size = 0.24f;
            p.StartColor = new Color(0.85f, 0.85f, 0.88f, 0.55f);
            p.EndColor = new Color(0.6f, 0.6f, 0.65f, 0f);
            p.Gravity = new Vector2(0f, 0.8f);
            p.DestroyWhenDone = false;
            p.Layer = SortLayers.EFFECT;
        });
        smoke.AddComponent<ParticleLoop>(l => l.interval = 0.18f);
        return smoke;
    });

    private static SceneObject Sprite(GameEngine engine, string name, Sprite sprite, float size, int layer, Color tint)
    {
        var obj = engine.CreateObject(name);
        obj.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = sprite;
            s.Size = new Vector2(size, size);
            s.Tint = tint;
            s.Layer = layer;
        });
        return obj;
    }

    /// <summary>A one-shot burst of sparks with the given count, speeds, life, size, colours and pull.</summary>
    internal static Template Burst(string name, int count, float minSpeed, float maxSpeed, float lifetime, float size, Color start, Color end, float gravity) =>
        new(name, engine =>
        {
            var obj = engine.CreateObject(name);
            obj.AddComponent<ParticleBurst>(p =>
            {
                p.Count = count;
                p.MinSpeed = minSpeed;
                p.MaxSpeed = maxSpeed;
                p.Lifetime = lifetime;
                p.Size = size;
                p.StartColor = start;
                p.EndColor = end;
                p.Gravity = new Vector2(0f, gravity);
                p.Layer = SortLayers.EFFECT;
            });
            return obj;
        });
}
