using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Track;

namespace Beadfall.Game.Templates;

/// <summary>
/// The ball templates of the level scene. Every copy is a root object carrying a
/// <see cref="Sphere"/> of the right class with its <c>type</c> set, a <see cref="CircleVolume"/>
/// of the ball's radius, a <see cref="BallRenderer"/> with the kind's look (<see cref="BallLooks"/>)
/// and a <see cref="BallSymbol"/> for colour-blind mode.
/// </summary>
public static class BallTemplates
{
    /// <summary>The normal ball of a colour index (0–4).</summary>
    public static Template Normal(int colorIndex)
    {
        var type = (Sphere.Type)colorIndex;
        return new Template($"Sphere{colorIndex + 1}", engine => Ball<Sphere>(engine, $"Sphere{colorIndex + 1}", type));
    }

    /// <summary>The colour-changing ball of a colour index; it paints the balls it hits with that colour.</summary>
    public static Template ColorChanger(int colorIndex) =>
        new($"Color{colorIndex + 1}", engine => Ball<Sphere>(engine, $"Color{colorIndex + 1}", Sphere.Type.Color, colorIndex, s => s.colorIndex = colorIndex));

    public static Template MultiColor() => new("MultiColor", engine => Ball<Sphere>(engine, "MultiColor", Sphere.Type.MultiColor));

    public static Template Hidden() => new("Hidden", engine => Ball<Sphere>(engine, "Hidden", Sphere.Type.Hidden));

    public static Template Black() => new("Black", engine => Ball<Sphere>(engine, "Black", Sphere.Type.Black));

    /// <summary>A dark ball with a belt of warning stripes and a sparking fuse on top.</summary>
    public static Template Bomb() => new("Bomb", engine =>
    {
        var ball = Ball<Sphere>(engine, "Bomb", Sphere.Type.Bomb);
        var fuse = engine.CreateObject("Fuse", ball.Transform);
        fuse.Transform.LocalPosition = new Vector3(0.06f, 0.27f, -0.01f);
        fuse.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.FuseSprite;
            s.Size = new Vector2(0.3f, 0.3f);
            s.Layer = SortLayers.BALL;
            s.Order = 1;
        });
        var spark = engine.CreateObject("Spark", ball.Transform);
        spark.Transform.LocalPosition = new Vector3(0.14f, 0.39f, -0.02f);
        spark.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.GlowSprite;
            s.Size = new Vector2(0.2f, 0.2f);
            s.Tint = new Color(1f, 0.75f, 0.3f, 0.95f);
            s.Layer = SortLayers.EFFECT;
        });
        spark.AddComponent<ParticleBurst>(p =>
        {
            p.Count = 2;
            p.MinSpeed = 0.4f;
            p.MaxSpeed = 1.3f;
            p.Lifetime = 0.3f;
            p.Size = 0.035f;
            p.StartColor = new Color(1f, 0.92f, 0.5f);
            p.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
            p.Gravity = new Vector2(0f, -2f);
            p.DestroyWhenDone = false;
            p.Layer = SortLayers.EFFECT;
        });
        spark.AddComponent<ParticleLoop>(l => l.interval = 0.06f);
        return ball;
    });

    /// <summary>The path marker: a small glowing spark that runs along the path once, trailing sparks.</summary>
    public static Template Trace(int numPaths) => new($"Trace{numPaths}", engine =>
    {
        // the marker is not part of the chain, so it has no trigger volume: shots fly through it
        var ball = Ball<Trace>(engine, "Trace", Sphere.Type.Trace, withVolume: false);
        ball.GetComponent<BallRenderer>()!.Layer = SortLayers.EFFECT;
        ball.AddComponent<ParticleBurst>(p =>
        {
            p.Count = 1;
            p.MinSpeed = 0.05f;
            p.MaxSpeed = 0.35f;
            p.Lifetime = 0.55f;
            p.Size = 0.1f;
            p.StartColor = new Color(1f, 0.9f, 0.55f, 0.9f);
            p.EndColor = new Color(1f, 0.55f, 0.15f, 0f);
            p.Gravity = Vector2.Zero;
            p.EmitOnStart = false;
            p.DestroyWhenDone = false;
            p.Layer = SortLayers.EFFECT;
        });
        ball.AddComponent<TraceRunner>(r => r.speed = numPaths > 1 ? 10f : 9f);
        var glow = engine.CreateObject("Glow", ball.Transform);
        glow.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.GlowSprite;
            s.Size = new Vector2(0.62f, 0.62f);
            s.Tint = new Color(1f, 0.82f, 0.4f, 0.7f);
            s.Layer = SortLayers.EFFECT;
            s.Order = -1;
            s.MinimumQuality = EffectArt.HALO_QUALITY;
        });
        return ball;
    });

    /// <summary>A root object with a ball of class T and kind <paramref name="type"/>, its trigger volume and its renderer.</summary>
    internal static SceneObject Ball<T>(GameEngine engine, string name, Sphere.Type type, int colorIndex = 0, Action<T>? configure = null, bool withVolume = true)
        where T : Sphere, new()
    {
        var obj = engine.CreateObject(name);
        // the contact handler tells balls from other volumes by this tag
        obj.Tag = Sphere.SPHERE_TAG;
        obj.AddComponent<T>(s =>
        {
            s.type = type;
            configure?.Invoke(s);
        });
        if (withVolume)
            obj.AddComponent<CircleVolume>(v => v.Radius = Sphere.RADIUS);
        obj.AddComponent<BallRenderer>(r =>
        {
            BallLooks.Apply(r, type, colorIndex);
            r.Layer = SortLayers.BALL;
        });
        obj.AddComponent<BallSymbol>();
        return obj;
    }
}
