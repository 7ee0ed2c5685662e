using Beadfall.Engine.Core;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Play;

/// <summary>
/// The base of every scene controller. At creation it binds the saved progress to this engine's
/// store, hooks the coin total of <see cref="JobWorker"/> to the coin credits, makes sure the one
/// persistent object exists and counts this entry into the scene; on
/// its first frame it writes the store, reports the scene to <see cref="JobWorker.onEnterScene"/>
/// and starts the scene's music. The store is written again whenever the app is paused or quits,
/// so closing the window never loses progress.
/// </summary>
public class BaseController : Component
{
    /// <summary>Prefix of the saved per-scene entry count.</summary>
    public const string NUM_ENTER_SCENE_KEY = "numof_enter_scene_";

    // the single copy of the persistent template; it outlives scene loads, so the next controller finds it
    private static readonly EngineLocal<SceneObject?> _persistent = new();

    /// <summary>Template of the object that must exist once and survive scene changes; none means nothing is kept.</summary>
    public Template? persistentTemplate;

    /// <summary>The scene's name, for the entry count and the scene-entered hook.</summary>
    public string sceneName = string.Empty;

    /// <summary>The scene's music, started on its first frame; None plays nothing.</summary>
    public Music.Type music = Music.Type.None;

    /// <summary>How often this scene has been entered, this entry included; set at creation.</summary>
    public int numofEnterScene;

    /// <summary>At creation: creates the persistent object once and counts the entry.</summary>
    protected override void Awake()
    {
        JobWorker.Listen();
        if (persistentTemplate is not null && !PersistentExists(Engine))
        {
            _persistent.Value = Engine.Instantiate(persistentTemplate, Vector3.Zero);
            Engine.KeepAcrossScenes(_persistent.Value);
        }

        CPlayerPrefs.useRijndael = true;
        MoveUnnamedLevelEntries();
        string key = EnterSceneKey(sceneName);
        numofEnterScene = CPlayerPrefs.GetInt(key, 0) + 1;
        CPlayerPrefs.SetInt(key, numofEnterScene);
    }

    /// <summary>First frame: writes the store, reports the scene and plays its music.</summary>
    protected override void Start()
    {
        CPlayerPrefs.Save();
        JobWorker.onEnterScene?.Invoke(sceneName);
        Music.instance?.Play(music);
    }

    /// <summary>The app went to the background: write the store now, it may never come back.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            CPlayerPrefs.Save();
    }

    /// <summary>The window is closing: write the store, since quitting this way is the usual way out.</summary>
    protected override void OnApplicationQuit() => CPlayerPrefs.Save();

    // The level scene once had no name, so its entries were counted under the bare prefix. They
    // belong to the level scene: they are added to its count once and the old key goes. A count
    // that cannot be read stays where it is (the store has logged it), so nothing is lost.
    private void MoveUnnamedLevelEntries()
    {
        string old = EnterSceneKey(string.Empty);
        if (sceneName.Length == 0 || !CPlayerPrefs.HasKey(old))
            return;
        int entries = CPlayerPrefs.GetInt(old, -1);
        if (entries < 0)
            return;
        string key = EnterSceneKey(MainController.SCENE_NAME);
        CPlayerPrefs.SetInt(key, CPlayerPrefs.GetInt(key, 0) + entries);
        CPlayerPrefs.DeleteKey(old);
        Engine.Log.Info($"BaseController >> {entries} level-scene entries saved under '{old}' now count under '{key}'");
    }

    private static bool PersistentExists(GameEngine engine) =>
        _persistent.For(engine) is { IsDestroyed: false };

    /// <summary>The entry count key of <paramref name="scene"/>.</summary>
    public static string EnterSceneKey(string scene) => NUM_ENTER_SCENE_KEY + scene;
}
