using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Map;
using Beadfall.Game.Scenes;

namespace Beadfall.Game.Tests.Map;

/// <summary>
/// The game's build list on a headless host with a fresh store. The content is the dev levels, or
/// a folder of its own holding just the given records (level number to JSON text) and the texts.
/// </summary>
internal sealed class MapRig : IDisposable
{
    private static readonly string _devContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly string? _folder;

    public MapRig(IReadOnlyDictionary<int, string>? records = null, int screenWidth = 540, int screenHeight = 960, string? dataDirectory = null)
    {
        string content = _devContent;
        if (records is not null)
        {
            _folder = Path.Combine(Path.GetTempPath(), "beadfall-map-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(_folder, "levels"));
            foreach (var (level, json) in records)
                File.WriteAllText(Path.Combine(_folder, "levels", $"Level_{level}.json"), json);
            Directory.CreateDirectory(Path.Combine(_folder, "localization"));
            File.Copy(Path.Combine(_devContent, "localization", "Localization.json"), Path.Combine(_folder, "localization", "Localization.json"));
            content = _folder;
        }

        Host = new HeadlessHost(new EngineOptions { ContentDirectory = content, DataDirectory = dataDirectory, Seed = 1 });
        Host.Platform.ScreenWidth = screenWidth;
        Host.Platform.ScreenHeight = screenHeight;
        CPlayerPrefs.useRijndael = true;
        GameScenes.Register(Engine);
    }

    /// <summary>The dev level 1 record, to copy and change.</summary>
    public static string DevRecord => File.ReadAllText(Path.Combine(_devContent, "levels", "Level_1.json"));

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    /// <summary>The map's buttons in level order, once the map is open and its buttons have had their first frame.</summary>
    public IReadOnlyList<LevelButton> Buttons =>
        [.. MapController.Instance!.levelButtons!.Transform.Children.Select(t => t.SceneObject.GetComponent<LevelButton>()!)];

    /// <summary>Opens the map with this saved progress and lets its first frame run.</summary>
    public void OpenMap(int unlocked, params (int Level, int Stars)[] stars)
    {
        LevelController.SetUnlockLevel(unlocked);
        foreach (var (level, count) in stars)
            LevelController.SetNumStar(level, count);
        Engine.Scenes.LoadNow(SceneNames.MAP_SCENE);
        Host.Step(2);
    }

    /// <summary>Taps the middle of a button as drawn.</summary>
    public void Tap(LevelButton button) => Tap(button.cButton!.button!);

    public void Tap(Selectable target)
    {
        var centre = target.RectTransform.GetCanvasRect().Center;
        Host.Tap(centre.X, centre.Y);
    }

    /// <summary>Presses and lets go of a key, one frame each.</summary>
    public void Press(Key key)
    {
        Host.Pointer.SetKey(key, true);
        Host.Step();
        Host.Pointer.SetKey(key, false);
        Host.Step();
    }

    /// <summary>Whether the button is drawn and lies wholly in the part of the view the header leaves free.</summary>
    public static bool InView(LevelButton button)
    {
        var view = MapController.Instance!.scrollView!.Viewport.GetCanvasRect();
        var rect = button.cButton!.button!.RectTransform.GetCanvasRect();
        return button.SceneObject.ActiveInHierarchy && rect.Y >= view.Y && rect.YMax <= view.YMax - MapScene.HEADER_HEIGHT;
    }

    public static int LitStars(LevelButton b) =>
        new[] { b.star1, b.star2, b.star3 }.Count(s => s!.ActiveSelf) is var n && b.stars!.ActiveSelf ? n : 0;

    public void Dispose()
    {
        if (_folder is not null)
            Directory.Delete(_folder, recursive: true);
    }
}
