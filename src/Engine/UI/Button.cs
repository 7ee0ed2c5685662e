namespace Beadfall.Engine.UI;

/// <summary>A pressable element that raises <see cref="Click"/> when pressed and released over it.</summary>
public sealed class Button : Selectable
{
    /// <summary>Raised by the UI pass, before any update of the frame, when the button is clicked.</summary>
    public event Action? Click;

    public void AddListener(Action listener) => Click += listener;

    public void RemoveListener(Action listener) => Click -= listener;

    public void RemoveAllListeners() => Click = null;

    private protected override void OnClick() => Click?.Invoke();
}
