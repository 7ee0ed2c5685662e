using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;

namespace Beadfall.Game.Templates;

public static partial class BossTemplates
{
    /// <summary>Width and height of a thrower's body.</summary>
    public const float THROWER_SIZE = 1.8f;

    /// <summary>Where a thrower lets its balls go, below its throwing hand.</summary>
    public static readonly Vector3 THROW_POINT = new(0.55f, -0.8f, 0f);

    /// <summary>
    /// The aim of a throw, from the throw point: straight down, and short, because the ball's speed
    /// is six times this length times the flying speed (9 units per second here).
    /// </summary>
    public static readonly Vector3 THROW_AIM = new(0f, -0.125f, 0f);

    internal const string THROWING_ARM = "ArmR";
    internal const string OTHER_ARM = "ArmL";

    /// <summary>Degrees an arm hangs out from straight down.</summary>
    internal const float ARM_REST = 150f;

    private static readonly Vector2 _shoulder = new(0.62f, -0.12f);

    /// <summary>Boss 1: a horned violet imp that hurls balls overarm.</summary>
    public static Template Boss1() => Thrower("Boss1", BossArt.ImpBody, BossArt.ImpArm, BossArt.ImpEyes, 34);

    /// <summary>The friend: a round, smiling sprout that lends a hand with balls of its own.</summary>
    public static Template Friend1() => Thrower("Friend1", BossArt.FriendBody, BossArt.FriendArm, BossArt.FriendEyes, 26);

    private static Template Thrower(string name, Sprite body, Sprite arm, Sprite[] eyes, int openFrames) => new(name, engine =>
    {
        var root = engine.CreateObject(name);
        Shadow(engine, root, new Vector2(1.7f, 0.5f), new Vector3(0.05f, -0.85f, 0.01f));
        var rig = engine.CreateObject("Rig", root.Transform);
        Arm(engine, rig, OTHER_ARM, arm, new Vector3(-_shoulder.X, _shoulder.Y, 0f), ARM_REST, 0);
        Part(engine, rig, "Body", body, new Vector2(THROWER_SIZE, THROWER_SIZE), 1);
        Face(engine, rig, eyes, THROWER_SIZE, openFrames);
        Arm(engine, rig, THROWING_ARM, arm, new Vector3(_shoulder.X, _shoulder.Y, 0f), -ARM_REST, 3);
        rig.AddComponent<Animator>(a => a.Controller = ThrowerController);

        var fire = engine.CreateObject("FirePoint", root.Transform);
        fire.Transform.LocalPosition = THROW_POINT;
        var direction = engine.CreateObject("DirectionPoint", root.Transform);
        direction.Transform.LocalPosition = THROW_POINT + THROW_AIM;
        root.AddComponent<Play.Bosses.Boss1>(b =>
        {
            b.fireTr = fire;
            b.directionPoint = direction;
        });
        return root;
    });

    private static void Arm(GameEngine engine, SceneObject rig, string name, Sprite arm, Vector3 shoulder, float degrees, int order)
    {
        var part = Part(engine, rig, name, arm, new Vector2(0.55f, 1.1f), order);
        part.Transform.LocalPosition = shoulder;
        part.Transform.LocalRotation = MathUtil.RotationZ(degrees);
        part.GetComponent<SpriteRenderer>()!.Pivot = new Vector2(0.5f, 0.125f);
    }

    private static SceneObject Part(GameEngine engine, SceneObject parent, string name, Sprite sprite, Vector2 size, int order)
    {
        var part = engine.CreateObject(name, parent.Transform);
        part.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = sprite;
            s.Size = size;
            s.Layer = SortLayers.BALL;
            s.Order = 10 + order;
        });
        return part;
    }

    /// <summary>The eyes laid over a body of the same size, blinking every few seconds.</summary>
    private static void Face(GameEngine engine, SceneObject rig, Sprite[] eyes, float size, int openFrames)
    {
        var face = Part(engine, rig, "Eyes", eyes[0], new Vector2(size, size), 2);
        var skeleton = face.AddComponent<SkeletonAnimation>(s => s.Clips = [Blink(eyes, openFrames)]);
        skeleton.SetAnimation("blink", loop: true);
    }

    private static void Shadow(GameEngine engine, SceneObject root, Vector2 size, Vector3 at)
    {
        var shadow = engine.CreateObject("Shadow", root.Transform);
        shadow.Transform.LocalPosition = at;
        shadow.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.ShadowSprite;
            s.Size = size;
            s.Tint = Color.Black.WithAlpha(0.35f);
            s.Layer = SortLayers.SHADOW;
        });
    }
}
