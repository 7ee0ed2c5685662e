using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Templates;
using Beadfall.Game.Track;
using Kelto.Consent;
using Kelto.Services;

namespace Beadfall.Game.Scenes;

/// <summary>
/// Builds the home scene: a painted sky with a chain of balls rolling across it, the bobbing title,
/// a Play button that fades to the map, the music and sound switches, the settings button, the coin
/// balance and the consent-settings icon. It carries the first-scene controller, so the back key offers to quit.
/// </summary>
public static class HomeScene
{
    public const string NAME = HomeController.SCENE_NAME;

    public const string TITLE = "Beadfall";

    /// <summary>The settings icon's anchored x from the screen's left edge on a phone.</summary>
    public const float ICON_X = 96f;

    private const float TITLE_SIZE = 196f;
    private const float TITLE_TOP = 330f;
    private const int CHAIN_BALLS = 14;

    // the title's letters take the ball colours in turn
    private static readonly int[] _letterColors = [0, 1, 2, 3, 4, 0, 1, 2];

    // each letter's advance in the bold face, in font sizes, so narrow letters sit close
    private static readonly float[] _letterAdvances = [0.76f, 0.68f, 0.675f, 0.715f, 0.435f, 0.675f, 0.345f, 0.345f];

    public static SceneDefinition Definition { get; } = new(NAME, Build);

    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LevelScene.CreateCamera(engine);
        engine.CreateObject("Backdrop").AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = new Sprite(HomeArt.Backdrop);
            s.Size = LevelTemplates.quadSize;
            s.Layer = SortLayers.BACKGROUND;
            s.IsStatic = true;
        });
        Chain(engine);

        var canvas = UiFactory.Canvas(engine, "HomeCanvas");
        Title(canvas);
        var play = DialogLook.BigButton(canvas, "Play", DialogLook.Green, 0f, 930f, 560f, null, 200f);
        play.SceneObject.AddComponent<ButtonPlay>(b => b.gotoIndex = SceneNames.MAP_SCENE);
        ButtonLabel.Localize(play, HomeTexts.PLAY);
        var howToPlay = DialogLook.BigButton(canvas, "How to Play", DialogLook.Blue, 0f, 1160f, 440f, null, 104f);
        howToPlay.SceneObject.Name = "HowToPlay";
        ButtonLabel.Localize(howToPlay, HomeTexts.HOW_TO_PLAY);
        howToPlay.SceneObject.AddComponent<ButtonHowToPlay>();

        MapScene.Toggle<ButtonMusicToggle>(canvas, "Music", HomeArt.MusicOn, HomeArt.MusicOff, -200f, 1690f, 150f);
        MapScene.Toggle<ButtonSoundToggle>(canvas, "Sound", HomeArt.SoundOn, HomeArt.SoundOff, 0f, 1690f, 150f);
        var settings = MapScene.IconButton(canvas, "Settings", HomeArt.Settings, 200f, 1690f, 150f);
        settings.SceneObject.AddComponent<ButtonSettings>();
        MapScene.Coins(canvas, 350f, 60f);
        var icon = SettingsIcon(canvas);
        engine.Ui.Focus.Register(canvas, BackKeyLayer.SCENE).First = play;

        var home = engine.CreateObject("HomeController").AddComponent<HomeController>(h => h.CMPSettingsIcon = icon);
        icon.GetComponent<Button>()!.Click += home.OnCMPSettingsClick;
        engine.CreateObject("FirstSceneController").AddComponent<FirstSceneController>();
        GameAudioRig.Create(engine);
        DialogTemplates.Create(engine);
    }

    // the consent-settings icon in the top-left corner: it opens the consent notice again
    private static SceneObject SettingsIcon(Canvas canvas)
    {
        var rect = UiFactory.Element(canvas, "CMPSettingsIcon");
        rect.SetAnchors(new Vector2(0f, 1f));
        rect.AnchoredPosition = new Vector2(ICON_X, -60f);
        rect.SizeDelta = new Vector2(110f, 110f);
        rect.SceneObject.AddComponent<Image>(i => i.Sprite = HomeArt.Privacy);
        rect.SceneObject.AddComponent<Button>();
        rect.SceneObject.AddComponent<ConsentBannerButton>();
        return rect.SceneObject;
    }

    private static void Title(Canvas canvas)
    {
        var holder = UiFactory.Element(canvas, "Title");
        DialogLook.Place(holder, 0f, TITLE_TOP, 1000f, TITLE_SIZE * 1.2f);
        var bob = holder.SceneObject.AddComponent<HomeSceneTitle>();
        float[] widths = [.. _letterAdvances.Select(a => a * TITLE_SIZE)];
        float x = -widths.Sum() / 2f;
        for (int i = 0; i < TITLE.Length; i++)
        {
            var letter = UiFactory.Element(holder, "Letter" + (i + 1));
            letter.SetAnchors(new Vector2(0.5f, 0.5f));
            letter.AnchoredPosition = new Vector2(x + (widths[i] / 2f), 0f);
            letter.SizeDelta = new Vector2(widths[i] + 40f, TITLE_SIZE * 1.2f);
            x += widths[i];
            string ch = TITLE[i].ToString();

            // a dark drop shadow, then the letter in a ball colour with a dark outline
            var shadow = UiFactory.Label(letter, ch, TITLE_SIZE, Color.Black.WithAlpha(0.35f), bold: true);
            shadow.RectTransform.AnchoredPosition = new Vector2(8f, -12f);
            var face = UiFactory.Label(letter, ch, TITLE_SIZE, BallPalette.Colors[_letterColors[i % _letterColors.Length]], bold: true);
            face.Outline = Color.FromHex("#0B1530");
            bob.letters.Add(letter);
        }

        var caption = UiFactory.Label(canvas, string.Empty, 64f, Color.FromHex("#FFF3C4"), bold: true);
        caption.Outline = Color.FromHex("#0B1530");
        caption.ShrinkToFit = true;
        LocalizedText.On(caption, HomeTexts.TAGLINE);
        DialogLook.Place(caption.RectTransform, 0f, TITLE_TOP + (TITLE_SIZE * 1.2f) + 10f, 900f, 80f);
    }

    private static void Chain(GameEngine engine)
    {
        var root = engine.CreateObject("RollingChain");
        var chain = root.AddComponent<HomeSceneChain>();
        // runs of two and three of a colour, as a chain in play would have
        int[] colours = [0, 0, 0, 3, 3, 1, 1, 1, 2, 2, 4, 4, 4, 0];
        for (int i = 0; i < CHAIN_BALLS; i++)
        {
            var ball = engine.CreateObject("Ball" + (i + 1), root.Transform);
            ball.Transform.LocalScale = new Vector3(chain.radius / Sphere.RADIUS);
            ball.AddComponent<BallRenderer>(b =>
            {
                BallLooks.Apply(b, (Sphere.Type)colours[i % colours.Length]);
                b.Layer = SortLayers.BALL;
            });
            chain.balls.Add(ball.Transform);
        }
    }
}
