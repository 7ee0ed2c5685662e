using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Scenes;

namespace Beadfall.Game.Tests.Map;

/// <summary>
/// The game's build list on a headless host with a fresh store. The content is the dev levels,
/// or a folder of its own holding <c>records</c> copies of level 1, for a list longer than the screen.
/// </summary>
internal sealed class MapRig : IDisposable
{
    private static readonly string s_devContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly string? _folder;

    public MapRig(int? records = null)
    {
        string content = s_devContent;
        if (records is int count)
        {
            _folder = Path.Combine(Path.GetTempPath(), "beadfall-map-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(_folder, "levels"));
            string json = File.ReadAllText(Path.Combine(s_devContent, "levels", "Level_1.json"));
            for (int level = 1; level <= count; level++)
                File.WriteAllText(Path.Combine(_folder, "levels", $"Level_{level}.json"), json);
            content = _folder;
        }

        Host = new HeadlessHost(new EngineOptions { ContentDirectory = content, Seed = 1 });
        CPlayerPrefs.Bind(Engine.Prefs, Engine.Log);
        CPlayerPrefs.useRijndael = true;
        GameScenes.Register(Engine);
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    /// <summary>The map's buttons in list order, once the map is open and its buttons have had their first frame.</summary>
    public IReadOnlyList<LevelButton> Buttons =>
        [.. MapController.Instance!.levelButtons!.Transform.Children.Select(t => t.SceneObject.GetComponent<LevelButton>()!)];

    /// <summary>Opens the map with this saved progress and lets its first frame run.</summary>
    public void OpenMap(int unlocked, params (int Level, int Stars)[] stars)
    {
        LevelController.SetUnlockLevel(unlocked);
        foreach (var (level, count) in stars)
            LevelController.SetNumStar(level, count);
        Engine.Scenes.LoadNow(GameScenes.MAP_SCENE);
        Host.Step(2);
    }

    /// <summary>Taps the middle of a button as drawn.</summary>
    public void Tap(LevelButton button)
    {
        var centre = button.button!.RectTransform.GetCanvasRect().Center;
        Host.Tap(centre.X, centre.Y);
    }

    /// <summary>Whether the button lies wholly inside the list's visible window.</summary>
    public static bool InView(LevelButton button)
    {
        var view = MapController.Instance!.scrollView!.Viewport.GetCanvasRect();
        var rect = button.button!.RectTransform.GetCanvasRect();
        return rect.Y >= view.Y && rect.YMax <= view.YMax;
    }

    public static int LitStars(LevelButton b) =>
        new[] { b.star1, b.star2, b.star3 }.Count(s => s!.ActiveSelf) is var n && b.stars!.ActiveSelf ? n : 0;

    public void Dispose()
    {
        if (_folder is not null)
            Directory.Delete(_folder, recursive: true);
    }
}
