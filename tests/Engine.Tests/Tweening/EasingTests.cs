/*
 * Checks the easing curves at two levels: single points against values worked out from the
 * formulas, and the shape of each `Ease` member at its ends. Both tests call `Easing.Evaluate`
 * directly, so no engine or frame loop takes part.
 */
using Beadfall.Engine.Tweening;

namespace Beadfall.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// The in-out curves need a point in each half, as the halves use different branches: InOutQuad
    /// gives 2·0.25² = 0.125 at 0.25 and 1 − 2·0.25² = 0.875 at 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void Curves_match_the_standard_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_curve_runs_from_0_to_1_without_a_jump_at_either_end()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Compared without a tolerance, so the ends must be exact.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // OutQuart, a steep starter, has reached only about 0.004 here.
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 0.001f)) < 0.02f, $"{ease} jumps at 0");
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 0.999f) - 1f) < 0.02f, $"{ease} jumps at 1");
        }
    }
}
