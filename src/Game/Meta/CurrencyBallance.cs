using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Texts;
using Kelto.Services;

namespace Beadfall.Game.Meta;

/// <summary>Shows the coin (ruby) balance in its text and follows every change of it, and every language loaded.</summary>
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
        if (_onChanged is null)
        {
            _onChanged = Refresh;
            CurrencyController.onBalanceChanged += _onChanged;
            LocalizationManager.Loaded += _onChanged;
        }

        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_onChanged is null)
            return;
        CurrencyController.onBalanceChanged -= _onChanged;
        LocalizationManager.Loaded -= _onChanged;
        _onChanged = null;
    }
}
