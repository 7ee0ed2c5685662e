using Beadfall.Engine.Core;
using Kelto.Core;
using Kelto.Engagement;

namespace Beadfall.Game.Meta.Shop;

/// <summary>
/// The rate gift: 10 coins each time the rewarded rate prompt reports that the player has rated.
/// One listener lives for the whole run, across scene loads; it hears the prompt only while enabled.
/// </summary>
public sealed class PlantillaRecompensaRate : Component
{
    public const string OBJECT_NAME = "PlantillaRecompensaRate";

    /// <summary>Coins per rating.</summary>
    public const int RATE_REWARD = 10;

    /// <summary>The run's listener, or none.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static PlantillaRecompensaRate? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<PlantillaRecompensaRate?> _instance = new();

    /// <summary>
    /// Makes the listener on an object of its own unless <paramref name="engine"/> already has one.
    /// A listener left by another engine (an earlier test run) is switched off first, so that only
    /// one ever credits a rating.
    /// </summary>
    public static PlantillaRecompensaRate Create(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (instance is { IsDestroyed: false } live)
        {
            if (live.Engine == engine)
                return live;
            live.Enabled = false;
        }

        var obj = engine.CreateObject(OBJECT_NAME);
        engine.KeepAcrossScenes(obj);
        return instance = obj.AddComponent<PlantillaRecompensaRate>();
    }

    /// <summary>Called by the bus for each rating.</summary>
    public void OnRateSuccess(Message message) => CurrencyController.CreditBalance(RATE_REWARD);

    protected override void OnEnable() => MessageManager.main.AddObserver(BonusRateManager.BonusRateSucessMessageID, OnRateSuccess);

    protected override void OnDisable() => MessageManager.main.RemoveObserver(BonusRateManager.BonusRateSucessMessageID, OnRateSuccess);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
