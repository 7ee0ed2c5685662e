/*
 * Sends Escape through a MapRig and checks what it does outside a level: on the map an open shop
 * takes the key before the scene does, and in the gallery it asks the engine to quit.
 */
using Beadfall.Engine.Input;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Map;
using Beadfall.Game.Meta.Shop;
using Beadfall.Game.Scenes;

namespace Beadfall.Game.Tests.Map;

/// <summary>The back key away from the level: the map goes home once its dialogs are closed, and the gallery quits.</summary>
public class BackKeyTests
{
    [Fact]
    public void On_the_map_the_back_key_closes_the_shop_first_then_goes_home()
    {
        using var rig = new MapRig();
        rig.OpenMap(unlocked: 3);
        MapController.Instance!.OpenShop();
        rig.Host.Step(30);
        var shop = Assert.IsType<ShopDialog>(DialogController.instance!.current);

        rig.Press(Key.Escape);
        rig.Host.Step(30);
        Assert.True(shop.IsClosed);
        // The first Escape is spent on the shop, so the map must still be active even thirty
        // frames later.
        Assert.Equal(SceneNames.MAP_SCENE, rig.Engine.Scenes.ActiveIndex);

        rig.Press(Key.Escape);
        // The scene need not change at once, so the test allows up to 60 frames.
        Assert.True(rig.Host.StepUntil(() => rig.Engine.Scenes.ActiveIndex == SceneNames.HOME_SCENE, 60), "the back key left the player on the map");
    }

    [Fact]
    public void In_the_gallery_the_back_key_quits()
    {
        using var rig = new MapRig();
        // Add registers the gallery and returns the index that LoadNow needs.
        rig.Engine.Scenes.LoadNow(rig.Engine.Scenes.Add(GalleryScene.Definition));
        rig.Host.Step(2);
        rig.Press(Key.Escape);
        Assert.True(rig.Engine.QuitRequested);
    }
}
