using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Play;

/// <summary>
/// A brief, small shake of the drawn view after a big match. It moves only the camera's
/// <see cref="Camera.RenderOffset"/>, so the pointer still maps to the same world point and nothing
/// in play moves; the wobble is a fixed damped pattern on game time (no random numbers), so it
/// stops with a paused game and leaves every seeded game as it was.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>Seconds a shake lasts.</summary>
    public const float DURATION = 0.32f;

    /// <summary>The largest shift in world units, for the strongest shake (the background reaches 0.2 past each edge).</summary>
    public const float MAX_AMPLITUDE = 0.12f;

    private const float FREQUENCY_X = 29f;
    private const float FREQUENCY_Y = 23f;

    private Camera? _camera;
    private float _amplitude;
    private float _age = DURATION;

    /// <summary>Whether a shake is under way.</summary>
    public bool IsShaking => _age < DURATION;

    /// <summary>
    /// Starts a shake of <paramref name="strength"/> (0 to 1, of <see cref="MAX_AMPLITUDE"/>); a
    /// stronger one replaces a weaker one under way, a weaker one leaves it be.
    /// </summary>
    public void Kick(float strength)
    {
        float amplitude = MathUtil.Clamp01(strength) * MAX_AMPLITUDE;
        if (IsShaking && CurrentAmplitude() >= amplitude)
            return;
        _amplitude = amplitude;
        _age = 0f;
    }

    /// <summary>The shake of the scene's main camera, or none when the camera carries no shake.</summary>
    public static CameraShake? Of(GameEngine engine) => engine.MainCamera?.GetComponent<CameraShake>();

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera is null)
            return;
        if (!IsShaking)
        {
            _camera.RenderOffset = Vector2.Zero;
            return;
        }

        _age += Engine.Time.DeltaTime;
        float a = CurrentAmplitude();
        _camera.RenderOffset = new Vector2(a * MathF.Sin(_age * FREQUENCY_X * MathF.Tau), a * MathF.Sin(_age * FREQUENCY_Y * MathF.Tau + 1.3f));
    }

    protected override void OnDisable()
    {
        if (_camera is not null)
            _camera.RenderOffset = Vector2.Zero;
    }

    // fades out quadratically over the shake's life
    private float CurrentAmplitude()
    {
        float left = 1f - MathUtil.Clamp01(_age / DURATION);
        return _amplitude * left * left;
    }
}
