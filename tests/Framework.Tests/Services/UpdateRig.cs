using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.UI;
using Kelto.Core.Settings;
using Kelto.Services;
using Kelto.Vendors.Update;

namespace Kelto.Tests.Services;

/// <summary>A headless engine of a given app version with the update manager on it, its frames a tenth of a real second each.</summary>
internal sealed class UpdateRig
{
    public const float STEP = 0.1f;

    // a bound on how long a broken test may hang, never a timing the test depends on
    private static readonly TimeSpan _safety = TimeSpan.FromSeconds(30);

    public UpdateRig(string feedUrl, string appVersion = "1.2.0", HttpMessageHandler? transport = null)
    {
        Host = new HeadlessHost(new EngineOptions { Seed = 1, Version = appVersion }, STEP);
        Host.Engine.Log.AddSink(Lines);
        if (transport is not null)
            Host.Engine.Web.UseHandler(transport);
        UpdateMananger manager = null!;
        Host.Engine.Build(() => manager = Host.Engine.Instantiate(UpdateMananger.Template, Vector3.Zero).GetComponent<UpdateMananger>()!);
        manager.settings = new KeltoSettings { updateFeedUrl = feedUrl };
        Manager = manager;
        Host.Step(); // the manager starts and asks for the information
    }

    public HeadlessHost Host { get; }

    public UpdateMananger Manager { get; }

    public MemoryLogSink Lines { get; } = new();

    public UpdateAvailablePopup? Popup => Host.Engine.Find(UpdateAvailablePopup.NAME)?.GetComponentInChildren<UpdateAvailablePopup>();

    /// <summary>Waits for the feed's reply off the engine's clock, then runs a frame for the check to take it.</summary>
    public async Task Answered()
    {
        await Manager.InfoRequest!.Completion.WaitAsync(_safety);
        Host.Step();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Round(seconds / STEP));

    public void Tap(string buttonName)
    {
        var centre = Host.Engine.Find(buttonName)!.GetComponent<RectTransform>()!.GetCanvasRect().Center;
        Host.Tap(centre.X, centre.Y);
    }

    /// <summary>The code named by the check's error line, or null when it logged none.</summary>
    public string? CheckError() => LineAfter(UpdateMananger.LOG_PREFIX + "Error checking for app update: ");

    public string? StartError() => LineAfter(UpdateMananger.LOG_PREFIX + "Error starting app update: ");

    private string? LineAfter(string start) =>
        Lines.Lines.Select(l => l.Message).FirstOrDefault(m => m.StartsWith(start, StringComparison.Ordinal))?[start.Length..];
}
