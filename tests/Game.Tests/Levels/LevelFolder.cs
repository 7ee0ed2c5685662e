using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;

namespace Beadfall.Game.Tests.Levels;

/// <summary>A content folder of its own under the temp folder, with an engine reading from it.</summary>
internal sealed class LevelFolder : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "beadfall-levels-" + Guid.NewGuid().ToString("N"));

    public LevelFolder()
    {
        Directory.CreateDirectory(Path.Combine(_root, "levels"));
        Engine = new HeadlessHost(new EngineOptions { ContentDirectory = _root }).Engine;
    }

    public GameEngine Engine { get; }

    public void Write(int level, string json) => File.WriteAllText(Path.Combine(_root, "levels", $"Level_{level}.json"), json);

    /// <summary>Copies the shipped localization file into the folder, so its texts can be loaded.</summary>
    public void CopyTexts()
    {
        Directory.CreateDirectory(Path.Combine(_root, "localization"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "localization", "Localization.json"), Path.Combine(_root, "localization", "Localization.json"));
    }

    /// <summary>Writes the framework settings file of the folder.</summary>
    public void WriteSettings(string json)
    {
        Directory.CreateDirectory(Path.Combine(_root, "settings"));
        File.WriteAllText(Path.Combine(_root, "settings", "MarloSettings.json"), json);
    }

    /// <summary>Writes the folder's localization file.</summary>
    public void WriteLocalization(string json)
    {
        Directory.CreateDirectory(Path.Combine(_root, "localization"));
        File.WriteAllText(Path.Combine(_root, "localization", "Localization.json"), json);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
