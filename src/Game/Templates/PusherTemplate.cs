using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Track;

namespace Beadfall.Game.Templates;

/// <summary>
/// The pusher: a steel cart with a striped bumper at its front (its local +y, which the pusher
/// turns toward the next waypoint), a steel dome in the middle, and two wheels "Wheel1" and
/// "Wheel2", each with an animator whose "Forward" and "Backward" states (triggers "forward" and
/// "backward") turn the wheel one way or the other at the animator's speed.
/// </summary>
public static class PusherTemplate
{
    /// <summary>Distance of each wheel from the cart's centre line.</summary>
    public const float WHEEL_OFFSET = 0.28f;

    public static Template Create() => new("Pusher", engine =>
    {
        var pusher = BallTemplates.Ball<Pusher>(engine, "Pusher", Sphere.Type.Pusher);
        pusher.GetComponent<BallRenderer>()!.Order = 2;

        var shadow = engine.CreateObject("Shadow", pusher.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.04f, -0.05f, 0.01f);
        shadow.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.ShadowSprite;
            s.Size = new Vector2(0.86f, 0.78f);
            s.Tint = Color.Black.WithAlpha(0.4f);
            s.Layer = SortLayers.SHADOW;
        });

        var body = engine.CreateObject("Body", pusher.Transform);
        body.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = PusherArt.BodySprite;
            s.Size = new Vector2(0.62f, 0.62f);
            s.Layer = SortLayers.BALL;
            s.Order = 1;
        });

        Wheel(engine, pusher, Pusher.WHEEL1, -WHEEL_OFFSET);
        Wheel(engine, pusher, Pusher.WHEEL2, WHEEL_OFFSET);
        return pusher;
    });

    private static void Wheel(GameEngine engine, SceneObject pusher, string name, float x)
    {
        var wheel = engine.CreateObject(name, pusher.Transform);
        wheel.Transform.LocalPosition = new Vector3(x, -0.02f, 0f);
        wheel.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = PusherArt.WheelSprite;
            s.Size = new Vector2(0.26f, 0.26f);
            s.Layer = SortLayers.BALL;
            s.Order = 0;
        });
        wheel.AddComponent<WheelSpin>();
        wheel.AddComponent<Animator>(a => a.Controller = WheelSpin.WheelController);
    }
}
