/*
 * Builds the object trees of two winged bosses, each as a template whose callback runs with the
 * engine and returns the root. Both callbacks start with Winged, which makes the root, its shadow
 * and a "Rig" child that carries the wings, body, eyes and Animator. They then hang their own
 * points from the root, beside the rig, and add the boss component last, because it is handed the
 * objects made before it. Boss 2 also gets its heart bar this way.
 */
using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play.Bosses;

namespace Beadfall.Game.Templates;

public static partial class BossTemplates
{
    /// <summary>Width and height of a winged boss's body.</summary>
    public const float WINGED_SIZE = 2f;

    /// <summary>Hearts on boss 2's bar; the level sets the hits each absorbs.</summary>
    public const int BOSS2_HEARTS = 3;

    /// <summary>Side of one heart of the bar.</summary>
    public const float HEART_SIZE = 0.5f;

    internal const string RIGHT_WING = "WingR";
    internal const string LEFT_WING = "WingL";

    private static readonly Vector2 _wingSize = new(1.5f, 1.5f);

    /// <summary>Boss 2: a crimson demon on bat wings, its bar of hearts above its horns; it spits fire from its mouth.</summary>
    public static Template Boss2() => new("Boss2", engine =>
    {
        var root = Winged(engine, "Boss2", BossArt.DemonBody, BossArt.DemonWing, BossArt.DemonEyes, 30);
        var fire = engine.CreateObject("FirePoint", root.Transform);
        fire.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var hud = HeartBar(engine, root);
        root.AddComponent<Play.Bosses.Boss2>(b =>
        {
            b.fireTr = fire;
            b.HUD = hud;
        });
        return root;
    });

    /// <summary>Boss 3: a tawny owl that casts golden shield orbs from its beak.</summary>
    public static Template Boss3() => new("Boss3", engine =>
    {
        var root = Winged(engine, "Boss3", BossArt.OwlBody, BossArt.OwlWing, BossArt.OwlEyes, 40);
        var fire = engine.CreateObject("FirePoint", root.Transform);
        fire.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
        var direction = engine.CreateObject("DirectionPoint", root.Transform);
        // One unit straight below the fire point (-0.45 - 1 = -1.45). The two places are written
        // separately, so moving one alone changes the direction and length between them.
        direction.Transform.LocalPosition = new Vector3(0f, -1.45f, 0f);
        root.AddComponent<Play.Bosses.Boss3>(b =>
        {
            b.fireTr = fire;
            b.directionPoint = direction;
        });
        return root;
    });

    private static SceneObject Winged(GameEngine engine, string name, Sprite body, Sprite wing, Sprite[] eyes, int openFrames)
    {
        var root = engine.CreateObject(name);
        Shadow(engine, root, new Vector2(2.2f, 0.6f), new Vector3(0.1f, -1.2f, 0.01f));
        var rig = engine.CreateObject("Rig", root.Transform);
        Wing(engine, rig, LEFT_WING, wing, -1f);
        Wing(engine, rig, RIGHT_WING, wing, 1f);
        Part(engine, rig, "Body", body, new Vector2(WINGED_SIZE, WINGED_SIZE), 1);
        Face(engine, rig, eyes, WINGED_SIZE, openFrames);
        rig.AddComponent<Animator>(a => a.Controller = WingedController);
        return root;
    }

    /// <summary>
    /// Hangs one wing on the rig. The side must be -1 for left or 1 for right: it scales the X
    /// offset, and its sign decides the mirroring.
    /// </summary>
    private static void Wing(GameEngine engine, SceneObject rig, string name, Sprite sprite, float side)
    {
        // Part adds 10 to the order, so the wings get 9 and lie behind the body at 11 and the eyes
        // at 12.
        var wing = Part(engine, rig, name, sprite, _wingSize, -1);
        wing.Transform.LocalPosition = new Vector3(side * 0.5f, 0.15f, 0f);
        var renderer = wing.GetComponent<SpriteRenderer>()!;
        renderer.FlipX = side < 0f;
        var pivot = BossArt.WING_PIVOT;
        // The pivot is mirrored with the picture, so both wings are hinged at the same spot of the
        // art; a pivot X of 0.1 would become 0.9 on the left.
        renderer.Pivot = side < 0f ? new Vector2(1f - pivot.X, pivot.Y) : pivot;
    }

    /// <summary>The heart bar: one dark heart per heart, each with its red fill as first child, the fill's left edge at the heart's.</summary>
    private static SceneObject HeartBar(GameEngine engine, SceneObject root)
    {
        var bar = engine.CreateObject("HUD", root.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        for (int i = 0; i < BOSS2_HEARTS; i++)
        {
            var heart = engine.CreateObject($"Heart{i}", bar.Transform);
            // Centres the row on the bar with a tenth of a heart between neighbours: three hearts
            // of 0.5 sit at X -0.55, 0 and 0.55.
            heart.Transform.LocalPosition = new Vector3((i - (BOSS2_HEARTS - 1) * 0.5f) * HEART_SIZE * 1.1f, 0f, 0f);
            var fill = engine.CreateObject("Fill", heart.Transform);
            fill.Transform.LocalPosition = new Vector3(-HEART_SIZE * 0.5f, 0f, 0f);
            fill.AddComponent<SpriteRenderer>(s =>
            {
                s.Sprite = BossArt.HeartFull;
                s.Size = new Vector2(HEART_SIZE, HEART_SIZE);
                // The pivot on the left edge cancels the half-heart shift, so a full fill covers
                // its heart exactly, and a change of width moves only the right edge.
                s.Pivot = new Vector2(0f, 0.5f);
                s.Layer = SortLayers.EFFECT;
                s.Order = 21;
            });
            fill.AddComponent<HeartFill>(h =>
            {
                h.full = BossArt.HeartFull;
                h.fullWidth = HEART_SIZE;
            });
            // The dark heart is drawn by the heart object itself, which leaves the fill as its
            // first child; order 20 keeps it beneath the fill's 21.
            heart.AddComponent<SpriteRenderer>(s =>
            {
                s.Sprite = BossArt.HeartEmpty;
                s.Size = new Vector2(HEART_SIZE, HEART_SIZE);
                s.Layer = SortLayers.EFFECT;
                s.Order = 20;
            });
        }

        return bar;
    }
}
