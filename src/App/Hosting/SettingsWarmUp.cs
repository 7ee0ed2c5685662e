using System.Threading;
using Kelto.Core.Settings;
using Kelto.Services;

namespace Beadfall.App.Hosting;

/// <summary>
/// Reads the framework's settings and the localization file once on a worker while the window opens, and throws the result
/// away: the engine's own read, on the main thread, then finds the reader's code compiled and every
/// settings type looked at once, which is most of what a first read costs.
/// </summary>
internal static class SettingsWarmUp
{
    /// <summary>Starts the read; returns at once. A missing or unreadable file warms nothing, and the engine's read reports it.</summary>
    public static void Begin(string contentDirectory)
    {
        string path = Path.Combine(contentDirectory, KeltoSettings.RESOURCE_NAME);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                _ = KeltoSettingsReader.Read(File.ReadAllText(path));

                // the texts' reader too: the framework's start reads the localization file on the main thread
                string texts = Path.Combine(contentDirectory, LocalizationManager.FOLDER + LocalizationManager.DEFAULT_FILE + ".json");
                if (File.Exists(texts))
                    _ = LocalizationFile.Parse(File.ReadAllText(texts));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // the engine's read meets the same problem and logs it
            }
        });
    }
}
