using Beadfall.Engine.Core;
using Beadfall.Engine.Input;

namespace Beadfall.Game.Play;

public sealed partial class BallShooter
{
    /// <summary>Degrees per second a turn key turns the cannon the moment it goes down, for fine aim.</summary>
    public const float KEY_TURN_SPEED = 50f;

    /// <summary>Degrees per second a turn key reaches when held, for sweeping across the screen.</summary>
    public const float KEY_TURN_SPEED_MAX = 200f;

    /// <summary>Seconds of holding a turn key to go from <see cref="KEY_TURN_SPEED"/> to <see cref="KEY_TURN_SPEED_MAX"/>.</summary>
    public const float KEY_TURN_RAMP_TIME = 0.6f;

    /// <summary>World units per second a key slides a sliding cannon, at first and when held.</summary>
    public const float KEY_SLIDE_SPEED = 2.5f;

    public const float KEY_SLIDE_SPEED_MAX = 10f;

    /// <summary>How far along the barrel the point lies that a key shot is fired at, in world units.</summary>
    public const float KEY_AIM_REACH = 10f;

    private float _turnHeldTime;

    /// <summary>
    /// Whether the keys or the stick moved a sliding cannon since the pointer last moved: a shot
    /// then leaves from the cannon's own place, not from under the pointer.
    /// </summary>
    public bool SlidByKeys { get; private set; }

    /// <summary>
    /// Each frame, while the level is played with no dialog over it: the swap keys (Tab, the pad's
    /// X), the turn keys (arrows, A/D, the D-pad), the stick and the fire keys (Enter, W, the pad's
    /// A). Turning leaves the pointer alone; the pointer takes the aim back as soon as it moves.
    /// </summary>
    private void FollowKeys()
    {
        var input = Engine.Input;
        if (input.PointerDelta != Vector2.Zero)
            SlidByKeys = false;
        if (!IsPlaying() || IsDialogShowing() || Engine.Ui.Focus.ActedThisFrame)
        {
            _turnHeldTime = 0f;
            return;
        }

        if (input.GetKeyDown(Key.Tab) || input.GetPadButtonDown(PadButton.X))
            OnSwapKey();
        float dt = Engine.Time.DeltaTime;
        float turn = TurnKeys(input);
        if (turn != 0f)
        {
            _turnHeldTime += dt;
            float ramp = MathF.Min(1f, _turnHeldTime / KEY_TURN_RAMP_TIME);
            if (type == Type.Rotate)
                TurnBy(turn * MathUtil.Lerp(KEY_TURN_SPEED, KEY_TURN_SPEED_MAX, ramp) * dt);
            else
                SlideBy(-turn * MathUtil.Lerp(KEY_SLIDE_SPEED, KEY_SLIDE_SPEED_MAX, ramp) * dt);
        }
        else
        {
            _turnHeldTime = 0f;
            FollowStick(input.PadStick, dt);
        }

        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.W) || input.GetPadButtonDown(PadButton.A))
            FireByKey();
    }

    /// <summary>+1 while only a turn-left key is held, −1 while only a turn-right key is, else 0.</summary>
    private static float TurnKeys(InputState input)
    {
        bool left = input.GetKey(Key.Left) || input.GetKey(Key.A) || input.GetPadButton(PadButton.DPadLeft);
        bool right = input.GetKey(Key.Right) || input.GetKey(Key.D) || input.GetPadButton(PadButton.DPadRight);
        return left == right ? 0f : left ? 1f : -1f;
    }

    // the stick points the barrel where it points, as a finger on the screen would; let go, the aim stays
    private void FollowStick(Vector2 stick, float dt)
    {
        if (stick == Vector2.Zero)
            return;
        if (type == Type.Rotate)
            BaseObject.Transform.Rotation = TurnTo(Vector3.Normalize(new Vector3(stick.X, stick.Y, 0f)));
        else
            SlideBy(stick.X * KEY_SLIDE_SPEED_MAX * dt);
    }

    /// <summary>Turns the barrel counter-clockwise by <paramref name="degrees"/>; all the way round, as the pointer can.</summary>
    private void TurnBy(float degrees)
    {
        var up = BaseObject.Transform.Up;
        float angle = MathF.Atan2(-up.X, up.Y) * MathUtil.RAD_TO_DEG;
        BaseObject.Transform.Rotation = MathUtil.RotationZ(angle + degrees);
    }

    /// <summary>Moves a sliding cannon sideways, no further than the screen's edges, where the pointer can reach.</summary>
    private void SlideBy(float distance)
    {
        var transform = BaseObject.Transform;
        var at = transform.Position;
        float x = at.X + distance;
        if (Engine.MainCamera is { } camera)
        {
            float middle = camera.Transform.Position.X;
            x = Math.Clamp(x, middle - camera.HalfWidth, middle + camera.HalfWidth);
        }

        transform.Position = new Vector3(x, at.Y, at.Z);
        SlidByKeys = true;
    }

    /// <summary>A fire key: the same shot a touch would make, at a point straight along the barrel (or from <see cref="SlidingShotX"/> for a sliding cannon).</summary>
    private void FireByKey()
    {
        if (isCannonPointerDown || !NoBombRain())
            return;
        var from = BaseObject.Transform.Position;
        Shoot(type == Type.Rotate ? from + (BaseObject.Transform.Up * KEY_AIM_REACH) : new Vector3(SlidingShotX(), from.Y, from.Z));
    }

    /// <summary>
    /// Where along x a sliding cannon fired now would shoot from: where the keys slid it, or else
    /// under the pointer, where a click would take it. The aim guide draws from the same place.
    /// </summary>
    public float SlidingShotX()
    {
        if (!SlidByKeys && Engine.MainCamera is { } camera)
            return camera.ScreenToWorld(Engine.Input.PointerPosition).X;
        return BaseObject.Transform.Position.X;
    }
}
