using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>
/// The controller of the level scene, one per level scene. On its first frame it picks the level,
/// loads its record, hands it to one chain controller per path and shows the tips; it counts the
/// cleared paths and the balls fallen into the holes, and ends the level once: stars and the
/// unlocked level are saved and written at once, then the end-of-level dialog and the prompts
/// follow. A record that cannot be loaded starts nothing: its errors go to the log and onto the screen.
/// </summary>
public sealed partial class MainController : BaseController
{
    /// <summary>The level scene's name, under which its entries are counted.</summary>
    public const string SCENE_NAME = "Level";

    /// <summary>Half the level camera's visible height in world units: the 9:16 frame is 10.8 × 19.2.</summary>
    public const float CAMERA_SIZE = 9.6f;

    /// <summary>Balls in the holes that lose the level.</summary>
    public const int MAX_FALLEN_BALLS = 5;

    /// <summary>The live controller; set at creation.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static MainController? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<MainController?> _instance = new();

    // the engine's frame-time cap before the level lowered it, given back when the level is left
    private float _maximumDeltaBefore;

    /// <summary>The object to which one <see cref="SphereController"/> per path is added.</summary>
    public SceneObject? sphereControllersObject;

    /// <summary>One per path; element i runs on path i. Empty until the level has started.</summary>
    public SphereController[] sphereControllers = [];

    /// <summary>Number of paths of the level, from its record.</summary>
    public int numPaths;

    /// <summary>The level is (being) won.</summary>
    public bool isWin;

    /// <summary>The level's record; the defaults until it has been loaded.</summary>
    public Attacks attacks = new();

    /// <summary>Balls that have fallen into a hole.</summary>
    public int numBallFallHoles;

    /// <summary>
    /// The level played, 1-based. The scene builder sets it: the saved current level, or the level
    /// of a direct start (<c>--level N</c>), which is played without being stored. Left at 0, the
    /// saved current level is played.
    /// </summary>
    public int level;

    /// <summary>Why the record could not be loaded; empty when the level started.</summary>
    public IReadOnlyList<LevelRecordError> loadErrors = [];

    /// <summary>
    /// Puts the errors of a record that cannot be loaded on screen (engine, level, errors); the scene
    /// builder sets it to the error panel, so the controller decides when and the panel only how.
    /// Left null, the errors go to the log only.
    /// </summary>
    public Action<GameEngine, int, IReadOnlyList<LevelRecordError>>? showLoadErrors;

    /// <summary>Match reactions and path reports, each carried out by the part of the level controller that owns the feature.</summary>
    public void BigExplode(List<Sphere> explodedBalls) => OnBigExplode(explodedBalls);

    public void HitBoss2(List<Sphere> explodedBalls) => OnHitBoss2Match(explodedBalls);

    public void GiveCompliment(List<Sphere> explodedBalls) => OnGiveCompliment(explodedBalls);

    public void GiveCompliment(Vector3 position, int bonus) => OnGiveBonus(position, bonus);

    public void SpawnRandomItem(List<Sphere> explodedBalls) => OnSpawnRandomItem(explodedBalls);

    /// <summary>A chain controller reports that its path is cleared.</summary>
    public void OnCompletePath(int pathIndex) => OnPathComplete(pathIndex);

    /// <summary>Raises the earliest time the win may be shown to <paramref name="time"/> when that is later.</summary>
    public void SetCompleteTime(float time) => completeTime = MathF.Max(completeTime, time);

    /// <summary>Earliest game time at which the win may be shown.</summary>
    public float completeTime;

    public MainController() => sceneName = SCENE_NAME;

    /// <summary>At creation: the base's steps, then this becomes the live controller and the level caps its engine's frame time.</summary>
    protected override void Awake()
    {
        base.Awake();
        instance = this;
        _maximumDeltaBefore = Engine.Time.MaximumDelta;
        Engine.Time.MaximumDelta = SphereController.MAXIMUM_FRAME_TIME;
        Engine.Back.Register(this, BackKeyLayer.SCENE, OnBackKey);
    }

    // the back key opens the pause dialog while the level is played; a dialog in front takes it first
    private bool OnBackKey()
    {
        if (status != Status.Playing)
            return false;
        ShowPauseDialog();
        return true;
    }

    /// <summary>First frame: the level set-up (see <see cref="SetUpLevel"/>).</summary>
    protected override void Start()
    {
        base.Start();
        SetUpLevel();
    }


    /// <summary>
    /// Loads the record of <see cref="level"/>, publishes it and creates one chain controller per path.
    /// False, with the errors logged and shown on screen, when the record cannot be loaded.
    /// </summary>
    private bool LoadLevel()
    {
        var result = LevelRecords.Load(Engine.Resources, level);
        if (!result.Succeeded)
        {
            loadErrors = result.Errors;
            foreach (var error in result.Errors)
                Engine.Log.Error($"MainController >> {error}");
            showLoadErrors?.Invoke(Engine, level, result.Errors);
            return false;
        }

        attacks = result.Record!;
        numPaths = attacks.numPaths;
        sphereControllers = new SphereController[numPaths];
        SphereController.attacks = attacks;
        var holder = sphereControllersObject ?? SceneObject;
        for (int i = 0; i < numPaths; i++)
        {
            int index = i;
            sphereControllers[i] = holder.AddComponent<SphereController>(c => c.index = index);
        }

        return true;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        Engine.Time.MaximumDelta = _maximumDeltaBefore;
    }
}
