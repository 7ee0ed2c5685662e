using Beadfall.Engine.Core;
using Kelto.Services;

namespace Beadfall.Game.Tests.Texts;

/// <summary>
/// Loads the shipped localization file into an engine whose content folder holds it, in one
/// language, as the app does at start: the engine's text service is made when it has none, and
/// frames run until the load is done (a load may take a routine's frames).
/// </summary>
internal static class TestTexts
{
    public const string FILE = "Localization";

    /// <summary>The shipped content folder, copied beside the tests.</summary>
    public static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    private const int MAX_FRAMES = 120;

    public static LocalizationManager Load(GameEngine engine, string language = "en")
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        var manager = LocalizationManager.instance ?? engine.Instantiate(LocalizationManager.Template, default).GetComponent<LocalizationManager>()!;
        manager.LoadLocalizedText(FILE, language);
        for (int frame = 0; frame < MAX_FRAMES && !manager.IsReady(); frame++)
            engine.RunFrame();
        Assert.True(manager.IsReady(), $"the {language} texts did not load");
        return manager;
    }
}
