using Beadfall.Game.Play;
using Beadfall.Game.Templates;

namespace Beadfall.Game.Tests.Scenes;

/// <summary>What of a real level the window may keep as one still picture behind the play.</summary>
public class LevelBackdropTests
{
    [Fact]
    public void The_ground_and_track_are_static_and_the_breathing_hole_glow_is_not()
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(100, seed: 3, data.Path);
        host.Step(120);

        var live = host.Engine.Renderers.Where(r => r.IsActiveAndEnabled && !r.IsDestroyed).ToList();
        string[] expected = ["Quad", "Bed0", "Bed1", "Groove0", "Groove1", "Mouth0", "Mouth1", "Hole0", "Hole1"];
        Assert.Equal(expected.Order(), live.Where(r => r.IsStatic).Select(r => r.SceneObject.Name).Order());
        // nothing that changes lies among the ground and the track, so all of them make one picture
        Assert.All(live.Where(r => r.Layer < SortLayers.HOLE), r => Assert.True(r.IsStatic, r.SceneObject.Name));

        // a big match's shake moves the drawn view, so the picture must be ready for it: the level's camera carries one
        Assert.NotNull(CameraShake.Of(host.Engine));
    }
}
