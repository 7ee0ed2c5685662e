/*
 * Has four threads log 20000 lines each into one sink, so writes that overlap inside the sink can
 * show up as a count below 80000.
 */
using System.Threading;
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Tests.Core;

public class LogTests
{
    [Fact]
    public void Lines_logged_from_several_threads_at_once_all_reach_a_sink_that_is_not_thread_safe()
    {
        const int THREADS = 4;
        const int LINES = 20000;
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);

        var writers = Enumerable.Range(0, THREADS).Select(t => new Thread(() =>
        {
            for (int i = 0; i < LINES; i++)
                log.Info("line");
        })).ToList();
        writers.ForEach(w => w.Start());
        // A writer still running after 30 seconds fails here, before the count is read.
        writers.ForEach(w => Assert.True(w.Join(TimeSpan.FromSeconds(30))));

        Assert.Equal(THREADS * LINES, sink.Lines.Count);
    }
}
