using System.Globalization;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Map;
using Beadfall.Game.Templates;
using Kelto.Services;

namespace Beadfall.Game.Scenes;

/// <summary>
/// Fills the map's content: the painted regions at the back, then one raised disc per level along
/// the trail, level 1 at the bottom. Each disc carries its number, three stars under it, and the
/// boss and friend badges; its looks come from the saved progress only on its first frame
/// (<see cref="LevelButton"/>). Everything is registered with the map's culling, so only what is
/// near the view is drawn. The regions are painted in the background, nearest the open level first;
/// those the map opens on are in place before its first frame is drawn.
/// </summary>
internal static partial class MapListBuilder
{
    public const float BUTTON_SIZE = 172f;

    private const float STAR_SIZE = 60f;
    private const float BADGE_SIZE = 70f;
    private const float CULL_REACH = 220f;

    public static readonly Color NumberColor = Color.White;
    public static readonly Color LockedNumberColor = Color.FromHex("#DDE2EA");

    /// <summary>Builds the regions and <paramref name="count"/> buttons under <paramref name="content"/>; returns the buttons' parent.</summary>
    public static SceneObject Build(RectTransform content, int count, int unlocked, MapCulling culling)
    {
        Regions(content, count, culling);
        var parent = UiFactory.Element(content, "LevelButtons");
        var marker = Marker();
        for (int i = 0; i < count; i++)
        {
            var button = Button(parent, i + 1, marker);
            float y = MapArt.LevelY(i + 1);
            culling.Add(button.SceneObject, y - CULL_REACH, y + CULL_REACH);
        }

        Paint(count, unlocked);
        return parent.SceneObject;
    }

    // starts painting every region, the open level's first and then outward from it, so the land is ready before the player scrolls to it
    private static void Paint(int count, int unlocked)
    {
        int regions = MapArt.RegionCount(count);
        int open = Math.Clamp((unlocked - 1) / MapArt.REGION_LEVELS, 0, regions - 1);
        foreach (int region in Enumerable.Range(0, regions).OrderBy(r => Math.Abs(r - open)))
            _ = MapArt.Region(region, count);
    }

    private static void Regions(RectTransform content, int count, MapCulling culling)
    {
        var parent = UiFactory.Element(content, "Regions");
        for (int region = 0; region < MapArt.RegionCount(count); region++)
        {
            float bottom = MapArt.RegionBottom(region);
            float top = MapArt.RegionTop(region, count);
            var image = UiFactory.Panel(parent, "Region" + (region + 1), MapArt.Theme(region).Ground);
            image.RaycastTarget = false;
            var r = image.RectTransform;
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(1f, 0f);
            r.Pivot = new Vector2(0.5f, 0f);
            r.AnchoredPosition = new Vector2(0f, bottom);
            r.SizeDelta = new Vector2(0f, top - bottom);
            Sign(image, region, count, bottom);
            int index = region;
            image.SceneObject.AddComponent<MapRegionArt>(a =>
            {
                a.image = image;
                a.paint = () => MapArt.Region(index, count);
                a.paintNow = () => MapArt.RegionNow(index, count);
            });
            image.SceneObject.SetActive(false);
            culling.Add(image.SceneObject, bottom, top);
        }
    }

    // the region's name on a board beside the trail where the region begins
    private static void Sign(Image region, int index, int count, float bottom)
    {
        int first = (index * MapArt.REGION_LEVELS) + 1;
        int last = Math.Min(count, first + MapArt.REGION_LEVELS - 1);
        float y = index == 0 ? MapArt.LevelY(1) + 40f : bottom + 40f;
        float x = MapArt.TrailX(y) < MapArt.WIDTH / 2f ? 770f : 310f;
        var board = UiFactory.Panel(region, "Sign", Color.FromHex("#2A1C10").WithAlpha(0.72f), 30f);
        board.RaycastTarget = false;
        var b = board.RectTransform;
        b.SetAnchors(Vector2.Zero);
        b.Pivot = new Vector2(0.5f, 0.5f);
        b.AnchoredPosition = new Vector2(x, y - bottom);
        b.SizeDelta = new Vector2(420f, 120f);
        var name = UiFactory.Label(board, string.Empty, 50f, Color.FromHex("#FFE7A8"), bold: true);
        name.ShrinkToFit = true;
        LocalizedText.On(name, MapTexts.Region(index));
        DialogLook.Place(name.RectTransform, 0f, 8f, 400f, 62f);
        var levels = UiFactory.Label(board, string.Empty, 34f, Color.FromHex("#E6D6BC"));
        levels.ShrinkToFit = true;
        LocalizedText.On(levels, MapTexts.REGION_LEVELS, first, last);
        DialogLook.Place(levels.RectTransform, 0f, 70f, 400f, 42f);
    }

    private static RectTransform Button(RectTransform parent, int level, Template marker)
    {
        float y = MapArt.LevelY(level);
        var holder = UiFactory.Element(parent, "Level" + level.ToString(CultureInfo.InvariantCulture));
        holder.SetAnchors(Vector2.Zero);
        holder.Pivot = new Vector2(0.5f, 0.5f);
        holder.AnchoredPosition = new Vector2(MapArt.TrailX(y), y);
        holder.SizeDelta = new Vector2(BUTTON_SIZE, BUTTON_SIZE);
        var levelButton = holder.SceneObject.AddComponent<LevelButton>(b => b.starEffect = marker);

        var disc = holder.SceneObject.Engine.CreateObject("Disc", holder.Transform).AddComponent<RectTransform>(r => r.Stretch());
        var face = disc.SceneObject.AddComponent<Image>(i => i.Sprite = MapArt.OpenDisc);
        var button = disc.SceneObject.AddComponent<Button>();
        button.Click += levelButton.OnClick;

        // the locked disc is art of its own; the button's faded disabled tint goes to an invisible stand-in
        var tint = UiFactory.Panel(disc, "Tint", Color.Clear);
        tint.RaycastTarget = false;
        button.TargetGraphic = tint;
        var number = UiFactory.Label(disc, string.Empty, 72f, NumberColor, bold: true);
        number.Outline = Color.FromHex("#0E2A5C");
        number.RectTransform.AnchoredPosition = new Vector2(0f, 6f);
        levelButton.levelText = number;
        levelButton.cButton = holder.SceneObject.AddComponent<CButton>(c =>
        {
            c.images = [face];
            c.activeSprites = [MapArt.OpenDisc];
            c.inactiveSprites = [MapArt.LockedDisc];
            c.activeTextColor = NumberColor;
            c.inActiveTextColor = LockedNumberColor;
            c.button = button;
            c.buttonText = number;
        });

        Stars(holder, levelButton);
        levelButton.buttonboss = Badge(holder, "Boss", MapArt.BossBadge, 1f);
        levelButton.buttonfriend = Badge(holder, "Friend", MapArt.FriendBadge, -1f);
        return holder;
    }
}
