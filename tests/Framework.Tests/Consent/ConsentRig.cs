using System.Threading;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.Consent;
using Kelto.Core;
using Kelto.Core.Settings;
using Kelto.Vendors.Consent;

namespace Kelto.Tests.Consent;

/// <summary>
/// One run of the app as far as consent goes: a headless engine over a folder of its own, holding a
/// small notice and the data folder that later runs of the same folder share. The platform's ready
/// report is held back until the test sends it from a thread of its own.
/// </summary>
internal sealed class ConsentRig
{
    public const string NOTICE = """
        {
          "version": 1,
          "purposes": [ { "id": "ads", "text": "consent.purpose.ads" } ],
          "vendors": [
            { "id": "c:applovin-DdCYjcx2", "name": "AppLovin", "text": "consent.vendor.applovin" },
            { "id": "facebook", "name": "Facebook", "text": "consent.vendor.facebook" },
          ]
        }
        """;

    private Action? _report;

    public ConsentRig(string folder, string notice = NOTICE, ConsentAnswer answer = ConsentAnswer.None, bool reset = false)
    {
        string content = Path.Combine(folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "consent"));
        File.WriteAllText(Path.Combine(content, ConsentNotice.RESOURCE_NAME), notice);
        Directory.CreateDirectory(Path.Combine(content, "localization"));
        File.WriteAllText(Path.Combine(content, "localization", "Localization.json"), """{ "base_language": "en", "items": [] }""");
        Host = new HeadlessHost(new EngineOptions { Seed = 1, ContentDirectory = content, DataDirectory = Path.Combine(folder, "data") });
        Host.Engine.Log.AddSink(Lines);
        using var scope = EngineContext.Enter(Host.Engine);
        KeltoSettings.Shared = new KeltoSettings { CMP_Settings = new DidomiSettings() };
        KeltoFoundation.Start(Host.Engine);
        ConsentStart.Options.Answer = answer;
        ConsentStart.Options.ResetConsent = reset;
        Platform.StartWorker = (_, report) => _report = report;
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Lines { get; } = new();

    public ConsentPlatform Platform => ConsentPlatform.For(Host.Engine);

    public ConsentNoticeView? View => Platform.View;

    public CMPManager Manager { get; private set; } = null!;

    /// <summary>Makes the manager and calls Init, as start-up does, and runs its first frame; the platform is not ready yet.</summary>
    public ConsentRig Start()
    {
        Host.Engine.Build(() => Manager = Host.Engine.Instantiate(CMPManager.Template, Vector3.Zero).GetComponent<CMPManager>()!);
        using (EngineContext.Enter(Host.Engine))
            Manager.Init();
        Host.Step();
        return this;
    }

    /// <summary>Sends the ready report from another thread, as the platform does; runs no frame.</summary>
    public void ReportReadyFromWorker()
    {
        var report = _report ?? throw new InvalidOperationException("the platform was not initialised");
        var worker = new Thread(() => report()) { IsBackground = true };
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(30)), "the ready report did not end");
    }

    /// <summary>Start, the ready report and the frames until the manager has seen it and the notice (if any) has opened.</summary>
    public ConsentRig StartReady()
    {
        Start();
        ReportReadyFromWorker();
        Host.Step(3);
        return this;
    }

    public void PressBack()
    {
        Host.Pointer.SetKey(Beadfall.Engine.Input.Key.Escape, true);
        Host.Step();
        Host.Pointer.SetKey(Beadfall.Engine.Input.Key.Escape, false);
        Host.Step();
    }

    /// <summary>A real press and release on a button of the notice.</summary>
    public void Tap(Beadfall.Engine.UI.Selectable target)
    {
        var centre = target.RectTransform.GetCanvasRect().Center;
        Host.Tap(centre.X, centre.Y);
    }

    /// <summary>The engine's flow for a query outside a frame.</summary>
    public T Ask<T>(Func<T> query)
    {
        using var scope = EngineContext.Enter(Host.Engine);
        return query();
    }
}
