using Beadfall.Engine.Animation;

namespace Beadfall.Engine.Tests.Animation;

public class AnimationCurveTests
{
    // keys given out of order: the curve sorts them
    private static readonly AnimationCurve _curve = new(new Keyframe(2f, 0f, -2f, -2f), new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 1f));

    [Theory]
    [InlineData(-1f, 0f)] // before the first key: its value
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)] // 0.5 × 0 + 0.125 × 4 + 0.5 × 1 - 0.125 × 0
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.75f)] // 0.5 × 1 + 0.5 × 0 + (0.125 - 0.25) × (-2)
    [InlineData(3f, 0f)] // after the last key: its value
    [InlineData(float.NaN, 0f)]
    public void The_curve_passes_through_its_keys_with_their_slopes_and_holds_the_end_values(float time, float expected)
    {
        Assert.Equal(expected, _curve.Evaluate(time), 5);
    }

    [Fact]
    public void The_popup_curve_passes_one_and_settles_on_it()
    {
        var pop = AnimationCurve.EaseOutBack();
        var samples = Enumerable.Range(0, 101).Select(i => pop.Evaluate(i / 100f)).ToList();

        Assert.Equal(0f, samples[0]);
        Assert.Equal(1f, samples[^1]);
        Assert.InRange(samples.Max(), 1.05f, 1.1f);
        // it rises to its peak without a dip, then falls to 1 without one
        int peak = samples.IndexOf(samples.Max());
        for (int i = 1; i < samples.Count; i++)
            Assert.True(i <= peak ? samples[i] >= samples[i - 1] : samples[i] <= samples[i - 1], $"the curve turns back at {i / 100f}");
    }
}
