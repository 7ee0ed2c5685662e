/*
 * Builds a score bar on a headless canvas, feeds it scores through Current and reads back the fill
 * width, the lit stars and the number of thresholds reached. Both tests start from Bar, which runs
 * one frame before it returns, so the bar has already measured the full width of its fill. No
 * level scene is needed.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.UI;
using Beadfall.Game.Play;

namespace Beadfall.Game.Tests.Score;

/// <summary>The score bar: its fill and the stars its thresholds light.</summary>
public class ProgressTests
{
    private const float FILL_WIDTH = 500f;

    /// <summary>A bar of 500 design pixels with thresholds at 0.3, 0.6 and 0.9 of a target of 2000, past its first frame.</summary>
    private static (CProgress Bar, SceneObject[] Stars, HeadlessHost Host) Bar(float target = 2000f)
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 1 });
        var canvas = UiFactory.Canvas(host.Engine, "hud");
        var fill = UiFactory.Element(canvas, "fill");
        fill.SetAnchors(new Vector2(0f, 0.5f));
        fill.SizeDelta = new Vector2(FILL_WIDTH, 30f);
        var stars = new SceneObject[3];
        // The stars start inactive, so an active one later must have been lit by the bar.
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = host.Engine.CreateObject($"star{i}", canvas.Transform);
            stars[i].SetActive(false);
        }

        var bar = fill.SceneObject.AddComponent<CProgress>(p =>
        {
            p.targetsPercent = [0.3f, 0.6f, 0.9f];
            p.stars = stars;
            p.maxProgress = target;
        });
        host.Step();
        return (bar, stars, host);
    }

    /// <summary>
    /// With a target of 2000 the thresholds fall at 600, 1200 and 1800 points, and the rows probe
    /// both sides of them.
    /// </summary>
    [Theory]
    [InlineData(new[] { 599f }, 0, 599f / 2000f)]
    [InlineData(new[] { 600f }, 1, 0.3f)]
    [InlineData(new[] { 1200f }, 2, 0.6f)]
    [InlineData(new[] { 1200f, 1799f }, 2, 1799f / 2000f)]
    [InlineData(new[] { 1200f, 1800f }, 3, 0.9f)]
    [InlineData(new[] { 5000f }, 3, 1f)] // above the target: full, and no star past the last
    [InlineData(new[] { 1900f, 100f }, 3, 0.05f)] // a passed threshold stays passed
    [InlineData(new[] { -50f }, 0, 0f)]
    public void Thresholds_light_stars_at_their_boundaries_and_the_fill_follows_the_score(float[] scores, int reached, float fraction)
    {
        var (bar, stars, _) = Bar();
        Assert.Equal(FILL_WIDTH, bar.maxWidth);
        Assert.Equal(0f, bar.rectransform!.Width);

        // The scores go to the same bar in order, so a row can test what an earlier score leaves
        // behind: after 1900 and then 100, three stars stay lit while the fill drops to 500 * 0.05
        // = 25.
        foreach (float score in scores)
            bar.Current = score;

        Assert.Equal(reached, bar.GetReachedTarget());
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < reached), stars.Select(s => s.ActiveSelf));
        Assert.Equal(FILL_WIDTH * fraction, bar.rectransform.Width, 0.01f);
        // Current keeps the score as given, even where the fill is limited: 5000 reads back as
        // 5000, -50 as -50.
        Assert.Equal(scores[^1], bar.Current);
    }

    [Fact]
    public void A_target_of_zero_keeps_the_value_and_changes_nothing_on_screen()
    {
        var (bar, stars, _) = Bar(target: 0f);

        bar.Current = 900f;

        Assert.Equal(900f, bar.Current);
        Assert.Equal(0, bar.GetReachedTarget());
        Assert.All(stars, s => Assert.False(s.ActiveSelf));
        Assert.Equal(FILL_WIDTH, bar.rectransform!.Width); // never drawn: it keeps its authored width
    }
}
