using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Play;

namespace Beadfall.Game.Scenes;

/// <summary>
/// Builds the map scene: a painted background, a title, and a vertical scroll view listing the
/// open levels (1 … the unlocked level, and no further than the level records that exist), each
/// a button that plays its level. The map's controller scrolls the list to the highest open level.
/// The dialog layer and the fader come with it, so a tap fades into the level.
/// </summary>
public static class MapScene
{
    public const string NAME = MapController.SCENE_NAME;

    /// <summary>The background theme behind the list.</summary>
    public const string THEME = "ocean";

    private const float HEADER_TOP = 64f;
    private const float HEADER_HEIGHT = 236f;
    private const float LIST_TOP = 330f;
    private const float LIST_BOTTOM = 36f;

    public static SceneDefinition Definition { get; } = new(NAME, Build);

    /// <summary>Builds the map's objects; called by the scene manager while loading.</summary>
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LevelScene.CreateCamera(engine);
        var backdrop = engine.CreateObject("Backdrop");
        backdrop.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = new Sprite(BackgroundArt.Find(THEME, engine.Log).Background);
            s.Size = LevelTemplates.quadSize;
            s.Tint = new Color(0.78f, 0.8f, 0.86f);
            s.Layer = SortLayers.BACKGROUND;
        });

        // the controller binds the store only at creation, after this build; the list's length is read now
        CPlayerPrefs.Bind(engine.Prefs, engine.Log);
        CPlayerPrefs.useRijndael = true;
        int unlocked = LevelController.GetUnlockLevel();
        int count = ListedLevels(engine, unlocked);

        var canvas = UiFactory.Canvas(engine, "MapCanvas");
        Header(canvas);
        var list = UiFactory.ScrollView(canvas, "LevelList", MapListBuilder.ContentHeight(count));
        var view = list.Viewport;
        view.Stretch();
        view.SizeDelta = new Vector2(0f, -(LIST_TOP + LIST_BOTTOM));
        view.AnchoredPosition = new Vector2(0f, (LIST_BOTTOM - LIST_TOP) / 2f);
        var buttons = MapListBuilder.Build(list.Content!, count, unlocked);

        engine.CreateObject("MapController").AddComponent<MapController>(m =>
        {
            m.levelButtons = buttons;
            m.content = list.Content;
            m.scrollView = list;
        });
        GameAudioRig.Create(engine);
        DialogTemplates.Create(engine);
    }

    /// <summary>
    /// How many levels the list shows: 1 … <paramref name="unlocked"/> (at most the last level), cut
    /// before the first level without a record, so a dev build with a few records lists only those;
    /// never fewer than one, so there is always a way into the game.
    /// </summary>
    public static int ListedLevels(GameEngine engine, int unlocked)
    {
        ArgumentNullException.ThrowIfNull(engine);
        int wanted = Math.Clamp(unlocked, 1, CommonConst.TOTAL_LEVELS);
        int count = 0;
        while (count < wanted && engine.Resources.Exists(LevelRecords.ResourceName(count + 1)))
            count++;
        if (count < wanted)
            engine.Log.Info($"MapScene >> levels {count + 1} to {wanted} are open but have no record; the list stops at {Math.Max(1, count)}");
        return Math.Max(1, count);
    }

    private static void Header(Canvas canvas)
    {
        var band = UiFactory.Panel(canvas, "Header", DialogLook.Body.WithAlpha(0.82f), 60f);
        band.RaycastTarget = false;
        DialogLook.Place(band.RectTransform, 0f, HEADER_TOP, 940f, HEADER_HEIGHT);

        var title = DialogLook.TitleText(band, "Beadfall", DialogLook.Title);
        title.FontSize = 112f;
        DialogLook.Place(title.RectTransform, 0f, 22f, 900f, 130f);
        var caption = UiFactory.Label(band, "Choose a level", 48f, DialogLook.Text);
        DialogLook.Place(caption.RectTransform, 0f, 152f, 900f, 60f);
    }
}
