/*
 * Turns linear progress into eased progress with pure functions that share no mutable state, so
 * calls can come in any order. Evaluate settles NaN and both ends first, then picks a formula by
 * Ease, passing the longer ones to the helpers. Apart from the sine, the in-out curves join two
 * half-height pieces that meet at 0.5.
 */
namespace Beadfall.Engine.Tweening;

/// <summary>The standard easing curves (after Robert Penner) that tweens use to shape their progress.</summary>
public static class Easing
{
    /// <summary>
    /// Sets the overshoot: InBack dips to about -0.1 near t = 0.42, and OutBack mirrors it, peaking
    /// near 1.1.
    /// </summary>
    private const float BACK = 1.70158f;
    private const float BACK_IN_OUT = BACK * 1.525f;
    /// <summary>
    /// Scales t * 10 to radians, so one swing lasts 0.3 of the tween.
    /// </summary>
    private const float ELASTIC = 2f * MathF.PI / 3f;
    private const float ELASTIC_IN_OUT = 2f * MathF.PI / 4.5f;
    /// <summary>
    /// Equals BOUNCE_D squared, so the first arc reaches 1 just at t = 1 / BOUNCE_D; change both
    /// together.
    /// </summary>
    private const float BOUNCE_N = 7.5625f;
    private const float BOUNCE_D = 2.75f;

    /// <summary>
    /// The eased progress for a linear progress <paramref name="t"/>. Progress is clamped to [0, 1],
    /// and 0 and 1 map exactly to 0 and 1; Back and Elastic overshoot in between.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f || float.IsNaN(t))
            return 0f;
        // Without this early return OutElastic would end near 1.0005, not 1.
        if (t >= 1f)
            return 1f;
        // Linear, and a value outside the enum, take the last arm and return t unchanged.
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8f * t * t * t * t : 1f - Pow(-2f * t + 2f, 4) / 2f,
            Ease.InBack => (BACK + 1f) * t * t * t - BACK * t * t,
            Ease.OutBack => 1f + (BACK + 1f) * Pow(t - 1f, 3) + BACK * Pow(t - 1f, 2),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ELASTIC),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ELASTIC) + 1f,
            Ease.InOutElastic => InOutElastic(t),
            _ => t,
        };
    }

    /// <summary>
    /// Needs n of at least 1: a smaller n still returns x. A negative x keeps its sign for odd n,
    /// which OutBack relies on.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++)
            r *= x;
        return r;
    }

    private static float InOutBack(float t) => t < 0.5f
        ? Pow(2f * t, 2) * ((BACK_IN_OUT + 1f) * 2f * t - BACK_IN_OUT) / 2f
        : (Pow(2f * t - 2f, 2) * ((BACK_IN_OUT + 1f) * (t * 2f - 2f) + BACK_IN_OUT) + 2f) / 2f;

    private static float InOutElastic(float t) => t < 0.5f
        ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ELASTIC_IN_OUT)) / 2f
        : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ELASTIC_IN_OUT) / 2f + 1f;

    private static float OutBounce(float t)
    {
        if (t < 1f / BOUNCE_D)
            return BOUNCE_N * t * t;
        if (t < 2f / BOUNCE_D)
        {
            // Centres t on the arc's low point: t = 0.5 becomes about -0.045, giving 0.7656.
            t -= 1.5f / BOUNCE_D;
            return BOUNCE_N * t * t + 0.75f;
        }

        if (t < 2.5f / BOUNCE_D)
        {
            t -= 2.25f / BOUNCE_D;
            return BOUNCE_N * t * t + 0.9375f;
        }

        t -= 2.625f / BOUNCE_D;
        return BOUNCE_N * t * t + 0.984375f;
    }
}
