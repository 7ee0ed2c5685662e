using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Teaching;
using Beadfall.Game.Templates;
using Beadfall.Game.Track;

namespace Beadfall.Game.Scenes;

/// <summary>
/// Builds the level scene of one level: the camera, the template holder, the level's background
/// and path object from its record, the chain controllers' object, the level controller, the
/// cannon and the play area's bound. The chains themselves start on the level controller's first frame; a record
/// that cannot be loaded leaves the scene empty but for its background, and the level controller
/// shows why.
/// </summary>
public static class LevelScene
{
    public const string NAME = MainController.SCENE_NAME;

    public const string CHAINS_OBJECT = "SphereControllers";

    /// <summary>A scene definition that builds level <paramref name="level"/>.</summary>
    public static SceneDefinition Definition(int level) => new(NAME, engine => Build(engine, level));

    /// <summary>Builds the objects of level <paramref name="level"/>; called by the scene manager while loading.</summary>
    public static void Build(GameEngine engine, int level)
    {
        // the new camera goes live only once the scene is loaded, so the shake goes straight onto it
        CreateCamera(engine).AddComponent<CameraShake>();

        // the level controller loads the record again on its first frame and reports its errors; here it only shapes the scene
        var attacks = LevelRecords.Load(engine.Resources, level).Record;
        engine.CreateObject("MonoUtils").AddComponent<MonoUtils>(m => TemplateSet.Fill(m, attacks?.numColors ?? BallPalette.Count));
        if (attacks is not null)
        {
            engine.Instantiate(LevelTemplates.Paths(attacks), Vector3.Zero, Quaternion.Identity);
            engine.Instantiate(LevelTemplates.Quad(attacks), Vector3.Zero, Quaternion.Identity);
        }
        else
        {
            engine.Instantiate(LevelTemplates.Quad(BackgroundArt.Themes[0].Name), Vector3.Zero, Quaternion.Identity);
        }

        var chains = engine.CreateObject(CHAINS_OBJECT);
        engine.CreateObject("MainController").AddComponent<MainController>(c =>
        {
            c.level = level;
            c.sphereControllersObject = chains;
            c.showLoadErrors = (e, shown, errors) => LevelErrorPanel.Show(e, shown, errors);
        }).SceneObject.AddComponent<PauseKey>();

        // after the level controller, so the chain controllers it adds on its first frame have reset
        // the colours on the track before the cannon loads its first balls
        if (attacks is not null)
        {
            engine.Instantiate(CannonTemplate.Create(), attacks.cannonPosition, Quaternion.Identity);
            Bound.Create(engine, Vector3.Zero, new Vector2(2f * MainController.CAMERA_SIZE * 9f / 16f, 2f * MainController.CAMERA_SIZE));
        }

        HudTemplate.Create(engine);
        FooterBoosters.Create(engine);
        GuidePanels.Create(engine);
        if (engine.Options.PlayerAtControls)
            Teaching(engine, level);
        Meta.GameAudioRig.Create(engine);
        engine.CreateObject(nameof(DangerWarning)).AddComponent<DangerWarning>();
        DialogTemplates.CreateForLevel(engine);
    }

    // what only a person at the controls is shown: the lesson of level 1 and the cards of new kinds
    private static void Teaching(GameEngine engine, int level)
    {
        if (Lesson.ShouldShow(engine, level))
            LessonPanel.Create(engine);
        engine.CreateObject("NewKindCards").AddComponent<NewKindCardQueue>(q => q.showCard = (kind, attacks) => NewKindCardTemplate.Show(engine, kind, attacks));
    }

    internal static SceneObject CreateCamera(GameEngine engine)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.Tag = Camera.MAIN_CAMERA_TAG;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = MainController.CAMERA_SIZE;
            c.Background = Color.FromHex("#0F1622");
        });
        return camera;
    }
}
