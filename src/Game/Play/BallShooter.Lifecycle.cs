using Beadfall.Engine.Input;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

public sealed partial class BallShooter
{
    /// <summary>On the first frame: listens to the touch area and fills both slots.</summary>
    protected override void Start()
    {
        uiEvent ??= GetComponent<UIEvent>();
        if (uiEvent is not null)
        {
            uiEvent.onMouseDown += OnCannonPointerDown;
            uiEvent.onMouseUp += OnCannonPointerUp;
        }

        SpawnBalls();
    }

    /// <summary>Each frame: the swap key, the aim that follows the pointer, the keys and pad, and the firing test.</summary>
    protected override void Update()
    {
        // the touch area must know about a press on the cannon before the same press is tested for firing
        uiEvent?.Poll();
        var input = Engine.Input;

        // while the input block is up nothing aims, swaps or fires, and a press held through it fires nothing after
        if (InputBlock.IsUp)
        {
            CanShoot = false;
            return;
        }

        if (input.GetKeyDown(Key.Space))
            OnSwapKey();
        FollowPointer();
        FollowKeys();

        if (input.PointerHeld)
        {
            if (!isCannonPointerDown && !input.IsPointerOverUI && !IsDialogShowing() && IsPlaying() && NoBombRain() && CanShoot)
            {
                var camera = Engine.MainCamera;
                if (camera is not null)
                {
                    var point = camera.ScreenToWorld(input.PointerPosition);
                    Shoot(new Vector3(point.X, point.Y, 0f));
                }

                CanShoot = false;
            }
        }
        else
        {
            CanShoot = true;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Set-up steps after the configuration is kept: the base goes to the level's cannon place; a
    /// sliding cannon also gets its rail and hides the turning cannon's platform.
    /// </summary>
    private void OnSetUp(Attacks levelAttacks)
    {
        type = levelAttacks.shooterType;
        var baseTransform = BaseObject.Transform;
        baseTransform.Position = levelAttacks.cannonPosition;
        if (type == Type.Rotate)
            return;
        var slider = MonoUtils.instance?.slider;
        if (slider is not null)
        {
            var rail = Engine.Instantiate(slider, Vector3.Zero, Quaternion.Identity);
            var at = rail.Transform.Position;
            rail.Transform.Position = new Vector3(at.X, levelAttacks.cannonPosition.Y, at.Z);
        }

        baseTransform.Find(CANNON_BG)?.SceneObject.SetActive(false);
    }

    internal static bool IsPlaying() => MainController.instance is { status: MainController.Status.Playing };

    private static bool NoBombRain() => (MonoUtils.instance?.numDroppingBomb ?? 0) == 0;

    /// <summary>
    /// A turning cannon points its barrel at the pointer whenever the pointer moves or is held, so
    /// aiming feels direct; the shot still takes its direction from the touch when it is fired.
    /// </summary>
    private void FollowPointer()
    {
        var input = Engine.Input;
        if (type != Type.Rotate || !IsPlaying() || input.IsPointerOverUI || (input.PointerDelta == Vector2.Zero && !input.PointerHeld))
            return;
        if (isCannonPointerDown || (uiEvent is not null && uiEvent.Contains(input.PointerPosition)))
            return;
        var camera = Engine.MainCamera;
        if (camera is null)
            return;
        var direction = AimAt(camera.ScreenToWorld(input.PointerPosition));
        if (direction != Vector3.Zero)
            BaseObject.Transform.Rotation = TurnTo(direction);
    }
}
