using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>
/// The configuration record of one level, loaded from the resource "Level_" + level number. The
/// initial values are the defaults a record gets for every field it leaves out. Nothing changes
/// a record once it is loaded.
/// </summary>
public sealed class Attacks
{
    /// <summary>Normal rolling speed of the chains, in units per second.</summary>
    public float speed = 0.5f;

    /// <summary>Number of track paths and chains, 1 or 2.</summary>
    public int numPaths = 1;

    /// <summary>Longest run of one colour that random spawning may produce.</summary>
    public int maxSameBalls = 4;

    /// <summary>Weight of repeating the previous ball's colour, against 100 for each of the four colour shifts.</summary>
    public int sameBallCoef = 200;

    /// <summary>Colour templates in play (1 to 5): random colours are drawn from the first this many.</summary>
    public int numColors = 5;

    public ItemConfig itemConfig = new();

    /// <summary>The spawn batches of each chain, played in order.</summary>
    public List<Attack> attacks = [];

    public BallShooter.Type shooterType = BallShooter.Type.Rotate;

    /// <summary>Where the cannon's base object stands.</summary>
    public Vector3 cannonPosition = new(0f, -6.2f, 0f);

    /// <summary>Name of the level's background.</summary>
    public string quad = "meadow";

    /// <summary>The control points of each track path, in path order; they stand for the path template.</summary>
    public List<List<Vector3>> paths = [];

    /// <summary>Score that fills the score bar.</summary>
    public int score = 2000;

    public bool boss1;
    public Vector3 boss1_Position;
    public float boss1_Rotation;
    public float boss1_FireInterval = 8;
    public Sphere.Type boss1_ballType = Sphere.Type.Hidden;
    public Sphere.Type[] boss1_ballTypes = [];

    public bool friend1;
    public Vector3 friend1_Position;
    public float friend1_Rotation;
    public float friend1_FireInterval = 8;
    public Sphere.Type friend1_ballType = Sphere.Type.Hidden;
    public Sphere.Type[] friend1_ballTypes = [];

    public bool boss2;
    public Vector3[] boss2_Positions = [];
    public float boss2_FireSpeed = 4;
    public float boss2_FireInterval = 8;
    public float boss2_EffectTime = 5;
    public int boss2_HeartStrength = 4;
    public Sphere.Type boss2_ballType = Sphere.Type.Sphere1;

    public bool boss3;
    public Vector3 boss3_Position;
    public float boss3_Rotation;
    public float boss3_FireSpeed = 4;
    public float boss3_FireInterval = 8;

    /// <summary>The level's patrolling obstacles (our addition to the record); none by default.</summary>
    public ObstacleConfig[] obstacles = [];

    /// <summary>The level's bomb flowers (our addition to the record); none by default.</summary>
    public FlowerConfig[] bombFlowers = [];
}
