using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Play.Boosters;

namespace Beadfall.Game.Templates;

/// <summary>
/// The five booster buttons under the play field, each with its stock label: three left of the
/// cannon and two right of it, before the pause button in the corner, so none covers the cannon
/// (about 200 design pixels wide round the middle) or the pause button.
/// </summary>
public static class FooterBoosters
{
    public const string NAME = "FooterBoosters";

    /// <summary>Above the HUD, below the level buttons and the dialogs.</summary>
    public const int SORT_ORDER = 15;

    /// <summary>Diameter of a booster button, in design pixels.</summary>
    public const float SIZE = 108f;

    /// <summary>Height of the buttons' centres above the bottom of the frame, in design pixels.</summary>
    public const float CENTRE_Y = 92f;

    /// <summary>The buttons' centres from the left of the frame by booster id: rain, bomb and multi-colour left of the cannon, colour changer and push back right of it.</summary>
    public static readonly float[] CentreX = [72f, 192f, 312f, 728f, 848f];

    private const float BADGE_SIZE = 46f;

    /// <summary>Builds the booster footer in the level scene being built.</summary>
    public static Canvas Create(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var canvas = UiFactory.Canvas(engine, NAME, SORT_ORDER);
        for (int id = 0; id < CentreX.Length; id++)
            CreateButton(canvas, id);
        return canvas;
    }

    private static void CreateButton(Canvas canvas, int id)
    {
        var rim = UiFactory.Panel(canvas, $"Booster{id}", Color.FromHex("#C8D8F0").WithAlpha(0.5f), SIZE * 0.5f);
        rim.RaycastTarget = false;
        var r = rim.RectTransform;
        r.SetAnchors(Vector2.Zero);
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.AnchoredPosition = new Vector2(CentreX[id], CENTRE_Y);
        r.SizeDelta = new Vector2(SIZE, SIZE);

        var face = UiFactory.Panel(rim, "Button", Color.White, (SIZE * 0.5f) - 5f);
        face.Sprite = HomeArt.ButtonFace;
        face.RectTransform.Stretch(5f);
        var button = face.SceneObject.AddComponent<Button>();

        var icon = UiFactory.Element(face, "Icon");
        icon.Stretch(9f);
        icon.SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = BoosterArt.Icon(id);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

        // the stock, in a gold badge over the button's upper right
        var badge = UiFactory.Panel(rim, "Stock", Color.FromHex("#FFC83D"), BADGE_SIZE * 0.5f);
        badge.RaycastTarget = false;
        var b = badge.RectTransform;
        b.SetAnchors(new Vector2(1f, 1f));
        b.Pivot = new Vector2(0.5f, 0.5f);
        b.AnchoredPosition = new Vector2(-10f, -10f);
        b.SizeDelta = new Vector2(BADGE_SIZE, BADGE_SIZE);
        var text = UiFactory.Label(badge, "0", 30f, Color.FromHex("#2A1600"), bold: true);

        var number = badge.SceneObject.AddComponent<BoosterNumber>(n =>
        {
            n.boosterID = id;
            n.text = text;
        });
        var booster = face.SceneObject.AddComponent<FooterBooster>(f =>
        {
            f.boosterID = id;
            f.boosterNumber = number;
        });
        button.AddListener(booster.OnClick);
    }
}
