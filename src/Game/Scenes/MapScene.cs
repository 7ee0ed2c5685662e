using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Map;
using Beadfall.Game.Play;
using Beadfall.Game.Templates;

namespace Beadfall.Game.Scenes;

/// <summary>
/// Builds the map scene: a scroll view over the screen below the header, holding a painted landscape
/// that climbs through ten regions, with the buttons of all the levels along its winding trail, and
/// the header above it with the way home, the coin balance, the sound switches and the shop. The map's
/// controller scrolls to the highest open level; the keyboard and the pad walk the trail
/// (<see cref="MapFocus"/>). The dialog layer and the fader come with it.
/// </summary>
public static partial class MapScene
{
    public const string NAME = MapController.SCENE_NAME;

    public static SceneDefinition Definition { get; } = new(NAME, Build);

    /// <summary>Builds the map's objects; called by the scene manager while loading.</summary>
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LevelScene.CreateCamera(engine);
        int count = CommonConst.TOTAL_LEVELS;

        var canvas = UiFactory.Canvas(engine, "MapCanvas");
        var list = UiFactory.ScrollView(canvas, "LevelMap", MapArt.ContentHeight(count));
        // the list ends where the header begins, so no level and no sign is ever drawn under it
        list.Viewport.Stretch();
        list.Viewport.Pivot = new Vector2(0.5f, 0f);
        list.Viewport.SizeDelta = new Vector2(0f, -HEADER_HEIGHT);
        list.WheelStep = 240f;
        var content = list.Content!;
        // the map stands on the view's bottom and scrolls up from level 1
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.AnchoredPosition = Vector2.Zero;

        var culling = list.SceneObject.AddComponent<MapCulling>(c => c.scrollView = list);
        // the builder reads the progress before the controller sets the cipher at creation
        CPlayerPrefs.useRijndael = true;
        var buttons = MapListBuilder.Build(content, count, LevelController.GetUnlockLevel(), culling);
        var header = Header(canvas);

        var special = MapBossLevelButtons.FromRecords(engine.Resources, count, engine.Log);
        engine.CreateObject("MapController").AddComponent<MapController>(m =>
        {
            m.levelButtons = buttons;
            m.content = content;
            m.scrollView = list;
            m.bossLevels = special;
        });
        // after the controller, which knows the current level the focus starts on
        canvas.SceneObject.AddComponent<MapFocus>(f =>
        {
            f.scrollView = list;
            f.levelButtons = buttons;
            f.header = header;
            // a step up the trail, and room for that level's stars
            f.revealMargin = MapArt.STEP + 64f;
        });
        GameAudioRig.Create(engine);
        DialogTemplates.Create(engine);
    }
}
