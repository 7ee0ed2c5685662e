using System.Globalization;
using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Play.Boosters;

/// <summary>Shows the stock of one booster and follows every change of it.</summary>
public sealed class BoosterNumber : Component
{
    /// <summary>The booster whose stock is shown.</summary>
    public int boosterID;

    /// <summary>The text that shows the stock.</summary>
    public Text? text;

    private Action<int>? _onChanged;

    /// <summary>Shows the stock as it is now.</summary>
    public void Refresh()
    {
        if (text is not null)
            text.Value = Utils.GetBoosterNumber(boosterID).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        _onChanged ??= OnBoosterNumberChanged;
        Utils.onBoosterNumberChanged += _onChanged;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_onChanged is not null)
            Utils.onBoosterNumberChanged -= _onChanged;
    }

    private void OnBoosterNumberChanged(int id)
    {
        if (id == boosterID)
            Refresh();
    }
}
