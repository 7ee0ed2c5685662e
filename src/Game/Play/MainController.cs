using Beadfall.Engine.Core;
using Beadfall.Game.Scenes;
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
    /// <summary>Balls in the holes that lose the level.</summary>
    public const int MAX_FALLEN_BALLS = 5;

    /// <summary>The live controller; set at creation.</summary>
    public static MainController? instance;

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
    /// The level played, 1-based. The scene builder may set it (as <c>--level N</c> does), and the
    /// set-up then stores it as the current level; left at 0, the saved current level is played.
    /// </summary>
    public int level;

    /// <summary>Why the record could not be loaded; empty when the level started.</summary>
    public IReadOnlyList<LevelRecordError> loadErrors = [];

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

    /// <summary>At creation: the base's steps (the store is bound from here on), then this becomes the live controller.</summary>
    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    /// <summary>First frame: the level set-up (see <see cref="SetUpLevel"/>).</summary>
    protected override void Start()
    {
        base.Start();
        SetUpLevel();
    }

    /// <summary>Every frame: the back key opens the pause dialog while the level is played.</summary>
    protected override void Update()
    {
        if (Engine.Input.BackPressed && status == Status.Playing)
            ShowPauseDialog();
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
            LevelErrorPanel.Show(Engine, level, result.Errors);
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
    }
}
