using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Map;
using Beadfall.Game.Templates;

namespace Beadfall.Game.Scenes;

public static partial class MapScene
{
    public const float HEADER_HEIGHT = 196f;

    private const float ICON_SIZE = 124f;

    /// <summary>
    /// The bar across the top of the map: home (also the back key), the coin balance, the music and
    /// sound switches and the shop. It takes the pointer, so a tap on it never reaches a level under it.
    /// Returns its buttons left to right.
    /// </summary>
    private static Selectable[] Header(Canvas canvas)
    {
        var bar = UiFactory.Panel(canvas, "Header", DialogLook.Body, 48f);
        var r = bar.RectTransform;
        r.AnchorMin = new Vector2(0f, 1f);
        r.AnchorMax = Vector2.One;
        r.Pivot = new Vector2(0.5f, 1f);
        r.AnchoredPosition = new Vector2(0f, 40f);
        r.SizeDelta = new Vector2(-24f, HEADER_HEIGHT + 40f);

        var home = IconButton(bar, "Home", HomeArt.Home, -450f);
        home.SceneObject.AddComponent<ButtonGotoScene>(b =>
        {
            b.sceneIndex = SceneNames.HOME_SCENE;
            b.useKeyCode = true;
        });

        Coins(bar, -190f);
        var music = Toggle<ButtonMusicToggle>(bar, "Music", HomeArt.MusicOn, HomeArt.MusicOff, 100f);
        var sound = Toggle<ButtonSoundToggle>(bar, "Sound", HomeArt.SoundOn, HomeArt.SoundOff, 238f);

        var shop = DialogLook.BigButton(bar, "Shop", DialogLook.Green, 420f, 74f, 190f, null, 118f);
        shop.Click += () => MapController.Instance?.OpenShop();
        ButtonLabel.Localize(shop, MapTexts.SHOP);
        return [home, music.GetComponent<Button>()!, sound.GetComponent<Button>()!, shop];
    }

    /// <summary>The coin balance in a pill, a ruby at its left.</summary>
    internal static void Coins(Component parent, float x, float top = 70f)
    {
        var pill = UiFactory.Panel(parent, "Coins", Color.FromHex("#0A1424").WithAlpha(0.8f), 44f);
        pill.RaycastTarget = false;
        DialogLook.Place(pill.RectTransform, x, top, 300f, 96f);
        var ruby = UiFactory.Element(pill, "Ruby");
        ruby.SetAnchors(new Vector2(0f, 0.5f));
        ruby.AnchoredPosition = new Vector2(8f, 0f);
        ruby.SizeDelta = new Vector2(92f, 92f);
        ruby.SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = HomeArt.Ruby;
            i.RaycastTarget = false;
        });
        var text = UiFactory.Label(pill, string.Empty, 56f, Color.White, TextAlignment.Left, bold: true);
        text.Outline = DialogLook.Outline;
        text.RectTransform.Stretch();
        text.RectTransform.SizeDelta = new Vector2(-120f, 0f);
        text.RectTransform.AnchoredPosition = new Vector2(50f, 2f);
        pill.SceneObject.AddComponent<CurrencyBallance>(c => c.text = text);
    }

    /// <summary>A round icon button centred <paramref name="x"/> from the middle of <paramref name="parent"/>, below its top.</summary>
    internal static Button IconButton(Component parent, string name, Sprite sprite, float x, float top = 56f, float size = ICON_SIZE)
    {
        var rect = UiFactory.Element(parent, name);
        DialogLook.Place(rect, x, top, size, size);
        rect.SceneObject.AddComponent<Image>(i => i.Sprite = sprite);
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>A music or sound switch as a round icon that shows its state.</summary>
    internal static T Toggle<T>(Component parent, string name, Sprite on, Sprite off, float x, float top = 56f, float size = ICON_SIZE)
        where T : TButton, new()
    {
        var button = IconButton(parent, name, on, x, top, size);
        return button.SceneObject.AddComponent<T>(t =>
        {
            t.on = on;
            t.off = off;
        });
    }
}
