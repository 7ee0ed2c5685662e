using Beadfall.Engine.Core;

namespace Beadfall.Game.Meta;

/// <summary>The coin balance. Every change is written to disk at once.</summary>
public static class CurrencyController
{
    public const string CURRENCY = "coins";
    public const int DEFAULT_CURRENCY = 10;

    private static readonly EngineLocal<Action?> _onBalanceChanged = new();
    private static readonly EngineLocal<Action<int>?> _onBallanceIncreased = new();

    /// <summary>Raised after every credit and every successful debit.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static event Action? onBalanceChanged
    {
        add => _onBalanceChanged.Value += value;
        remove => _onBalanceChanged.Value -= value;
    }
#pragma warning restore IDE1006

    /// <summary>Raised after every credit with the amount credited, after <see cref="onBalanceChanged"/>.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static event Action<int>? onBallanceIncreased
    {
        add => _onBallanceIncreased.Value += value;
        remove => _onBallanceIncreased.Value -= value;
    }
#pragma warning restore IDE1006

    /// <summary>The saved balance; <see cref="DEFAULT_CURRENCY"/> on a fresh install.</summary>
    public static int GetBalance() => CPlayerPrefs.GetInt(CURRENCY, DEFAULT_CURRENCY);

    public static void CreditBalance(int value)
    {
        SetBalance(GetBalance() + value);
        _onBalanceChanged.Value?.Invoke();
        _onBallanceIncreased.Value?.Invoke(value);
    }

    /// <summary>Takes <paramref name="value"/> coins when the balance covers them; otherwise changes nothing and returns false.</summary>
    public static bool DebitBalance(int value)
    {
        int balance = GetBalance();
        if (value > balance)
            return false;
        SetBalance(balance - value);
        _onBalanceChanged.Value?.Invoke();
        return true;
    }

    /// <summary>Stores the balance and writes it to disk; raises no event.</summary>
    public static void SetBalance(int value)
    {
        CPlayerPrefs.SetInt(CURRENCY, value);
        CPlayerPrefs.Save();
    }
}
