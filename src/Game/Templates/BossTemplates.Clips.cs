using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;

namespace Beadfall.Game.Templates;

public static partial class BossTemplates
{
    /// <summary>Seconds of one idle breath of the bosses.</summary>
    public const float IDLE_LENGTH = 1.6f;

    /// <summary>Seconds of the throwers' wind-up and throw; the ball leaves the hand at half a second.</summary>
    public const float THROW_LENGTH = 0.9f;

    /// <summary>Seconds of the winged bosses' lunge when they spit or cast.</summary>
    public const float LUNGE_LENGTH = 0.7f;

    /// <summary>The throwers' animator: a breathing idle with swaying arms, and on "fire" a wind-up and an overarm throw.</summary>
    internal static AnimatorController ThrowerController { get; } = new AnimatorController("Thrower")
        .State("Idle", new AnimationClip("ThrowerIdle", IDLE_LENGTH, ThrowerIdle, loop: true))
        .State("Fire", new AnimationClip("ThrowerFire", THROW_LENGTH, ThrowerThrow))
        .OnTrigger("Idle", "fire", "Fire")
        .AfterClip("Fire", "Idle");

    /// <summary>The winged bosses' animator: hovering on flapping wings, and on "fire" a lunge with the wings thrown wide.</summary>
    internal static AnimatorController WingedController { get; } = new AnimatorController("Winged")
        .State("Idle", new AnimationClip("WingedIdle", IDLE_LENGTH, WingedIdle, loop: true))
        .State("Fire", new AnimationClip("WingedFire", LUNGE_LENGTH, WingedLunge))
        .OnTrigger("Idle", "fire", "Fire")
        .AfterClip("Fire", "Idle");

    /// <summary>The fireball's and the shield orb's flicker: a quick throb and a slow spin.</summary>
    internal static AnimatorController FlickerController { get; } = new AnimatorController("Flicker")
        .State("Burn", new AnimationClip("Flicker", 0.6f, Flicker, loop: true));

    /// <summary>The stone's drowsy float: a slow bob and sway.</summary>
    internal static AnimatorController FloatController { get; } = new AnimatorController("Float")
        .State("Float", new AnimationClip("Float", 2.4f, Float, loop: true));

    /// <summary>The blink clip of a face: eyes open most of the time, then half shut, shut and half shut.</summary>
    internal static SpriteClip Blink(Sprite[] eyes, int openFrames)
    {
        var frames = Enumerable.Repeat(eyes[0], openFrames).Concat([eyes[1], eyes[2], eyes[2], eyes[1]]).ToArray();
        return new SpriteClip("blink", frames, 12f);
    }

    /// <summary>The value at <paramref name="t"/> of smooth steps between keys (time, value), held before the first and after the last.</summary>
    internal static float Keys(float t, ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                float f = ArtMath.Smooth(keys[i - 1].Time, keys[i].Time, t);
                return keys[i - 1].Value + (keys[i].Value - keys[i - 1].Value) * f;
            }
        }

        return keys[^1].Value;
    }

    private static void ThrowerIdle(SceneObject rig, float t)
    {
        float breath = MathF.Sin(t / IDLE_LENGTH * MathF.Tau);
        rig.Transform.LocalPosition = new Vector3(0f, 0.04f * breath, 0f);
        rig.Transform.LocalScale = new Vector3(1f + 0.015f * breath, 1f - 0.015f * breath, 1f);
        rig.Transform.LocalRotation = Quaternion.Identity;
        Turn(rig, THROWING_ARM, -ARM_REST - 8f * breath);
        Turn(rig, OTHER_ARM, ARM_REST + 8f * breath);
    }

    private static void ThrowerThrow(SceneObject rig, float t)
    {
        // wind up behind the head, let go at half a second, follow through and settle
        float lean = Keys(t, [(0f, 0f), (0.4f, 8f), (0.55f, -10f), (THROW_LENGTH, 0f)]);
        float squash = Keys(t, [(0f, 1f), (0.4f, 1.05f), (0.55f, 0.92f), (THROW_LENGTH, 1f)]);
        rig.Transform.LocalRotation = MathUtil.RotationZ(lean);
        rig.Transform.LocalScale = new Vector3(2f - squash, squash, 1f);
        rig.Transform.LocalPosition = Vector3.Zero;
        Turn(rig, THROWING_ARM, Keys(t, [(0f, -ARM_REST), (0.4f, 25f), (0.55f, -135f), (THROW_LENGTH, -ARM_REST)]));
        Turn(rig, OTHER_ARM, Keys(t, [(0f, ARM_REST), (0.4f, 115f), (0.55f, 170f), (THROW_LENGTH, ARM_REST)]));
    }

    private static void WingedIdle(SceneObject rig, float t)
    {
        float phase = t / IDLE_LENGTH * MathF.Tau;
        rig.Transform.LocalPosition = new Vector3(0f, 0.08f * MathF.Sin(phase), 0f);
        rig.Transform.LocalScale = Vector3.One;
        float flap = 14f * MathF.Sin(phase * 2f);
        Turn(rig, RIGHT_WING, flap);
        Turn(rig, LEFT_WING, -flap);
    }

    private static void WingedLunge(SceneObject rig, float t)
    {
        float scale = Keys(t, [(0f, 1f), (0.25f, 0.9f), (0.4f, 1.14f), (LUNGE_LENGTH, 1f)]);
        float spread = Keys(t, [(0f, 0f), (0.25f, 28f), (0.45f, -12f), (LUNGE_LENGTH, 0f)]);
        rig.Transform.LocalPosition = new Vector3(0f, Keys(t, [(0f, 0f), (0.25f, 0.12f), (0.4f, -0.1f), (LUNGE_LENGTH, 0f)]), 0f);
        rig.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Turn(rig, RIGHT_WING, spread);
        Turn(rig, LEFT_WING, -spread);
    }

    private static void Flicker(SceneObject obj, float t)
    {
        float throb = 1f + 0.08f * MathF.Sin(t / 0.6f * MathF.Tau * 2f);
        obj.Transform.LocalScale = new Vector3(throb, throb, 1f);
        obj.Transform.LocalRotation = MathUtil.RotationZ(-t / 0.6f * 360f);
    }

    private static void Float(SceneObject obj, float t)
    {
        float phase = t / 2.4f * MathF.Tau;
        obj.Transform.LocalPosition = new Vector3(0f, 0.06f * MathF.Sin(phase), 0f);
        obj.Transform.LocalRotation = MathUtil.RotationZ(2f * MathF.Sin(phase * 0.5f));
    }

    private static void Turn(SceneObject rig, string child, float degrees)
    {
        if (rig.Transform.Find(child) is { } part)
            part.LocalRotation = MathUtil.RotationZ(degrees);
    }
}
