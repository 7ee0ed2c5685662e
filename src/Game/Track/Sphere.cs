using Beadfall.Engine.Core;

namespace Beadfall.Game.Track;

/// <summary>
/// One ball: a ball rolling on a track path as part of a chain, a ball waiting in the cannon, or a
/// ball flying from the cannon. It carries its kind, its life status, its place on the path, its
/// links to its neighbours, its speed and speed-tween state, and its decorations.
/// </summary>
public partial class Sphere : Component
{
    public const float RADIUS = 0.26f;
    public const float FLYING_SPEED = 12f;
    public const float REVERSE_SPEED = 5f;
    public const float BACKWARD_SPEED = 2.5f;
    public const float PUSH_SPEED = 3.5f;
    public const float REPLACE_SPEED = 3.4f;
    public const float JOIN_TIME = 0.06f;
    public const float SLOWDOWN_TIME_LONG = 5f;
    public const float SLOWDOWN_TIME_SHORT = 3f;

    /// <summary>Distance between neighbours of a chain, two radii.</summary>
    public const float DIAMETER = 2f * RADIUS;

    public Vector3 rotateAxis;
    public Vector3 velocity;
    public float beginJointTime;
    public bool pushing;
    public bool pendingEndReplacingPusher;
    public bool isPausing;
    public bool needBackwarding;
    public bool isFallingHole;
    public Sphere? touchedPusher;
    public float speedBeforeBackwarding;
    public float speedBeforePushing;
    private int _direction = 1;
    public SceneObject? shadow;
    public SceneObject? iceCover;
    public SceneObject? protectCover;
    public Status status = Status.Moving;
    public Type type;
    public float speed;
    public bool slomotion;
    public int pathIndex;
    public Vector3 flyingDirection;
    public Sphere? jointLeader;
    public Sphere? jointFollower;
    public SphereController? controller;
    public bool isBackwarding;
    public bool replacingPusher;
    public bool pendingReplacingPusher;
    public bool willExplode;
    public int colorIndex;
    public Type hiddenType;
    public int iceLayer;
    public int protectLayer;
    public float? tweeningTo;
    public Action<Sphere>? onDestroyed;
    private Sphere? _leader;
    private Sphere? _follower;

    /// <summary>Ball kinds; the colour values double as the colour index into the template tables.</summary>
    public enum Type
    {
        Sphere1 = 0,
        Sphere2 = 1,
        Sphere3 = 2,
        Sphere4 = 3,
        Sphere5 = 4,
        Pusher = 5,
        MultiColor = 6,
        Bomb = 7,
        WillExplode = 8,
        Trace = 9,
        Color = 10,
        Hidden = 11,
        Black = 12,
    }

    /// <summary>The life of a ball.</summary>
    public enum Status
    {
        Preparing = 0,
        Joining = 1,
        Moving = 2,
        Flying = 3,
        Exploding = 4,
        Destroyed = 5,
    }

    /// <summary>The controller's ball list, front first.</summary>
#pragma warning disable IDE1006 // name given by the design
    public List<Sphere> spheres => controller!.spheres;
#pragma warning restore IDE1006

    /// <summary>The waypoints of the ball's path.</summary>
#pragma warning disable IDE1006 // name given by the design
    public List<Vector3> waypoints => controller!.waypoints;
#pragma warning restore IDE1006

    /// <summary>The neighbour toward the hole. Setting a ball also makes this ball its follower; setting none changes only this side.</summary>
#pragma warning disable IDE1006 // name given by the design
    public Sphere? leader
    {
        get => _leader;
        set
        {
            _leader = value;
            if (value is not null)
                value._follower = this;
        }
    }
#pragma warning restore IDE1006

    /// <summary>The neighbour toward the start. Setting a ball also makes this ball its leader; setting none changes only this side.</summary>
#pragma warning disable IDE1006 // name given by the design
    public Sphere? follower
    {
        get => _follower;
        set
        {
            _follower = value;
            if (value is not null)
                value._leader = this;
        }
    }
#pragma warning restore IDE1006

    /// <summary>The leader, or none when it is a hidden ball.</summary>
#pragma warning disable IDE1006 // name given by the design
    public Sphere? newLeader => _leader is not null && _leader.type == Type.Hidden ? null : _leader;
#pragma warning restore IDE1006

    /// <summary>The follower, or none when it is a hidden ball or a pusher.</summary>
#pragma warning disable IDE1006 // name given by the design
    public Sphere? newFollower => _follower is not null && (_follower.type == Type.Hidden || _follower.type == Type.Pusher) ? null : _follower;
#pragma warning restore IDE1006

#pragma warning disable IDE1006 // name given by the design
    public bool isHeader => _leader is null;
#pragma warning restore IDE1006

    /// <summary>The waypoint the ball is heading for: the end of its segment going forward, its start going back.</summary>
#pragma warning disable IDE1006 // name given by the design
    public Vector3 destination => direction == 1 ? waypoints[pathIndex + 1] : waypoints[pathIndex];
#pragma warning restore IDE1006

    /// <summary>+1 toward the hole, −1 back toward the start; a new value calls <see cref="OnDirectionChanged"/>.</summary>
#pragma warning disable IDE1006 // name given by the design
    public int direction
    {
        get => _direction;
        set
        {
            if (_direction == value)
                return;
            _direction = value;
            OnDirectionChanged();
        }
    }
#pragma warning restore IDE1006

    public static bool IsNormalBall(Type t) => t <= Type.Sphere5;

    public static bool IsSpecialBall(Type t) => t is Type.MultiColor or Type.Bomb or Type.Color or Type.Hidden;

    public bool IsNormalBall() => IsNormalBall(type);

    public bool IsSpecialBall() => IsSpecialBall(type);

    /// <summary>For a pusher, plays the wheels' "forward" or "backward" animation.</summary>
    public virtual void OnDirectionChanged()
    {
    }
}
