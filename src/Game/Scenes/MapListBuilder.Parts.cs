/*
 * Builds the small pieces hung on a level button and the template of the current level's marker.
 * The list builder calls the star and badge methods once the button's component exists, because
 * the star row is written straight into its fields, while a badge is returned for the caller to
 * store. Stars and badges start inactive, so none is seen until other code turns it on. One marker
 * template is shared by all the buttons of a list, and its objects are built only when the
 * template is run with an engine.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Map;

namespace Beadfall.Game.Scenes;

// the parts of a level button: its stars, its badges, and the current level's marker
internal static partial class MapListBuilder
{
    // three stars in a shallow arc under the disc, the middle one a little lower and larger
    private static void Stars(RectTransform holder, LevelButton level)
    {
        var row = UiFactory.Element(holder, "Stars");
        row.SetAnchors(new Vector2(0.5f, 0f));
        row.AnchoredPosition = new Vector2(0f, -STAR_SIZE * 0.45f);
        row.SizeDelta = new Vector2(3f * STAR_SIZE, STAR_SIZE);
        var lit = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? STAR_SIZE * 1.12f : STAR_SIZE;
            var slot = UiFactory.Element(row, "Star" + (i + 1));
            slot.SetAnchors(new Vector2(0.5f, 0.5f));
            // The outer stars sit 57 to either side of the centre (60 × 0.95); the middle one is
            // 67.2 wide, so it overlaps each neighbour's box by 6.6.
            slot.AnchoredPosition = new Vector2((i - 1) * STAR_SIZE * 0.95f, i == 1 ? -12f : 4f);
            slot.SizeDelta = new Vector2(size, size);
            slot.SceneObject.AddComponent<Image>(img =>
            {
                img.Sprite = HudArt.UnlitStar;
                img.RaycastTarget = false;
            });
            var gold = UiFactory.Element(slot, "Lit").SceneObject;
            gold.AddComponent<Image>(img =>
            {
                img.Sprite = HudArt.LitStar;
                img.RaycastTarget = false;
            });
            gold.SetActive(false);
            lit[i] = gold;
        }

        // Two switches stack here: a gold star shows only while both the row and that star are
        // active. With the row alone on, three unlit stars appear.
        row.SceneObject.SetActive(false);
        level.stars = row.SceneObject;
        level.star1 = lit[0];
        level.star2 = lit[1];
        level.star3 = lit[2];
    }

    /// <summary>
    /// A side of 1 puts the badge 68.8 right of the button's centre and -1 mirrors it to the left,
    /// both 65.36 up.
    /// </summary>
    private static SceneObject Badge(RectTransform holder, string name, Sprite sprite, float side)
    {
        var badge = UiFactory.Element(holder, name);
        badge.SetAnchors(new Vector2(0.5f, 0.5f));
        badge.AnchoredPosition = new Vector2(side * BUTTON_SIZE * 0.4f, BUTTON_SIZE * 0.38f);
        badge.SizeDelta = new Vector2(BADGE_SIZE, BADGE_SIZE);
        badge.SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    /// <summary>The current level's marker: a breathing golden ring round the disc and a bobbing pin above it.</summary>
    private static Template Marker() => new("LevelMarker", engine =>
    {
        var root = engine.CreateObject("LevelMarker");
        var rect = root.AddComponent<RectTransform>(r => r.Stretch());
        var glow = UiFactory.Element(rect, "Glow");
        glow.SetAnchors(new Vector2(0.5f, 0.5f));
        glow.SizeDelta = new Vector2(BUTTON_SIZE * 1.55f, BUTTON_SIZE * 1.55f);
        glow.SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = MapArt.MarkerGlow;
            i.RaycastTarget = false;
        });
        var pin = UiFactory.Element(rect, "Pointer");
        pin.SetAnchors(new Vector2(0.5f, 0.5f));
        pin.SizeDelta = new Vector2(80f, 100f);
        pin.SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = MapArt.MarkerPointer;
            i.RaycastTarget = false;
        });
        root.AddComponent<MapMarker>(m =>
        {
            m.glow = glow;
            m.pointer = pin;
            // The pin gets no position of its own above; the component is handed this distance
            // instead, 147.92 for a button of 172.
            m.pointerDistance = BUTTON_SIZE * 0.86f;
        });
        return root;
    });
}
