using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Time;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Shop;
using Beadfall.Game.Templates;
using Beadfall.Game.Tests.Texts;
using Beadfall.Game.Track;
using Kelto.UI;

namespace Beadfall.Game.Tests.Shop;

/// <summary>
/// A scene holding only the game's dialog layer (with the toast and the reward services), on a
/// fixed step, a fresh store and a set wall clock, with a given coin balance.
/// </summary>
internal sealed class ShopRig
{
    public const float STEP = 1f / 60f;

    public static readonly DateTime Now = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    public ShopRig(int coins = CurrencyController.DEFAULT_CURRENCY)
    {
        Host = new HeadlessHost(new EngineOptions { Seed = 1, WallClock = Clock, ContentDirectory = TestTexts.Content }, STEP);
        Engine.Log.AddSink(Lines);
        TestTexts.Load(Engine);
        CPlayerPrefs.useRijndael = true;
        CurrencyController.SetBalance(coins);
        DialogController controller = null!;
        Engine.Build(() => controller = DialogTemplates.Create(Engine));
        Controller = controller;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public ManualWallClock Clock { get; } = new(Now);

    public DialogController Controller { get; }

    public MemoryLogSink Lines { get; } = new();

    public static KeltoToast Toast => KeltoToast.instance!;

    /// <summary>Frames in <paramref name="seconds"/>, rounded up.</summary>
    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds / STEP) + 1;

    public void Wait(float seconds) => Host.Step(Frames(seconds));

    /// <summary>Opens the shop as the map's button does and lets its pop-in finish.</summary>
    public ShopDialog OpenShop(int tab = ShopDialog.BOOSTER_TAB)
    {
        var shop = ShopDialog.Open(tab)!;
        Wait(DialogAnimations.SHOW_TIME);
        return shop;
    }

    /// <summary>The object at <paramref name="path"/> under <paramref name="root"/>, matching names level by level.</summary>
    public static SceneObject Find(SceneObject root, params string[] path)
    {
        var at = root.Transform;
        foreach (string name in path)
            at = at.Children.First(c => c.SceneObject.Name == name || c.SceneObject.Name == name + "Holder");
        return at.SceneObject;
    }

    /// <summary>Taps the middle of the first button under <paramref name="root"/>.</summary>
    public void TapButton(SceneObject root)
    {
        var button = root.GetComponentInChildren<Button>()!;
        var centre = button.GetComponent<RectTransform>()!.GetCanvasRect().Center;
        Host.Tap(centre.X, centre.Y);
    }
}
