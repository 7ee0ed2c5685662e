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
    private Sphere? lastGone;

    /// <summary>Balls that finished fitting in during this frame's update.</summary>
    public List<Sphere> lateUpdateSpheres = [];

    /// <summary>Colour index of the last ball chosen by random colouring (shared by both paths).</summary>
    public static int lastSphere;

    /// <summary>Length of the current run of equal random colours.</summary>
    public static int sameSpheres;

    /// <summary>For each colour on the track, how many balls have it; an entry exists only while its number is above 0.</summary>
    public static List<SphereType> currentTypes = [];

    /// <summary>The level configuration, set by the level controller before the chain controllers are created.</summary>
    public static Attacks attacks = new();

    public static float endPausedTime;
    public static float endBackwardingTime;
    public static float beginDelayTime;
    public static bool isPausing;

    /// <summary>The waypoints of this controller's path.</summary>
    public List<Vector3> waypoints => Paths.instance!.waypoints[index];
}
