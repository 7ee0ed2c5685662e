using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Play;
using Beadfall.Game.Tests.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Items;

/// <summary>
/// The real level scene of the items' development level (items after every match of three, a bomb
/// flower), opened headless with a fresh store and stepped until the chain is on the track and the
/// cannon is loaded. Disposing it removes the store's folder.
/// </summary>
internal sealed class ItemRig : IDisposable
{
    public const int LEVEL = 9;

    private readonly TempFolder _data = new();

    public ItemRig(ulong seed = 5, int level = LEVEL)
    {
        Host = RealLevel.Open(level, seed, _data.Path);
        bool ready = Host.StepUntil(() => MonoUtils.GetTotalBalls() > 12 && BallShooter.instance?.slots[0].sphere is not null && GameState.IsNormal(), 900);
        Assert.True(ready, "the level never got its chain and its loaded ball");
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public void Dispose() => _data.Dispose();

    public static MainController Main => MainController.instance!;

    public static MonoUtils Utils => MonoUtils.instance!;

    public static BallShooter Shooter => BallShooter.instance!;

    public static int Flying => GameState.states.Count(s => s == GameState.State.Flying);

    /// <summary>A ball of <paramref name="type"/> flying straight down onto <paramref name="target"/> from just above it, as a shot does.</summary>
    public static Sphere FlyDownOnto(Vector3 target, Sphere.Type type = Sphere.Type.Sphere1, float height = 0.9f)
    {
        var ball = SphereController.Spawn(type)!;
        ball.Transform.Position = target + new Vector3(0f, height, 0f);
        ball.flyingDirection = new Vector3(0f, -1f, 0f);
        ball.Fly();
        return ball;
    }

    public List<T> All<T>()
        where T : Component
    {
        var found = new List<T>();
        Engine.FindObjectsOfType(found);
        return found;
    }
}
