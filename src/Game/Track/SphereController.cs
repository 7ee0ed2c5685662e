using Beadfall.Engine.Core;
using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

/// <summary>
/// The chain controller of one track path: it lays the level's balls onto its path attack by
/// attack, moves every ball of its chain each frame, and keeps the colour counts the cannon draws from.
/// </summary>
public partial class SphereController : Component
{
    /// <summary>Every ball on this path, front first: index 0 is the ball nearest the hole.</summary>
    public List<Sphere> spheres = [];

    /// <summary>The path number, 0 or 1.</summary>
    public int index;

    /// <summary>End of the current entry slow-down window, in seconds of game time.</summary>
    public float endSlowDownTime;

    public SceneObject? smokeHole;

    public List<Sphere> listPushers = [];

    public List<Sphere> listMultiColors = [];

    /// <summary>The level speed.</summary>
    public float defaultSpeed;

    /// <summary>The spawn schedule has laid down every attack.</summary>
    public bool completeSpawning;

    // the ball that left the path most recently: the bonus of a path emptied early starts there
    private Sphere? _lastGone;

    /// <summary>Balls that finished fitting in during this frame's update.</summary>
    public List<Sphere> lateUpdateSpheres = [];

    /// <summary>Colour index of the last ball chosen by random colouring (shared by both paths).</summary>
#pragma warning disable IDE1006 // name given by the design
    public static int lastSphere { get => _lastSphere.Value; set => _lastSphere.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<int> _lastSphere = new();

    /// <summary>Length of the current run of equal random colours.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static int sameSpheres { get => _sameSpheres.Value; set => _sameSpheres.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<int> _sameSpheres = new();

    /// <summary>For each colour on the track, how many balls have it; an entry exists only while its number is above 0.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static List<SphereType> currentTypes { get => _currentTypes.Value; set => _currentTypes.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<List<SphereType>> _currentTypes = new(() => []);

    /// <summary>The level configuration, set by the level controller before the chain controllers are created.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static Attacks attacks { get => _attacks.Value; set => _attacks.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<Attacks> _attacks = new(() => new());

#pragma warning disable IDE1006 // name given by the design
    public static float endPausedTime { get => _endPausedTime.Value; set => _endPausedTime.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<float> _endPausedTime = new();
#pragma warning disable IDE1006 // name given by the design
    public static float endBackwardingTime { get => _endBackwardingTime.Value; set => _endBackwardingTime.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<float> _endBackwardingTime = new();
#pragma warning disable IDE1006 // name given by the design
    public static float beginDelayTime { get => _beginDelayTime.Value; set => _beginDelayTime.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<float> _beginDelayTime = new();
#pragma warning disable IDE1006 // name given by the design
    public static bool isPausing { get => _isPausing.Value; set => _isPausing.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<bool> _isPausing = new();

    // the level's paths, looked up once: every ball asks for its path several times a frame
    private Paths? _paths;

    /// <summary>The waypoints of this controller's path.</summary>
#pragma warning disable IDE1006 // name given by the design
    public List<Vector3> waypoints => (_paths is { IsDestroyed: false } paths ? paths : _paths = Paths.instance!).waypoints[index];
#pragma warning restore IDE1006
}
