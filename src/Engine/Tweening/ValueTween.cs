using Beadfall.Engine.Core;

namespace Beadfall.Engine.Tweening;

/// <summary>Runs a number from one value to another and hands each step's value to a callback.</summary>
internal sealed class ValueTween(SceneObject owner, float from, float to, float durationOrSpeed, Action<float> onValue) : Tween<float>(owner, durationOrSpeed)
{
    private protected override float ReadCurrent() => from;

    private protected override void Write(float value) => onValue(value);

    private protected override float Evaluate(float start, float eased) => start + (to - start) * eased;

    private protected override float LengthBetween(float start) => MathF.Abs(to - start);
}
