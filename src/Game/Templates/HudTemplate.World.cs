using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play;

namespace Beadfall.Game.Templates;

public static partial class HudTemplate
{
    /// <summary>The world point under the score number, where bonus flights end.</summary>
    public static readonly Vector3 ScoreTargetPosition = FromDesign(200f, 84f);

    private const float BONUS_TEXT_LENGTH = 1f;
    private const float BONUS_TEXT_RISE = 0.9f;
    private const float BONUS_TEXT_PEAK = 1.2f;
    private const float BONUS_FONT_SIZE = 0.72f;

    /// <summary>How far the score panel reaches down from the top of the view, in world units.</summary>
    public static float WorldHeight => (PANEL_TOP + PANEL_HEIGHT) / PixelsPerUnit;

    // design pixels per world unit under the level camera
    private static float PixelsPerUnit => 1920f / (2f * MainController.CAMERA_SIZE);

    /// <summary>The world point shown at a design-frame point, given from the top-left, for the level camera.</summary>
    public static Vector3 FromDesign(float x, float yFromTop) =>
        new((x - 540f) / PixelsPerUnit, (960f - yFromTop) / PixelsPerUnit, 0f);

    private static SceneObject ScoreMoveTarget(GameEngine engine)
    {
        var target = engine.CreateObject("ScoreMoveTarget");
        target.Transform.Position = ScoreTargetPosition;
        return target;
    }

    /// <summary>One spark of a bonus flight: a warm glow.</summary>
    private static Template FlightTemplate() => new("BonusFlight", engine =>
    {
        var spark = engine.CreateObject("BonusFlight");
        spark.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.GlowSprite;
            s.Size = new Vector2(0.6f, 0.6f);
            s.Tint = Color.FromHex("#FFD54A");
            s.Layer = SortLayers.EFFECT;
            s.Order = 20;
        });
        return spark;
    });

    /// <summary>The "+N": gold text over its shadow, popping up and rising, removed when its rise ends.</summary>
    private static Template BonusTextTemplate() => new("BonusText", engine =>
    {
        var root = engine.CreateObject("BonusText");
        Mesh(engine, root, BonusText.SHADOW_CHILD, new Vector3(0.05f, -0.06f, 0f), Color.FromHex("#1A0D00"), Color.Clear, 30);
        Mesh(engine, root, "Text", Vector3.Zero, Color.FromHex("#FFE45C"), Color.FromHex("#7A3300"), 31);
        var text = root.AddComponent<BonusText>(t =>
        {
            t.hudHeight = WorldHeight;
            t.rise = BONUS_TEXT_RISE;
            t.peakScale = BONUS_TEXT_PEAK;
        });
        var rise = new AnimationClip("BonusTextRise", BONUS_TEXT_LENGTH, (obj, t) =>
        {
            float k = t / BONUS_TEXT_LENGTH;
            float scale = k < 0.15f ? Lerp(0.4f, BONUS_TEXT_PEAK, OutCubic(k / 0.15f)) : Lerp(BONUS_TEXT_PEAK, 1f, (k - 0.15f) / 0.15f);
            obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
            for (int i = 0; i < obj.Transform.ChildCount; i++)
            {
                var child = obj.Transform.GetChild(i);
                var offset = child.SceneObject.Name == BonusText.SHADOW_CHILD ? new Vector3(0.05f, -0.06f, 0f) : Vector3.Zero;
                child.LocalPosition = offset + new Vector3(0f, BONUS_TEXT_RISE * OutCubic(k), 0f);
            }
        }).AddEvent(BONUS_TEXT_LENGTH, text.OnAnimationComplete);
        root.AddComponent<Animator>(a => a.Controller = new AnimatorController("BonusText").State("Rise", rise));
        return root;
    });

    private static void Mesh(GameEngine engine, SceneObject root, string name, Vector3 offset, Color color, Color outline, int order)
    {
        var obj = engine.CreateObject(name, root.Transform);
        obj.Transform.LocalPosition = offset;
        obj.AddComponent<TextRenderer>(t =>
        {
            t.FontSize = BONUS_FONT_SIZE;
            t.Tint = color;
            t.Outline = outline;
            t.Layer = SortLayers.EFFECT;
            t.Order = order;
        });
    }
}
