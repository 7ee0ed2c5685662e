using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Teaching;

/// <summary>
/// The short lesson over level 1 the first time a person plays it: aim, shoot, make three, swap,
/// then a last word that a tap (or a few seconds) puts away. Each step moves on when the player
/// does the thing; a step done early counts, so a shot while aiming skips the shoot step. The
/// Skip button and the back key end it at once. Finished or skipped, it is remembered in the saved
/// progress under <see cref="DONE_KEY"/> and never comes back. It only watches the level: the
/// game's time, random draws and input are the level's own, with or without it. The scene builder
/// adds it only where <see cref="ShouldShow"/> says so (never for the bot or a headless run).
/// </summary>
public sealed class Lesson : Component
{
    public const string DONE_KEY = "is_lesson_done";

    /// <summary>The level the lesson runs on.</summary>
    public const int LEVEL = 1;

    /// <summary>Degrees the cannon must turn for the aim step.</summary>
    public const float AIM_TURN = 15f;

    /// <summary>Design pixels per world unit at the level camera: its 19.2-unit height fills the 1920-pixel frame.</summary>
    public const float DESIGN_PIXELS_PER_UNIT = 1920f / (2f * MainController.CAMERA_SIZE);

    /// <summary>Real seconds after the lesson opens during which the cannon's turning does not count: a window opening under the mouse turns it too.</summary>
    public const float SETTLE_TIME = 1f;

    /// <summary>Real seconds the last word stays up without a tap.</summary>
    public const float READY_TIME = 6f;

    /// <summary>The panel shown while the lesson runs.</summary>
    public SceneObject? content;

    public Text? messageText;

    /// <summary>"1 / 4" and so on; empty on the last word.</summary>
    public Text? stepText;

    /// <summary>A glow in the loaded ball's colour over a pair of that colour, during the make-three step; clear otherwise.</summary>
    public Image? marker;

    public LessonStep step = LessonStep.Aim;

    private BackKeyOwner? _backKey;
    private float _turned;
    private Vector3 _lastAim;
    private float _seenShot;
    private float _seenMatch;
    private Sphere? _loaded;
    private Sphere? _next;
    private float _readySince;
    private float _startedAt;

    /// <summary>Whether the lesson was finished or skipped.</summary>
    public static bool IsDone() => CPlayerPrefs.GetBool(DONE_KEY, false);

    /// <summary>Whether level <paramref name="level"/> opens with the lesson in <paramref name="engine"/>: level 1, a person at the controls, and not done.</summary>
    public static bool ShouldShow(GameEngine engine, int level)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return level == LEVEL && engine.Options.PlayerAtControls && !IsDone();
    }

    /// <summary>Whether the lesson is on screen.</summary>
    public bool IsShowing => step != LessonStep.Done && content is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Bound to the Skip button: the lesson ends and is remembered.</summary>
    public void Skip() => Finish();

    protected override void Start()
    {
        _backKey = Engine.Back.Register(this, BackKeyLayer.OVERLAY, OnBackKey);
        _seenShot = MainController.instance?.lastShootTime ?? 0f;
        _seenMatch = MainController.instance?.lastSuccessShootTime ?? 0f;
        _lastAim = Aim();
        _startedAt = Engine.Time.RealTime;
        Show(LessonStep.Aim);
    }

    protected override void Update()
    {
        if (step == LessonStep.Done)
            return;
        if (MainController.instance is { status: MainController.Status.Completed })
        {
            // the level ended under the lesson; it is left for another time
            Hide();
            return;
        }

        // every check runs each frame, so each one's record of the last frame stays current
        bool shot = Shot();
        bool matched = Matched();
        bool swapped = Swapped();
        bool turned = Turned();
        if (step <= LessonStep.MakeThree)
        {
            // a step done early counts: the furthest one the player has reached is the one shown
            var reached = matched ? LessonStep.Swap : shot ? LessonStep.MakeThree : turned ? LessonStep.Shoot : step;
            if (reached > step)
                Show(reached);
        }
        else if (step == LessonStep.Swap && swapped)
        {
            Show(LessonStep.Ready);
        }
        else if (step == LessonStep.Ready && (Tapped() || Engine.Time.RealTime - _readySince >= READY_TIME))
        {
            Finish();
        }

        PlaceMarker();
    }

    protected override void OnDestroy() => _backKey?.Dispose();

    private bool OnBackKey()
    {
        if (!IsShowing || DialogController.instance?.IsDialogShowing() == true)
            return false;
        Skip();
        return true;
    }

    private void Show(LessonStep next)
    {
        step = next;
        if (next == LessonStep.Ready)
            _readySince = Engine.Time.RealTime;
        messageText?.Localize(LessonTexts.Steps[(int)next]);
        if (stepText is not null)
            stepText.Value = next < LessonStep.Ready ? $"{(int)next + 1} / {(int)LessonStep.Ready}" : string.Empty;
        content?.SetActive(true);
    }

    private void Hide()
    {
        step = LessonStep.Done;
        content?.SetActive(false);
        marker?.Color = Color.Clear;
    }

    private void Finish()
    {
        Hide();
        CPlayerPrefs.SetBool(DONE_KEY, true);
        CPlayerPrefs.Save();
        Engine.Log.Info("Lesson >> done");
    }

    private static Vector3 Aim()
    {
        var shooter = BallShooter.instance;
        return shooter is null ? Vector3.UnitY : Vector3.Transform(Vector3.UnitY, shooter.BaseObject.Transform.Rotation);
    }

    // the cannon has turned far enough since the lesson began, however it was turned
    private bool Turned()
    {
        var aim = Aim();
        float dot = Math.Clamp(Vector3.Dot(Vector3.Normalize(aim), Vector3.Normalize(_lastAim)), -1f, 1f);
        _lastAim = aim;
        if (Engine.Time.RealTime - _startedAt < SETTLE_TIME)
            return false;
        _turned += MathF.Acos(dot) * MathUtil.RAD_TO_DEG;
        return _turned >= AIM_TURN;
    }

    private bool Shot()
    {
        float time = MainController.instance?.lastShootTime ?? _seenShot;
        bool shot = time > _seenShot;
        _seenShot = time;
        return shot;
    }

    private bool Matched()
    {
        float time = MainController.instance?.lastSuccessShootTime ?? _seenMatch;
        bool matched = time > _seenMatch;
        _seenMatch = time;
        return matched;
    }

    // the two cannon balls changed places since the last frame
    private bool Swapped()
    {
        var slots = BallShooter.instance?.slots;
        var loaded = slots?[0].sphere;
        var next = slots?[1].sphere;
        bool swapped = loaded is not null && next is not null && loaded == _next && next == _loaded;
        _loaded = loaded;
        _next = next;
        return swapped;
    }

    private bool Tapped()
    {
        var input = Engine.Input;
        return !InputBlock.IsUp && (input.PointerPressed || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space));
    }

    // during the make-three step the glow sits on the pair of the loaded ball's colour nearest the cannon
    private void PlaceMarker()
    {
        if (marker is null)
            return;
        var pair = step == LessonStep.MakeThree ? LessonPairs.Nearest(BallShooter.instance) : null;
        if (pair is not { } found)
        {
            marker.Color = Color.Clear;
            return;
        }

        // the level camera shows the world at a fixed DESIGN_PIXELS_PER_UNIT, centred on the frame
        var r = marker.RectTransform;
        r.AnchoredPosition = new Vector2(found.Middle.X, found.Middle.Y) * DESIGN_PIXELS_PER_UNIT;
        r.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -found.Angle);
        float pulse = 1f + (0.12f * MathF.Sin(Engine.Time.RealTime * 6f));
        r.SizeDelta = new Vector2(240f, 150f) * pulse;
        marker.Color = found.Colour.WithAlpha(0.9f);
    }
}
