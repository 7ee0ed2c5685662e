using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Texts;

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
            text.Value = GameNumbers.Whole(CurrencyController.GetBalance());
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
