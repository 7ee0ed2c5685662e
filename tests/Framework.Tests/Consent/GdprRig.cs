using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;
using Beadfall.Engine.UI;
using Kelto.Consent;
using Kelto.Core;
using Kelto.Core.Settings;
using Kelto.Vendors.ConsentDialogs;

namespace Kelto.Tests.Consent;

/// <summary>
/// One run of the GDPR path, headless: the framework started with settings that choose the GDPR
/// dialogs, the framework's store in a data folder that later runs of the same test share, and the
/// GDPR manager made as start-up makes it. Dialogs are answered through their own buttons.
/// </summary>
internal sealed class GdprRig
{
    // past the 0.3 s of a popup's show or hide at 60 frames a second
    private const int ANIMATION_FRAMES = 30;

    public GdprRig(string dataFolder, GdprApplies applies = GdprApplies.Always, string productName = "Beadfall", string startup = VendorConsent.GDPR_DIALOG_PATH)
    {
        Host = new HeadlessHost(new EngineOptions { DataDirectory = dataFolder, ProductName = productName });
        Engine.Log.AddSink(Lines);
        using (EngineContext.Enter(Engine))
            KeltoSettings.Shared = new KeltoSettings { logoStartup = startup, gdprApplies = applies };
        KeltoFoundation.Start(Engine);
        Engine.Build(() => Manager = Engine.Instantiate(GDPRManager.Template, default).GetComponent<GDPRManager>()!);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public MemoryLogSink Lines { get; } = new();

    public GDPRManager Manager { get; private set; } = null!;

    /// <summary>How many times start-up's callback has run.</summary>
    public int Closed { get; private set; }

    public TermsOfServiceDialog? Terms => Engine.FindObjectOfType<TermsOfServiceDialog>();

    public ConsentDialog? Consent => Engine.FindObjectOfType<ConsentDialog>();

    public ConsentState Ads => In(() => ConsentStates.Get(GDPRManager.ADS_CONSENT));

    public ConsentState Analytics => In(() => ConsentStates.Get(GDPRManager.ANALYTICS_CONSENT));

    /// <summary>What start-up does on this path: asks for consent if it is needed.</summary>
    public void StartPrivacyStep()
    {
        In(() => Manager.TryShowGDPRConsent(() => Closed++));
        Host.Step(ANIMATION_FRAMES);
    }

    /// <summary>Presses the button labelled by <paramref name="key"/> with the pointer, then lets any dialog finish its animation.</summary>
    public void Press(string key)
    {
        var buttons = new List<Button>();
        Engine.FindObjectsOfType(buttons);
        var centre = buttons.Single(b => b.SceneObject.Name == key).RectTransform.GetCanvasRect().Center;
        Host.Tap(centre.X, centre.Y);
        Host.Step(ANIMATION_FRAMES);
    }

    public void PressEscape()
    {
        Host.Pointer.SetKey(Key.Escape, true);
        Host.Step();
        Host.Pointer.SetKey(Key.Escape, false);
        Host.Step(ANIMATION_FRAMES);
    }

    public T In<T>(Func<T> read)
    {
        using var scope = EngineContext.Enter(Engine);
        return read();
    }

    public void In(Action act)
    {
        using var scope = EngineContext.Enter(Engine);
        act();
    }
}
