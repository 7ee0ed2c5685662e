using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.Core.Settings;
using Kelto.Services;

namespace Kelto.Tests.Services;

/// <summary>A headless engine over a content folder of its own that holds one small localization file.</summary>
internal sealed class LocalizationRig : IDisposable
{
    /// <summary>PLAY in every language but French; SCORE with a figure; HELLO with no translation at all.</summary>
    public const string FILE = """
        {
          // a comment and trailing commas, as the shipped file has
          "base_language": "en",
          "items": [
            { "key": "PLAY", "base_value": "Play", "localized_values": [
              { "language": "es", "value": "Jugar" }, { "language": "de", "value": "Spielen" }, ] },
            { "key": "SCORE", "base_value": "Score {0:N0}", "localized_values": [
              { "language": "de", "value": "Punkte {0:N0}" } ] },
            { "key": "HELLO", "base_value": "Hello" },
          ]
        }
        """;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "kelto-localization-" + Guid.NewGuid().ToString("N"));

    public LocalizationRig(string file = FILE, params LocalizedFont[] fonts)
    {
        Directory.CreateDirectory(Path.Combine(_root, "localization"));
        File.WriteAllText(Path.Combine(_root, "localization", "Texts.json"), file);
        Host = new HeadlessHost(new EngineOptions { ContentDirectory = _root });
        Engine.Log.AddSink(Lines);
        KeltoSettings.Shared = new KeltoSettings { localizationFile = "Texts", localizedFonts = fonts };
        Manager = Engine.CreateObject("Texts").AddComponent<LocalizationManager>();
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public LocalizationManager Manager { get; }

    public MemoryLogSink Lines { get; } = new();

    /// <summary>Rewrites the file, for a later load to read.</summary>
    public void Rewrite(string file)
    {
        File.WriteAllText(Path.Combine(_root, "localization", "Texts.json"), file);
        Engine.Resources.Invalidate("localization/Texts.json");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
