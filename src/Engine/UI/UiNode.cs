namespace Beadfall.Engine.UI;

/// <summary>One live graphic as the UI walk found it: where it lies and what its ancestors say about it.</summary>
internal struct UiNode
{
    public Graphic Graphic;

    /// <summary>The button or toggle whose state tints this graphic, if any.</summary>
    public Selectable? StateOwner;

    public UiRect Layout;

    public Matrix3x2 ToCanvas;

    /// <summary>Product of the alphas of the transparency groups above it.</summary>
    public float Alpha;

    /// <summary>Every transparency group above it lets it take the pointer.</summary>
    public bool BlocksRaycasts;

    /// <summary>Every transparency group above it is interactable.</summary>
    public bool Interactable;

    public bool HasClip;

    /// <summary>The intersection of the viewports of the scroll views above it (when <see cref="HasClip"/>).</summary>
    public UiRect Clip;
}
