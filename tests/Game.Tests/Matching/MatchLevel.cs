using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play;
using Beadfall.Game.Tests.Track;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Matching;

/// <summary>
/// A still straight level (level speed 0) with every shot kind among its templates, balls that wear
/// their looks, and a score: chains are laid out by hand, ball by ball, 0.52 apart.
/// </summary>
internal sealed class MatchLevel
{
    public MatchLevel(float speed = 0f)
    {
        Level = TrackLevel.Straight(speed);
        var utils = Level.Utils;
        utils.spheres = [.. Enumerable.Range(0, 5).Select(c => LookingBall((Sphere.Type)c))];
        utils.sphereMaterials = [.. BallPalette.Colors];
        utils.hidden = LookingBall(Sphere.Type.Hidden);
        utils.multiColor = TrackLevel.BallTemplate<Sphere>(Sphere.Type.MultiColor);
        utils.bomb = TrackLevel.BallTemplate<Sphere>(Sphere.Type.Bomb);
        utils.sphereColors = [.. Enumerable.Range(0, 5).Select(_ => TrackLevel.BallTemplate<Sphere>(Sphere.Type.Color))];
        Score = Engine.CreateObject("score").AddComponent<ScoreNumber>();
    }

    public TrackLevel Level { get; }

    public GameEngine Engine => Level.Engine;

    public SphereController Chain => Level.Chain;

    public ScoreNumber Score { get; }

    /// <summary>
    /// Lays one piece: its head on segment <paramref name="segment"/> and each further ball 0.52
    /// behind the one before. Pass <see cref="Sphere.Type.Pusher"/> last for a group's pusher.
    /// </summary>
    public List<Sphere> Piece(int segment, params Sphere.Type[] types)
    {
        var balls = new List<Sphere> { Level.HeadAt(segment, 0.25f, types[0]) };
        for (int i = 1; i < types.Length; i++)
        {
            var ball = Chain.Spawn(false, types[i])!;
            var ahead = balls[^1];
            ball.Transform.Position = Chain.GetPosition(ahead.Transform.Position, ahead.pathIndex, -1, Sphere.DIAMETER, out int index)!.Value;
            ball.pathIndex = index;
            balls.Add(ball);
        }

        return balls;
    }

    /// <summary>Shoots a ball of <paramref name="type"/> straight down from <paramref name="height"/> above <paramref name="target"/>, shifted by <paramref name="dx"/> along the path.</summary>
    public Sphere Shoot(Sphere.Type type, Sphere target, float dx = 0f, float height = 0.65f, Vector3? direction = null)
    {
        var shot = SphereController.Spawn(type)!;
        shot.Transform.Position = target.Transform.Position + new Vector3(dx, height, 0f);
        shot.Fly();
        shot.flyingDirection = direction ?? new Vector3(0f, -1f, 0f);
        return shot;
    }

    /// <summary>Steps until <paramref name="shot"/> has been fitted in (or is gone); false when it never happened.</summary>
    public bool UntilFitted(Sphere shot) =>
        Level.Host.StepUntil(() => shot.status is Sphere.Status.Moving or Sphere.Status.Destroyed or Sphere.Status.Exploding, 120);

    public static Sphere.Type[] Types(string colours) =>
        [.. colours.Select(c => c switch
        {
            'P' => Sphere.Type.Pusher,
            'M' => Sphere.Type.MultiColor,
            'H' => Sphere.Type.Hidden,
            _ => (Sphere.Type)(c - '1'),
        })];

    private static Template LookingBall(Sphere.Type type) => new($"ball-{type}", e =>
    {
        var obj = e.CreateObject($"ball-{type}");
        obj.Tag = Sphere.SPHERE_TAG;
        obj.AddComponent<Sphere>(s => s.type = type);
        obj.AddComponent<CircleVolume>(v => v.Radius = Sphere.RADIUS);
        obj.AddComponent<BallRenderer>(r => BallLooks.Apply(r, type));
        return obj;
    });
}
