/*
 * Starts beadfall.dll under dotnet as a child process and hands its exit code and both output
 * streams back to the calling test.
 */
using System.Diagnostics;

namespace Beadfall.App.Tests;

/// <summary>Runs the real <c>beadfall</c> executable that sits beside the tests.</summary>
internal static class AppProcess
{
    public static (int ExitCode, string Stdout, string Stderr) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "beadfall.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both reads start before the wait, because a child that fills an unread pipe blocks on
        // its next write and would then run into the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("beadfall did not exit within two minutes");
        }

        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
