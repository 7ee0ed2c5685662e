using System.Runtime;
using Beadfall.App.Cli;

namespace Beadfall.App.Hosting;

/// <summary>
/// Compiles the start-up's code ahead of the main thread: each run records which methods it
/// compiled into a profile in the cache folder, and the next run of the same kind compiles them on
/// background threads while the main thread opens the window, so the first frame finds them ready.
/// A missing or unreadable profile only means this run starts the usual way and writes a new one.
/// </summary>
internal static class StartupJit
{
    /// <summary>Starts replaying and recording the profile of this kind of run; returns at once.</summary>
    public static void Start(CommandLine command, AppPaths paths)
    {
        try
        {
            Directory.CreateDirectory(paths.CacheDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return; // without a cache folder the start is only slower
        }

        ProfileOptimization.SetProfileRoot(paths.CacheDirectory);
        ProfileOptimization.StartProfile(ProfileName(command));
    }

    // a level, home and a headless run each compile a different set of methods first
    private static string ProfileName(CommandLine command) =>
        command.Headless ? "headless.jitprofile"
        : command.Level is not null ? "window-level.jitprofile"
        : "window.jitprofile";
}
