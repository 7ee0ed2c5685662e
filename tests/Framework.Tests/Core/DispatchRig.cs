using System.Threading;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.Core;

namespace Kelto.Tests.Core;

/// <summary>A headless engine whose dispatcher was made on the test thread, which is therefore the main thread.</summary>
internal sealed class DispatchRig
{
    /// <summary>A safety bound for waits on other threads; the tests never rely on timing.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public DispatchRig()
    {
        Host = new HeadlessHost(new EngineOptions { Seed = 1 });
        Host.Engine.Log.AddSink(Lines);
        Dispatcher = Dispatcher.Create(Host.Engine);
        Host.Step(); // the dispatcher's first frame
    }

    public HeadlessHost Host { get; }

    public Dispatcher Dispatcher { get; }

    public MemoryLogSink Lines { get; } = new();

    /// <summary>Runs <paramref name="work"/> on a thread of its own and waits until it has ended.</summary>
    public static void OnOtherThread(Action work)
    {
        var thread = new Thread(() => work()) { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(Patience), "the background work did not end");
    }
}
