using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;

namespace Beadfall.Game.Tests.Score;

/// <summary>A "+N" spawned at the edge of the level view is moved in so it shows whole.</summary>
public class BonusTextPlacementTests
{
    [Theory]
    [InlineData(5.3f, 0f, 6, 3.75f, 0f)]      // right edge: moved in by half the text and the margin
    [InlineData(-5.3f, 0f, 6, -3.75f, 0f)]    // left edge, the same
    [InlineData(1f, -2f, 4, 1f, -2f)]         // well inside: stays
    [InlineData(0f, 9.5f, 3, 0f, 7.4f)]       // under the score panel: moved down
    [InlineData(0f, 0f, 40, 0f, 0f)]          // wider than the view: centred
    public void The_text_is_kept_inside_the_view(float x, float y, int characters, float expectedX, float expectedY)
    {
        var host = new HeadlessHost(new EngineOptions());
        var camera = host.Engine.CreateObject("camera").AddComponent<Camera>(c => c.OrthographicSize = MainController.CAMERA_SIZE);
        host.Step();

        var at = BonusText.KeepInView(new Vector3(x, y, 0f), characters, camera);

        Assert.Equal(expectedX, at.X, 3);
        Assert.Equal(expectedY, at.Y, 3);
    }
}
