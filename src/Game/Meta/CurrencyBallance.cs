using System.Globalization;
using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta;

/// <summary>Shows the coin (ruby) balance in its text and follows every change of it.</summary>
public sealed class CurrencyBallance : Component
{
    /// <summary>The text that shows the balance.</summary>
    public Text? text;

    private Action? _onChanged;

    /// <summary>Shows the balance as it is now.</summary>
    public void Refresh()
    {
        if (text is not null)
            text.Value = CurrencyController.GetBalance().ToString("N0", CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        _onChanged ??= Refresh;
        CurrencyController.onBalanceChanged += _onChanged;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_onChanged is not null)
            CurrencyController.onBalanceChanged -= _onChanged;
    }
}
