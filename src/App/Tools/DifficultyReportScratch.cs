using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Beadfall.App.Tools;

/// <summary>
/// The temporary folder of one batch of child games. Its name carries the id of the process that
/// owns it, so a batch that was killed before it could tidy up leaves a folder the next batch
/// recognizes and removes once that process is gone.
/// </summary>
internal static class DifficultyReportScratch
{
    public const string PREFIX = "beadfall-report-";

    /// <summary>Makes this process's folder under <paramref name="root"/>: the prefix, the process id and a fresh suffix.</summary>
    public static string Create(string root)
    {
        string name = string.Create(CultureInfo.InvariantCulture, $"{PREFIX}{Environment.ProcessId}-{Guid.NewGuid():N}");
        string path = Path.Combine(root, name);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// Removes the batch folders under <paramref name="root"/> whose owner has ended; a folder whose
    /// owner still runs, or whose name names no owner, is kept. Each removal, and each folder that
    /// could not be removed, gets a line on <paramref name="progress"/>.
    /// </summary>
    public static void RemoveStale(string root, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        string[] folders;
        try
        {
            folders = Directory.GetDirectories(root, PREFIX + "*");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            progress.WriteLine($"difficulty-report: could not look for old temporary folders in {root}: {ex.Message}");
            return;
        }

        foreach (string folder in folders)
        {
            if (OwnerOf(Path.GetFileName(folder)) is not int owner || IsOwnerRunning(owner, folder))
                continue;
            try
            {
                Directory.Delete(folder, recursive: true);
                progress.WriteLine($"difficulty-report: removed {folder}, left by an earlier batch (process {owner}) that did not end cleanly");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                progress.WriteLine($"difficulty-report: could not remove {folder}, left by an earlier batch: {ex.Message}");
            }
        }
    }

    /// <summary>The owner's process id in a folder name made by <see cref="Create"/>, or null for any other name.</summary>
    public static int? OwnerOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!name.StartsWith(PREFIX, StringComparison.Ordinal))
            return null;
        string rest = name[PREFIX.Length..];
        int dash = rest.IndexOf('-', StringComparison.Ordinal);
        if (dash <= 0 || !int.TryParse(rest.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id <= 0)
            return null;
        return id;
    }

    // a process that started after the folder last changed took over a freed id and is not the owner
    private static bool IsOwnerRunning(int id, string folder)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return process.StartTime.ToUniversalTime() <= Directory.GetLastWriteTimeUtc(folder) + TimeSpan.FromSeconds(1);
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        catch (Win32Exception)
        {
            // a process we may not look into may well be the owner
            return true;
        }
    }
}
