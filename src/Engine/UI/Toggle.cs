namespace Beadfall.Engine.UI;

/// <summary>An on/off switch that flips when clicked and shows its <see cref="Checkmark"/> while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _checkmark;

    /// <summary>Raised with the new value whenever <see cref="IsOn"/> changes, by a click or by code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Enabled while the toggle is on and disabled while it is off.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/> (for loading a saved setting).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    private protected override void OnClick() => IsOn = !IsOn;

    private void ShowCheckmark()
    {
        if (_checkmark is not null && !_checkmark.IsDestroyed)
            _checkmark.Enabled = _isOn;
    }
}
