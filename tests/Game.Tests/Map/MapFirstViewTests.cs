using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Map;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;

namespace Beadfall.Game.Tests.Map;

/// <summary>What the first frame of the map shows: painted land all over the view, and nothing of the list under the header.</summary>
public class MapFirstViewTests
{
    private static readonly UiRect _screen = new(0f, 0f, 1080f, 1920f);

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_first_frame_shows_every_region_in_view_painted(int unlocked)
    {
        using var rig = Open(unlocked, out var view);

        var regions = new List<MapRegionArt>();
        rig.Engine.FindObjectsOfType(regions, includeInactive: true);
        var shown = regions.Where(r => Overlaps(r.image!.RectTransform.GetCanvasRect(), view)).ToList();
        Assert.NotEmpty(shown);
        foreach (var region in shown)
        {
            Assert.True(region.SceneObject.ActiveInHierarchy, $"{region.SceneObject.Name} is in view but not drawn");
            Assert.NotNull(region.image!.Sprite);
            Assert.Equal(Color.White, region.image.Color);
        }
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void No_level_and_no_sign_lies_under_the_header_where_the_map_opens(int unlocked)
    {
        using var rig = Open(unlocked, out var view);

        var header = rig.Engine.Find("Header")!.GetComponent<RectTransform>()!.GetCanvasRect().Intersect(_screen);
        var drawn = new List<Graphic>();
        rig.Engine.FindObjectsOfType(drawn);
        var items = drawn.Where(g => IsUnder(g, "LevelButtons") || IsUnder(g, "Sign")).ToList();
        Assert.Contains(items, g => Overlaps(g.RectTransform.GetCanvasRect(), view));
        foreach (var item in items)
        {
            // the scroll view clips what it holds to its viewport
            var seen = item.RectTransform.GetCanvasRect().Intersect(view);
            Assert.False(Overlaps(seen, header), $"'{Path(item)}' at {seen} lies under the header at {header}");
        }
    }

    public static TheoryData<int> Openings => new()
    {
        1,   // the start of the list
        7,
        21,  // the first level of the second region, its sign near the open level
        100,
        200,
        201, // every level won: the end of the list
    };

    // the map opened on this progress, after its first frame; the view is the part of the screen the list shows
    private static MapRig Open(int unlocked, out UiRect view)
    {
        var rig = new MapRig();
        LevelController.SetUnlockLevel(unlocked);
        rig.Engine.Scenes.LoadNow(SceneNames.MAP_SCENE);
        rig.Host.Step();
        view = MapController.Instance!.scrollView!.Viewport.GetCanvasRect().Intersect(_screen);
        return rig;
    }

    private static bool Overlaps(UiRect a, UiRect b)
    {
        var both = a.Intersect(b);
        return both.Width > 0f && both.Height > 0f;
    }

    private static bool IsUnder(Component c, string name)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Name == name)
                return true;
        }

        return false;
    }

    private static string Path(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t is not null; t = t.Parent)
            names.Insert(0, t.SceneObject.Name);
        return string.Join('/', names);
    }
}
