using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Bosses;
using Beadfall.Game.Track;

namespace Beadfall.Game.Templates;

/// <summary>
/// The cannon of the level scene. Its root "CannonBase" is the base object that turns or slides to
/// aim; under it lie the two slot marks (the muzzle and the turret's hatch), the cannon "Cannon"
/// (tagged "Cannon") with its touch area, barrel and body volume "CannonMain" that boss fireballs
/// strike, the aim guide, and the round platform "CannonBG", which stays upright while
/// the barrel turns and which sliding cannons hide.
/// </summary>
public static class CannonTemplate
{
    /// <summary>Where the loaded ball rests: in the barrel's channel, just inside the muzzle.</summary>
    public static readonly Vector3 LOADED_PLACE = new(0f, 0.86f, 0f);

    /// <summary>Where the next ball waits: in the turret's hatch.</summary>
    public static readonly Vector3 NEXT_PLACE = Vector3.Zero;

    public const float PLATFORM_SIZE = 1.9f;

    /// <summary>Name of the cannon's body volume.</summary>
    public const string CANNON_MAIN = "CannonMain";

    /// <summary>Radius of the body volume that boss fireballs strike.</summary>
    public const float BODY_RADIUS = 0.8f;

    public static Template Create() => new("CannonBase", engine =>
    {
        var root = engine.CreateObject("CannonBase");
        var loaded = engine.CreateObject("Slot0", root.Transform);
        loaded.Transform.LocalPosition = LOADED_PLACE;
        var next = engine.CreateObject("Slot1", root.Transform);
        next.Transform.LocalPosition = NEXT_PLACE;

        // the cannon comes before the platform, so the platform is set upright after the cannon has turned in a frame
        var cannon = engine.CreateObject("Cannon", root.Transform);
        cannon.Tag = Boss2.CANNON_TAG;
        var touch = cannon.AddComponent<UIEvent>(u => u.radius = BallShooter.TOUCH_RADIUS);
        cannon.AddComponent<BallShooter>(b =>
        {
            b.uiEvent = touch;
            b.slots = [new Slot { anchor = loaded }, new Slot { anchor = next }];
        });
        Barrel(engine, cannon);
        AimGuide(engine, cannon);
        Body(engine, cannon);
        Platform(engine, root);
        return root;
    });

    /// <summary>The rail a sliding cannon runs on; the cannon's set-up puts it at the cannon's height.</summary>
    public static Template Slider() => new("Slider", engine =>
    {
        var rail = engine.CreateObject("Slider");
        rail.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = CannonArt.RailSprite;
            s.Size = CannonArt.RAIL_SIZE;
            s.Layer = SortLayers.HOLE;
        });
        return rail;
    });

    private static void Barrel(GameEngine engine, SceneObject cannon)
    {
        var barrel = engine.CreateObject("Barrel", cannon.Transform);
        barrel.Transform.LocalPosition = new Vector3(0f, CannonArt.BARREL_START + CannonArt.BARREL_SIZE.Y * 0.5f, 0f);
        barrel.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = CannonArt.BarrelSprite;
            s.Size = CannonArt.BARREL_SIZE;
            s.Layer = SortLayers.BALL;
            s.Order = -2;
        });
        var shadow = engine.CreateObject("Shadow", barrel.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.04f, 0.02f, 0.01f);
        shadow.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.ShadowSprite;
            s.Size = new Vector2(1.1f, 1.5f);
            s.Tint = Color.Black.WithAlpha(0.4f);
            s.Layer = SortLayers.SHADOW;
        });
    }

    /// <summary>The cannon's body volume "CannonMain": boss fireballs that enter it strike the cannon.</summary>
    private static void Body(GameEngine engine, SceneObject cannon)
    {
        var body = engine.CreateObject(CANNON_MAIN, cannon.Transform);
        body.AddComponent<CircleVolume>(v => v.Radius = BODY_RADIUS);
        body.AddComponent<CannonMain>(c => c.shooter = cannon.GetComponent<BallShooter>());
    }

    /// <summary>
    /// The aim guide: a line with a bright middle under the balls, a faint ring where the shot would
    /// land and a ring over the ball it would meet. The guide lays them out in world space each frame.
    /// </summary>
    private static void AimGuide(GameEngine engine, SceneObject cannon)
    {
        var guide = engine.CreateObject("AimGuide", cannon.Transform);
        var line = Piece(engine, guide, "Line", AimGuideArt.LineSprite, SortLayers.SHADOW, 1);
        line.Pivot = new Vector2(0.5f, 0f);
        var core = Piece(engine, guide, "Core", AimGuideArt.CoreSprite, SortLayers.SHADOW, 2);
        core.Pivot = new Vector2(0.5f, 0f);
        var landing = Piece(engine, guide, "Landing", AimGuideArt.RingSprite, SortLayers.SHADOW, 2);
        landing.Size = new Vector2(2.3f * Sphere.RADIUS);
        var marker = Piece(engine, guide, "Marker", AimGuideArt.RingSprite, SortLayers.EFFECT, -1);
        // the loaded colour's symbol where the shot lands; its sprite is set when colour-blind mode first needs it
        var symbol = engine.CreateObject("Symbol", guide.Transform).AddComponent<SpriteRenderer>(s =>
        {
            s.Layer = SortLayers.EFFECT;
            s.Size = ColourSymbols.SizeFor(Sphere.RADIUS);
            s.Enabled = false;
        });
        guide.AddComponent<AimGuide>(g =>
        {
            g.shooter = cannon.GetComponent<BallShooter>();
            g.line = line;
            g.core = core;
            g.landing = landing;
            g.marker = marker;
            g.symbol = symbol;
            g.hudHeight = HudTemplate.WorldHeight;
        });
    }

    private static SpriteRenderer Piece(GameEngine engine, SceneObject guide, string name, Sprite sprite, int layer, int order)
    {
        var piece = engine.CreateObject(name, guide.Transform);
        return piece.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = sprite;
            s.Layer = layer;
            s.Order = order;
            s.Enabled = false;
        });
    }

    private static void Platform(GameEngine engine, SceneObject root)
    {
        var platform = engine.CreateObject(BallShooter.CANNON_BG, root.Transform);
        platform.AddComponent<DontRotate>();
        platform.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = CannonArt.BaseSprite;
            s.Size = new Vector2(PLATFORM_SIZE, PLATFORM_SIZE);
            s.Layer = SortLayers.BALL;
            s.Order = -3;
        });
        var shadow = engine.CreateObject("Shadow", platform.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.1f, -0.12f, 0.01f);
        shadow.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.ShadowSprite;
            s.Size = new Vector2(2.4f, 2.4f);
            s.Tint = Color.Black.WithAlpha(0.45f);
            s.Layer = SortLayers.SHADOW;
        });
    }
}
