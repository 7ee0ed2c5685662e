using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

/// <summary>The level scene's holder of ball, effect, decoration and boss templates.</summary>
public sealed partial class MonoUtils : Component
{
#pragma warning disable IDE1006 // name given by the design
    public static MonoUtils? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<MonoUtils?> _instance = new();

    /// <summary>Normal ball templates by colour index; its length is the number of colours in play.</summary>
    public Template[] spheres = [];

    /// <summary>Ball colours by colour index.</summary>
    public Color[] sphereMaterials = [];

    /// <summary>Colour-changer ball templates by colour index.</summary>
    public Template[] sphereColors = [];

    public Template? pusher;
    public Template? multiColor;
    public Template? bomb;
    public Template? hidden;
    public Template? black;

    public Template? sphereExplosion;
    public Template? bombExplosion;
    public Template? hiddenExplosion;
    public Template? colorExplosion;
    public Template? longSameExplosion;
    public Template? rainBomb;

    /// <summary>Tracer templates by number of paths − 1.</summary>
    public Template[] trace = [];

    public SceneObject? coinMoveTarget;
    public Template? smokeHoleTemplate;
    public Template? ballShadow;
    public Template? iceCover;
    public Sprite[] iceCoverSprites = [];
    public Template? protectCover;
    public Sprite[] protectCoverSprites = [];
    public Template[] breakIceFx = [];
    public Template[] breakProtectFx = [];
    public SceneObject? scoreMoveTarget;
    public Template? bonusText;
    public Template? slider;

    public Template? boss1;
    public Template? boss2;
    public Template? boss3;
    public Template? friend1;
    public Template? boss2Fire;
    public Template? boss2FireHit;
    public Template? boss2MissileHit;
    public Template? boss3Fire;
    public Template? boss3FireHit;

    /// <summary>The patrolling obstacles of the record: a sliding platform and a walking creature.</summary>
    public Template? movingPlatform;
    public Template? movingEme;
    public Template[] items = [];

    /// <summary>Rain bombs still falling; the cannon and boosters wait while it is above 0.</summary>
    public int numDroppingBomb;

    /// <summary>The level backgrounds by the record's quad name; the scene sets it, and a name it does not know gives none.</summary>
    public Func<string, Template?>? quads;

    protected override void Awake()
    {
        instance = this;

        // a pause item's timed end belonged to the last level scene, so a new one starts unpaused
        SphereController.isPausing = false;
    }

    /// <summary>The number of balls in the lists of all chain controllers of the level; 0 without a level controller.</summary>
    public static int GetTotalBalls()
    {
        var controllers = MainController.instance?.sphereControllers;
        if (controllers is null)
            return 0;
        int total = 0;
        foreach (var c in controllers)
            total += c is null ? 0 : c.spheres.Count;
        return total;
    }

    /// <summary>The positions of all chain balls, interleaved by list index: index 0 on path 0, then on path 1, then index 1, and so on.</summary>
    public static List<Vector3> GetPositions()
    {
        var positions = new List<Vector3>();
        var controllers = MainController.instance?.sphereControllers;
        if (controllers is null)
            return positions;
        int longest = 0;
        foreach (var c in controllers)
            longest = Math.Max(longest, c is null ? 0 : c.spheres.Count);
        for (int i = 0; i < longest; i++)
        {
            foreach (var c in controllers)
            {
                if (c is not null && i < c.spheres.Count)
                    positions.Add(c.spheres[i].Transform.Position);
            }
        }

        return positions;
    }
}
