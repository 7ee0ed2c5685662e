using Beadfall.Engine.Core;
using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

public partial class SphereController
{
    public const string QUAD_TAG = "Quad";
    public const string PATHS_TAG = "Paths";

    /// <summary>Seconds after the start before the smoke at the hole is first checked.</summary>
    public const float SMOKE_FIRST_CHECK = 2f;

    /// <summary>Seconds between checks of the smoke at the hole.</summary>
    public const float SMOKE_CHECK_INTERVAL = 0.3f;

    /// <summary>
    /// Longest frame the level's clocks take, in seconds. A shot at <see cref="Sphere.FLYING_SPEED"/>
    /// then moves at most 0.4 between two contact passes, less than a ball is wide, so it cannot
    /// jump past a chain ball on a machine that draws slowly; the game slows down instead. The level
    /// controller sets it on its engine for the level's life.
    /// </summary>
    public const float MAXIMUM_FRAME_TIME = 1f / 30f;

    private Action<Sphere>? _onSphereDestroyed;

    /// <summary>A new chain controller starts a new count of the colours on the track.</summary>
    protected override void Awake()
    {
        currentTypes = [];
        _onSphereDestroyed = OnSphereDestroyed;
    }

    /// <summary>On the first frame: set-up, the cannon's configuration, the spawn schedule and the smoke checks.</summary>
    protected override void Start()
    {
        SetUp();
        BallShooter.instance?.SetUp(attacks);
        StartRoutine(ScheduleSpawn());
        InvokeRepeating(IUpdateSmokeHole, SMOKE_FIRST_CHECK, SMOKE_CHECK_INTERVAL);
    }

    /// <summary>
    /// Takes the level speed and replaces the level's background and path object with fresh copies
    /// from the level configuration; copying the path object builds the waypoints.
    /// </summary>
    public void SetUp()
    {
        defaultSpeed = attacks.speed;
        Engine.Destroy(Engine.FindWithTag(QUAD_TAG));
        Engine.Destroy(Engine.FindWithTag(PATHS_TAG));
        var quad = MonoUtils.instance?.quads?.Invoke(attacks.quad);
        if (quad is not null)
            Engine.Instantiate(quad, Vector3.Zero, Quaternion.Identity);
        Engine.Instantiate(PathsTemplate(attacks), Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>The path object of a level: world-space control points, so it stands at the origin.</summary>
    public static Template PathsTemplate(Attacks level) => new(PATHS_TAG, engine =>
    {
        var obj = engine.CreateObject(PATHS_TAG);
        obj.Tag = PATHS_TAG;
        var points = new List<Vector3[]>(level.paths.Count);
        foreach (var path in level.paths)
            points.Add([.. path]);
        obj.AddComponent<Paths>(p => p.ControlPoints = points);
        return obj;
    });
}
