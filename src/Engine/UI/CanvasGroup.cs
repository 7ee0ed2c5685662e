using Beadfall.Engine.Core;

namespace Beadfall.Engine.UI;

/// <summary>
/// Controls a whole UI subtree at once: its transparency, whether it takes the pointer and whether
/// its buttons respond. Groups nest: alphas multiply, and any group that blocks nothing or is not
/// interactable decides for everything below it. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the opacity of every graphic below it (0..1, clamped).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = MathUtil.Clamp01(value);
    }

    /// <summary>When false, nothing below it can be the pointer's target (the pointer passes through).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, buttons and toggles below it take no presses or clicks and show as disabled.</summary>
    public bool Interactable { get; set; } = true;
}
