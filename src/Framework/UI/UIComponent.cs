using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Beadfall.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// The base of animated UI components: a shake, a pulse and a twist of its own object, each a
/// routine on the real clock built from the object's <see cref="UIAnimation"/>s, so they play
/// while the game is paused. Starting an effect stops the one of the same kind that is running;
/// effects of different kinds can run together.
/// </summary>
public class UIComponent : Component
{
    private RectTransform? _rectTransform;
    private CanvasGroup? _canvasGroup;
    private Routine? _shake;
    private Routine? _pulse;
    private Routine? _twist;

    /// <summary>The object's UI rectangle, added on first use when it has none.</summary>
    public RectTransform RectTransform => _rectTransform is { IsDestroyed: false }
        ? _rectTransform
        : _rectTransform = GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    /// <summary>The object's transparency group, added on first use when it has none.</summary>
    public CanvasGroup CanvasGroup => _canvasGroup is { IsDestroyed: false }
        ? _canvasGroup
        : _canvasGroup = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();

    /// <summary>
    /// Moves the object left and right of <paramref name="origX"/> by <paramref name="shakeForce"/>,
    /// <paramref name="shakeAmount"/> times, each move lasting <paramref name="shakeAnimDuration"/>
    /// real seconds, then back to <paramref name="origX"/>.
    /// </summary>
    public Routine Shake(float origX, int shakeAmount, float shakeForce, float shakeAnimDuration)
    {
        StopRoutine(_shake);
        return _shake = StartRoutine(Shaking(origX, shakeAmount, shakeForce, shakeAnimDuration));
    }

    /// <summary>
    /// Grows the object to <paramref name="origScale"/> × <paramref name="pulseForce"/> and back,
    /// <paramref name="pulseAmount"/> times, each beat lasting <paramref name="pulseAnimDuration"/> real seconds.
    /// </summary>
    public Routine Pulse(float origScale, int pulseAmount, float pulseForce, float pulseAnimDuration)
    {
        StopRoutine(_pulse);
        return _pulse = StartRoutine(Pulsing(origScale, pulseAmount, pulseForce, pulseAnimDuration));
    }

    /// <summary>
    /// Turns the object to −<paramref name="twistForce"/> degrees, swings it <paramref name="twistAmount"/>
    /// times between ±<paramref name="twistForce"/>, then turns it back to 0; each turn lasts
    /// <paramref name="twistAnimDuration"/> real seconds.
    /// </summary>
    public Routine Twist(int twistAmount, float twistForce, float twistAnimDuration)
    {
        StopRoutine(_twist);
        return _twist = StartRoutine(Twisting(twistAmount, twistForce, twistAnimDuration));
    }

    private IEnumerator<object?> Shaking(float origX, int shakeAmount, float shakeForce, float duration)
    {
        for (int i = 0; i < shakeAmount; i++)
        {
            UIAnimation.PositionX(RectTransform, i % 2 == 0 ? origX - shakeForce : origX + shakeForce, duration).Play();
            yield return Wait.Realtime(duration);
        }

        UIAnimation.PositionX(RectTransform, origX, duration).Play();
    }

    private IEnumerator<object?> Pulsing(float origScale, int pulseAmount, float pulseForce, float duration)
    {
        float half = duration * 0.5f;
        for (int i = 0; i < pulseAmount; i++)
        {
            UIAnimation.ScaleX(RectTransform, origScale * pulseForce, half).Play();
            UIAnimation.ScaleY(RectTransform, origScale * pulseForce, half).Play();
            yield return Wait.Realtime(half);
            UIAnimation.ScaleX(RectTransform, origScale, half).Play();
            UIAnimation.ScaleY(RectTransform, origScale, half).Play();
            yield return Wait.Realtime(half);
        }
    }

    private IEnumerator<object?> Twisting(int twistAmount, float twistForce, float duration)
    {
        UIAnimation.RotationZ(RectTransform, 0f, -twistForce, duration).Play();
        yield return Wait.Realtime(duration);
        float angle = -twistForce;
        for (int i = 0; i < twistAmount; i++)
        {
            float from = i % 2 == 0 ? -twistForce : twistForce;
            angle = -from;
            UIAnimation.RotationZ(RectTransform, from, angle, duration).Play();
            yield return Wait.Realtime(duration);
        }

        UIAnimation.RotationZ(RectTransform, angle, 0f, duration).Play();
        yield return Wait.Realtime(duration);
    }
}
