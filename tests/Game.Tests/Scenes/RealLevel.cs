using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Scenes;
using Beadfall.Game.Tests.Texts;

namespace Beadfall.Game.Tests.Scenes;

/// <summary>
/// The real build list and level scene, with the shipped content and a fresh store in
/// <c>dataDirectory</c> (a <see cref="TempFolder"/> the test owns), as <c>beadfall --level N</c> opens them:
/// for the bot by default, or as a window run with a person at the controls; with the texts of
/// <c>language</c> when one is given.
/// </summary>
internal static class RealLevel
{
    public static HeadlessHost Open(int level, ulong seed, string dataDirectory, bool playerAtControls = false, string? language = null)
    {
        var host = new HeadlessHost(new EngineOptions
        {
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            DataDirectory = dataDirectory,
            Seed = seed,
            PlayerAtControls = playerAtControls,
        });
        if (language is not null)
            TestTexts.Load(host.Engine, language);
        GameScenes.Register(host.Engine);
        host.Engine.Scenes.LoadNow(GameScenes.PlayLevel(host.Engine, level));
        return host;
    }
}
