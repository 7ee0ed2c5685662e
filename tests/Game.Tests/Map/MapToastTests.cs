/*
 * Checks that the locked-level answer outlives the map: after the home scene loads, the same toast
 * instance still shows its text, and only one canvas bears its name.
 */
using Beadfall.Game.Meta;
using Kelto.UI;

namespace Beadfall.Game.Tests.Map;

public sealed class MapToastTests
{
    [Fact]
    public void The_maps_answer_stays_on_screen_when_the_player_goes_home_straight_after()
    {
        using var rig = new MapRig();
        rig.OpenMap(12);
        var toast = KeltoToast.instance!;
        rig.Tap(rig.Buttons[12]);

        rig.Engine.Scenes.LoadNow(SceneNames.HOME_SCENE);
        rig.Host.Step(2);

        Assert.Same(toast, KeltoToast.instance);
        Assert.Equal("Finish level 12 to unlock this one", toast.CurrentText);
        Assert.Single(rig.Engine.Ui.Canvases, c => c.SceneObject.Name == KeltoToast.NAME);
    }
}
