using System.Threading;

namespace Beadfall.App.Hosting;

/// <summary>
/// Ends the process when its standard input closes. A parent that holds a child's input open and
/// never writes to it closes it only by ending, however it ends (even by a kill that runs no handler
/// of its own), so a child that watches its input cannot outlive its parent.
/// </summary>
internal static class StdinCloseWatch
{
    /// <summary>The exit code of a process whose input closed, as a shell reports a hang-up.</summary>
    public const int EXIT_CODE = 129;

    /// <summary>Starts watching this process's standard input on a background thread.</summary>
    public static void Start() => Start(Console.OpenStandardInput(), () =>
    {
        Console.Error.WriteLine("beadfall: standard input closed, so the process that started this one has ended; exiting");
        Environment.Exit(EXIT_CODE);
    });

    // reads and drops whatever comes, then calls closed once the input ends
    private static void Start(Stream input, Action closed)
    {
        var thread = new Thread(() =>
        {
            var buffer = new byte[256];
            try
            {
                while (input.Read(buffer) > 0)
                {
                }
            }
            catch (IOException)
            {
                // a broken input is as closed as an ended one
            }

            closed();
        })
        {
            IsBackground = true,
            Name = "stdin close watch",
        };
        thread.Start();
    }
}
