using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Time;
using Beadfall.Engine.UI;
using Kelto.Core;
using Kelto.Core.Settings;

namespace Kelto.UI;

/// <summary>
/// The full-screen block with its spinner, up while a long operation runs: it swallows every tap,
/// the back key and the keys that move and press the keyboard focus, and stops game time. Blocks nest: each <see cref="BlockUi()"/> is answered by
/// one <see cref="UnblockUi()"/>, and only the last one lifts the block, so two operations that
/// overlap cannot cut each other short. Game time stops through a pause token, so lifting the block
/// never restarts a game that an ad still holds. The spinner turns on real time. One block per
/// engine; it outlives scene loads, and a second one removes its own object.
/// </summary>
public sealed partial class UIBlock : Component
{
    public const string BLOCKED_LINE = "Kelto: UIBlock.Blocked";

    public const string UNBLOCKED_LINE = "Kelto: UIBlock.Unblocked";

    public const string NO_TOUCH_BLOCK_ERROR = "Kelto: No se ha asignado un prefab de bloqueo de clicks";

    /// <summary>
    /// Degrees a second that one unit of <see cref="rotationSpeed"/> turns the spinner: a turn of
    /// rotationSpeed / 100 degrees a frame at 60 frames a second, so the default 250 is 150° a second.
    /// </summary>
    public const float DEGREES_PER_SECOND_PER_SPEED = 60f / 100f;

    private static readonly EngineLocal<UIBlock?> _instance = new();

    public Image? spinnerImage;

    public Image? bgImage;

    /// <summary>How fast the spinner turns, clockwise (see <see cref="DEGREES_PER_SECOND_PER_SPEED"/>).</summary>
    public float rotationSpeed = 250f;

    /// <summary>The settings this block reads; <see cref="KeltoSettings.Shared"/> when none is set.</summary>
    public KeltoSettings? settings;

    // the trigger volumes this block switched off, and only those: it switches back on nothing else
    private readonly List<TriggerVolume> _disabledColliders = [];

    private int _blocks;
    private PauseToken? _gameTime;
    private BackKeyOwner? _backKey;
    private FocusScope? _focus;
    private float _spinnerAngle;

    /// <summary>The current engine's block, or none before it is made.</summary>
    public static UIBlock? Instance => _instance.Value;

    /// <summary>How many blocks are held; the block is up while it is above 0.</summary>
    public int BlockCount => _blocks;

    public bool IsBlocked => _blocks > 0;

    private KeltoSettings Settings => settings ??= KeltoSettings.Shared;

    /// <summary>
    /// Puts the block up, or adds one more hold to a block that is up. The first hold logs
    /// <see cref="BLOCKED_LINE"/>, shows the spinner and the dim background, stops game time and,
    /// when the settings say so, switches off every live trigger volume.
    /// </summary>
    public void BlockUi()
    {
        if (_blocks++ > 0)
            return;
        Engine.Log.Info(BLOCKED_LINE);
        ShowImages(true);

        // over an overlay that came up after this block was made (a lesson), the block takes the keys first
        _backKey?.BringToFront();
        _focus?.BringToFront();
        _gameTime = Engine.Pause.Take(nameof(UIBlock), PauseHold.TimeScale);
        if (Settings.blockUiDisableColliders)
            DisableColliders();
    }

    /// <summary>
    /// Lets go of one hold; the last one logs <see cref="UNBLOCKED_LINE"/>, hides the block, gives
    /// back game time (to whatever else may still hold it) and switches on again the volumes this
    /// block switched off. Without a block held it changes nothing.
    /// </summary>
    public void UnblockUi()
    {
        if (_blocks == 0)
        {
            Engine.Log.Warning("Kelto: UIBlock.UnblockUi with no block held changes nothing");
            return;
        }

        if (--_blocks > 0)
            return;
        Engine.Log.Info(UNBLOCKED_LINE);
        Lift();
    }

    /// <summary>The bus form of <see cref="BlockUi()"/>; the message is not read.</summary>
    public void BlockUi(Message message) => BlockUi();

    /// <summary>The bus form of <see cref="UnblockUi()"/>; the message is not read.</summary>
    public void UnblockUi(Message message) => UnblockUi();

    /// <summary>
    /// Puts a copy of the touch blocker under <paramref name="popup"/> as its first child, drawn
    /// behind the popup's own content, so a tap beside the popup's controls reaches nothing below.
    /// The blocker is the settings' customBlockTouchTemplate, else the framework's own; with no popup
    /// or no blocker the error <see cref="NO_TOUCH_BLOCK_ERROR"/> is logged.
    /// </summary>
#pragma warning disable IDE1006 // name given by the design
    public void blockUiPopup(SceneObject? popup)
#pragma warning restore IDE1006
    {
        var template = TouchBlocker();
        if (popup is null || popup.IsDestroyed || template is null)
        {
            Engine.Log.Error(NO_TOUCH_BLOCK_ERROR);
            return;
        }

        var copy = Engine.Instantiate(template, popup.Transform.Position, popup.Transform.Rotation, popup.Transform);
        copy.Transform.SetAsFirstSibling();
    }

    protected override void Awake()
    {
        if (_instance.Value is { IsDestroyed: false } other && other != this)
        {
            Engine.Destroy(SceneObject);
            return;
        }

        _instance.Value = this;
        Engine.KeepAcrossScenes(SceneObject);
        ShowImages(false);
        _backKey = Engine.Back.Register(this, BackKeyLayer.OVERLAY, () => _blocks > 0);

        // a scope with nothing to focus: while it is open, Enter and the arrows reach no dialog's button below
        _focus = Engine.Ui.Focus.Register(this, BackKeyLayer.OVERLAY, () => _blocks > 0);
    }

    /// <summary>Every frame while the block is up: the spinner turns clockwise by real time, so it turns while the game stands still.</summary>
    protected override void Update()
    {
        if (_blocks == 0 || spinnerImage is null)
            return;
        _spinnerAngle -= rotationSpeed * DEGREES_PER_SECOND_PER_SPEED * Engine.Time.RealDeltaTime;
        _spinnerAngle %= 360f;
        spinnerImage.Transform.LocalRotation = MathUtil.RotationZ(_spinnerAngle);
    }

    /// <summary>A block destroyed while up lets go of game time and of the volumes it switched off.</summary>
    protected override void OnDestroy()
    {
        if (_instance.Value != this)
            return;
        _instance.Value = null;
        if (_blocks > 0)
        {
            _blocks = 0;
            Lift();
        }
    }

    private void Lift()
    {
        ShowImages(false);
        _gameTime?.Release();
        _gameTime = null;
        foreach (var collider in _disabledColliders)
        {
            if (!collider.IsDestroyed)
                collider.Enabled = true;
        }

        _disabledColliders.Clear();
    }

    private void DisableColliders()
    {
        Engine.FindObjectsOfType(_disabledColliders);
        foreach (var collider in _disabledColliders)
            collider.Enabled = false;
    }

    private void ShowImages(bool shown)
    {
        if (spinnerImage is { IsDestroyed: false })
            spinnerImage.SceneObject.SetActive(shown);
        if (bgImage is { IsDestroyed: false })
            bgImage.SceneObject.SetActive(shown);
    }

    private Template? TouchBlocker()
    {
        using var scope = EngineContext.Enter(Engine);
        var registry = KeltoRegistry.Current;
        string name = Settings.customBlockTouchTemplate;
        var template = registry.Template(name);
        if (template is null && !string.IsNullOrEmpty(name))
            Engine.Log.Warning($"Kelto: customBlockTouchTemplate '{name}' is not a registered template; the framework's own touch blocker is used");
        return template ?? registry.Template(TOUCH_BLOCK_TEMPLATE);
    }
}
