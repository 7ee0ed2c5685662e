/*
 * Builds the demo scene in code: camera, backdrop, track, hole, ball chain, star, click bursts and
 * a small UI. Definition pairs the scene's name with Build, which creates the world objects and
 * then calls BuildUi. One DemoCurve feeds the track strip, the hole and the chain, so the three
 * stay lined up. After that the components and the looping tweens do the moving, and the button's
 * handler calls into the burst component.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.Tweening;
using Beadfall.Engine.UI;

namespace Beadfall.App.Demo;

/// <summary>
/// The engine's show-room, opened by <c>--demo</c>: balls rolling along a smoothed track
/// into a hole, a pulsing title, a button that counts, a star on a tween path and bursts on click.
/// </summary>
internal static class EngineDemoScene
{
    public const string NAME = "EngineDemo";

    /// <summary>
    /// Shared by the chain and the bursts, so both draw from the same five colours.
    /// </summary>
    private static readonly Color[] _palette =
    [
        Color.FromHex("#E8413C"), Color.FromHex("#F5B82E"), Color.FromHex("#3DBE5A"), Color.FromHex("#2F8CF0"), Color.FromHex("#A64FE0"),
    ];

    public static SceneDefinition Definition { get; } = new(NAME, Build);

    private static void Build(GameEngine engine)
    {
        engine.CreateObject("Back Key").AddComponent<QuitOnBackKey>();
        var cameraObject = engine.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MAIN_CAMERA_TAG;
        cameraObject.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = 9.6f;
            c.Background = Color.FromHex("#101828");
        });

        var backdrop = engine.CreateObject("Backdrop");
        backdrop.Transform.Position = new Vector3(0, 0, 5);
        backdrop.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = new Sprite(DemoArt.Backdrop(Color.FromHex("#2B2F6B"), Color.FromHex("#0E3B45")));
            // The height is twice the camera's size of 9.6, and the width keeps the 135 by 240
            // shape of the painted backdrop.
            s.Size = new Vector2(10.8f, 19.2f);
            s.Layer = 0;
        });

        // Eleven control points give ten segments of 60 samples plus the end point, 601 points in
        // all. Moving a control point moves the track, the hole and the balls together.
        var curve = new DemoCurve(
            [
                new(-4.4f, 5.2f, 0), new(0f, 6.0f, 0), new(3.9f, 5.0f, 0), new(3.6f, 1.8f, 0), new(-0.5f, 1.5f, 0),
                new(-3.8f, -0.2f, 0), new(-3.4f, -3.8f, 0), new(0.6f, -4.2f, 0), new(3.7f, -2.6f, 0), new(3.2f, 0.2f, 0), new(0.4f, -1.0f, 0),
            ],
            samplesPerSegment: 60);
        var track = engine.CreateObject("Track");
        track.AddComponent<PathStripRenderer>(p =>
        {
            p.Points = curve.Points;
            p.Width = 0.74f;
            p.Tint = Color.FromHex("#C9B58F");
            p.EdgeColor = Color.FromHex("#5A4A33");
            p.Layer = 1;
        });

        var hole = engine.CreateObject("Hole");
        // The last sample is the last control point itself, so the hole sits exactly where the
        // chain's distance ends. Its Z lies between the track at 0 and the balls at -0.1.
        hole.Transform.Position = curve.Points[^1] with { Z = -0.05f };
        hole.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = new Sprite(DemoArt.Hole());
            s.Size = new Vector2(1.3f, 1.3f);
            s.Layer = 1;
            s.Order = 1;
        });

        // The curve and palette are assigned in this callback because the chain's Awake reads
        // both. With 44 balls at a spacing of 0.52, the head starts 22.88 units along the curve.
        engine.CreateObject("Chain").AddComponent<DemoChain>(c =>
        {
            c.Curve = curve;
            c.Palette = _palette;
            c.Surface = DemoArt.BallSurface();
            c.BallCount = 44;
        });

        var star = engine.CreateObject("Star");
        star.Transform.Position = new Vector3(-4f, -5.9f, -1f);
        star.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = new Sprite(DemoArt.Star(Color.FromHex("#FFE27A")));
            s.Size = new Vector2(0.9f, 0.9f);
            s.Layer = 3;
        });
        // The path leads on from the star's start at x = -4 to x = 4, and Yoyo brings it back the
        // same way, so it does not jump to the start.
        engine.Tweens.MovePath(star, [new(-1.5f, -5.4f, -1f), new(1.5f, -6.3f, -1f), new(4f, -5.7f, -1f)], 2.4f, smooth: true)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
        // A full turn ends at the angle it began with, so Restart shows no jump. It lasts as long
        // as one leg of the path, which gives one turn per crossing.
        engine.Tweens.Value(star, 0f, -360f, 2.4f, v => star.Transform.LocalRotation = MathUtil.RotationZ(v))
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);

        // Made before the UI because the button's handler needs this component.
        var bursts = engine.CreateObject("Bursts").AddComponent<DemoClickBurst>(b => b.Palette = _palette);
        BuildUi(engine, bursts);
    }

    private static void BuildUi(GameEngine engine, DemoClickBurst bursts)
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        var title = Element(engine, canvas, "Title", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(900, 160));
        title.AddComponent<Text>(t =>
        {
            t.Value = "Beadfall";
            t.FontSize = 132;
            t.Bold = true;
            t.Color = Color.FromHex("#FFF4D6");
            t.Outline = Color.FromHex("#3A1E5C");
        });
        engine.Tweens.Value(title, 1f, 1.06f, 0.9f, v => title.Transform.LocalScale = new Vector3(v, v, 1f))
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);

        var subtitle = Element(engine, canvas, "Subtitle", new Vector2(0.5f, 1f), new Vector2(0, -270), new Vector2(900, 60));
        subtitle.AddComponent<Text>(t =>
        {
            t.Value = "engine demo — click anywhere";
            t.FontSize = 46;
            t.Color = Color.FromHex("#BFD3FF");
        });

        var button = Element(engine, canvas, "BurstButton", new Vector2(0.5f, 0f), new Vector2(0, 190), new Vector2(520, 150));
        button.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#F58A2E");
            i.CornerRadius = 48;
        });
        // A child of the button and not of the canvas, so its centre anchor refers to the button.
        var label = Element(engine, button, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 120));
        var text = label.AddComponent<Text>(t =>
        {
            t.Value = "Burst!";
            t.FontSize = 64;
            t.Bold = true;
            t.Color = Color.White;
            t.Outline = Color.FromHex("#8A3A0A");
        });
        // Captured by the handler below, so it lives as long as the handler and starts at 0 on
        // each build. It counts button clicks only; clicks on the world go through
        // DemoClickBurst.Update and leave it alone.
        int count = 0;
        button.AddComponent<Button>().Click += () =>
        {
            count++;
            text.Value = $"Bursts: {count}";
            bursts.BurstAt(new Vector3(engine.Random.Range(-3.5f, 3.5f), engine.Random.Range(-2f, 6f), 0f));
        };
    }

    /// <summary>
    /// Creates a UI object under the given parent, which must exist already. The position goes with
    /// the anchor: the title's -150 belongs to an anchor at y = 1, the button's 190 to one at y =
    /// 0.
    /// </summary>
    private static SceneObject Element(GameEngine engine, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<RectTransform>(r =>
        {
            r.SetAnchors(anchor);
            r.AnchoredPosition = position;
            r.SizeDelta = size;
        });
        return obj;
    }
}
