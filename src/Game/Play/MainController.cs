using Beadfall.Engine.Core;
using Beadfall.Game.Meta;
using Beadfall.Game.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>
/// The controller of the level scene, one per level scene. On its first frame it loads the
/// level's record and hands it to one chain controller per path; it keeps the count of balls
/// fallen into the holes. A record that cannot be loaded starts nothing: its errors go to the log
/// and onto the screen.
/// </summary>
public sealed partial class MainController : Component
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

    /// <summary>The level played, 1-based; set by the scene builder.</summary>
    public int level = 1;

    /// <summary>Why the record could not be loaded; empty when the level started.</summary>
    public IReadOnlyList<LevelRecordError> loadErrors = [];

    /// <summary>Match reactions and path reports. Each is filled in by the part of the game that owns it; until then it does nothing.</summary>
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

    /// <summary>At creation: saved progress is read from and written to this engine's store from now on.</summary>
    protected override void Awake()
    {
        CPlayerPrefs.Bind(Engine.Prefs, Engine.Log);
        CPlayerPrefs.useRijndael = true;
        instance = this;
    }

    /// <summary>The level set-up: load the record, publish it, create the chain controllers, reset the game states.</summary>
    protected override void Start()
    {
        var result = LevelRecords.Load(Engine.Resources, level);
        if (!result.Succeeded)
        {
            loadErrors = result.Errors;
            foreach (var error in result.Errors)
                Engine.Log.Error($"MainController >> {error}");
            LevelErrorPanel.Show(Engine, level, result.Errors);
            return;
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

        GameState.Init();
        GameState.pauseGame = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Called when a ball that is neither a pusher nor a tracer has fallen into a hole; the fifth loses the level.</summary>
    public void IncreaseFallingHole()
    {
        numBallFallHoles += 1;
        if (numBallFallHoles == MAX_FALLEN_BALLS && !isWin)
            Engine.Log.Info($"MainController >> level {level} lost: five balls fell into the hole");
    }

    partial void OnBigExplode(List<Sphere> explodedBalls);

    partial void OnHitBoss2Match(List<Sphere> explodedBalls);

    partial void OnGiveCompliment(List<Sphere> explodedBalls);

    partial void OnGiveBonus(Vector3 position, int bonus);

    partial void OnSpawnRandomItem(List<Sphere> explodedBalls);

    partial void OnPathComplete(int pathIndex);
}
