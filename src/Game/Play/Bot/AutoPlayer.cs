using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Game.Track;

using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Play.Bot;

/// <summary>
/// The autoplay bot. It plays only through the player's own input: it moves and presses the
/// scripted <paramref name="pointer"/> in design-frame pixels, aiming at a world point to fire and
/// pressing on the cannon to swap. The host calls <see cref="Tick"/> once before every frame; a
/// press is held for one frame. All its chance comes from its own source seeded with
/// <paramref name="seed"/>, and all its waits are game time, so a seed reproduces a run.
/// </summary>
public sealed partial class AutoPlayer(GameEngine engine, IPointerDriver pointer, BotSkill skill, ulong seed)
{
    /// <summary>Mixed into the seed so the bot's draws differ from the game's own sequence of the same seed.</summary>
    public const ulong SEED_SALT = 0x9E3779B97F4A7C15UL;

    /// <summary>Game seconds before a press that did not fire is tried again.</summary>
    public const float RETRY_DELAY = 0.05f;

    /// <summary>Nearest a shot press lies to the cannon, in world units: outside its touch area, which swaps.</summary>
    public const float MIN_PRESS_DISTANCE = BallShooter.TOUCH_RADIUS + 0.5f;

    /// <summary>Farthest a shot press lies from the cannon, in world units: well below the score bar.</summary>
    public const float MAX_PRESS_DISTANCE = 3.5f;

    private readonly GameEngine _engine = engine ?? throw new ArgumentNullException(nameof(engine));
    private readonly IPointerDriver _pointer = pointer ?? throw new ArgumentNullException(nameof(pointer));
    private readonly GameRandom _random = new(seed ^ SEED_SALT);
    private readonly AimPlanner _planner = new();
    private float _nextAction = skill.ReactionDelay;
    private bool _pressed;
    private bool _pressFires;
    private bool _maySwap = true;
    private int _failedPresses;
    private Sphere? _flyingBefore;

    public BotSkill Skill { get; } = skill;

    /// <summary>Balls fired so far.</summary>
    public int Shots { get; private set; }

    /// <summary>Swaps made so far.</summary>
    public int Swaps { get; private set; }

    /// <summary>Won or lost once the level has ended, playing before, an error when no level is running.</summary>
    public BotResult Result
    {
        get
        {
            using var scope = EngineContext.Enter(_engine);
            return ResultOf(MainController.instance);
        }
    }

    private static BotResult ResultOf(MainController? main) => main switch
    {
        null => BotResult.Error,
        { loadErrors.Count: > 0 } => BotResult.Error,
        { status: MainController.Status.Completed, isWin: true } => BotResult.Won,
        { status: MainController.Status.Completed } => BotResult.Lost,
        _ => BotResult.Playing,
    };

    /// <summary>
    /// Called by the host once before every frame: watches the chain, lets go of last frame's
    /// press, and when the reaction time has passed and the cannon is ready, plans and presses.
    /// </summary>
    public void Tick()
    {
        using var scope = EngineContext.Enter(_engine);
        WatchChains();
        float now = _engine.Time.Time;
        var shooter = BallShooter.instance;
        if (_pressed)
        {
            _pointer.Release();
            _pressed = false;
            if (_pressFires)
                AfterShotPress(shooter, now);
            return;
        }

        if (!Skill.Shoots || now < _nextAction || shooter is null || !CannonReady(shooter))
            return;
        var camera = _engine.MainCamera;
        if (camera is null)
            return;
        if (TapBoosterWhenStuck(shooter))
        {
            _pressed = true;
            _pressFires = false;
            _nextAction = now + BallShooter.MOVE_TIME + RETRY_DELAY;
            return;
        }

        var cannon = CannonGeometry.Of(shooter);
        FillPlanner(camera);
        bool careless = _random.Value < Skill.CarelessChance;
        bool foresight = _random.Value < Skill.ForesightChance;
        var plan = _planner.Plan(cannon, shooter.slots[0].sphere!.type, shooter.slots[1].sphere?.type, _maySwap, careless, foresight, _random);
        switch (plan.Kind)
        {
            case AimPlanKind.Swap:
                _pointer.Press(camera.WorldToScreen(shooter.Transform.Position));
                _pressed = true;
                _pressFires = false;
                _maySwap = false;
                Swaps++;
                _nextAction = now + BallShooter.MOVE_TIME + RETRY_DELAY;
                break;
            case AimPlanKind.Shoot:
                _pointer.Press(camera.WorldToScreen(PressPoint(camera, cannon, Miss(plan.Target))));
                _pressed = true;
                _pressFires = true;
                _flyingBefore = shooter.flyingBall;
                break;
            default:
                _nextAction = now + RETRY_DELAY;
                break;
        }
    }

    /// <summary>
    /// The level is played, no dialog or booster rain is in the way, the track is calm and a ball is
    /// loaded. A reload is over once the loaded place holds a ball: when special balls replace the
    /// sliding one, the cannon's reload flag stays set until the next shot, which the player may fire.
    /// </summary>
    // a dialog in front belongs to the player: a press there would flip its switches
    private static bool CannonReady(BallShooter shooter) =>
        MainController.instance is { status: MainController.Status.Playing }
        && DialogController.instance?.IsDialogShowing() != true
        && GameState.IsNormal()
        && !shooter.isExchanging
        && shooter.slots[0].sphere is not null;

    // a press that fired starts the reaction time; one that did not (the track got busy, a panel
    // lay under the pointer) is tried again soon, nearer the cannon
    private void AfterShotPress(BallShooter? shooter, float now)
    {
        if (shooter?.flyingBall is { } flying && flying != _flyingBefore)
        {
            Shots++;
            _maySwap = true;
            _failedPresses = 0;
            _nextAction = now + Skill.ReactionDelay;
        }
        else
        {
            _failedPresses++;
            _nextAction = now + RETRY_DELAY;
        }
    }

    /// <summary>The aimed point moved by a random amount within the skill's aim error.</summary>
    private Vector3 Miss(Vector3 target)
    {
        float error = Skill.AimError;
        if (error <= 0f)
            return target;
        float angle = _random.Range(0f, 2f * MathF.PI);
        float radius = error * MathF.Sqrt(_random.Value);
        return target + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * radius;
    }
}
