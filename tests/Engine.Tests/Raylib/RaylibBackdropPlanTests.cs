/*
 * Feeds BackdropPlan the sorted draw entries and the camera view frame by frame, and checks its
 * decision each time. The constructor builds the scene, Change alters one thing in it, and Frames
 * collects the draws and asks the plan once per frame. A look seen for the first time is drawn
 * directly, a look unchanged since the last frame is composed into a picture, and from then on the
 * picture is shown. The plan keeps its state between calls, so the order of the frames matters.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Raylib;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Tests.Raylib;

/// <summary>
/// When the window draws its backdrop picture afresh, shows it, or draws the static renderers one
/// by one: a ground, a track on it, and a ball in front, seen as the window would see them each frame.
/// </summary>
public class RaylibBackdropPlanTests
{
    private readonly HeadlessHost _host = new();
    private readonly BackdropPlan _plan = new();
    private readonly List<DrawEntry> _draws = [];
    /// <summary>
    /// Overrides the GPU copy reported for a texture id; a texture not listed reports its own id.
    /// </summary>
    private readonly Dictionary<int, uint> _gpuCopies = [];
    private readonly Camera _camera;
    private readonly SpriteRenderer _ground;
    private readonly PathStripRenderer _track;
    private int _width = 540;

    public RaylibBackdropPlanTests()
    {
        _camera = Engine.CreateObject("camera").AddComponent<Camera>();
        _ground = Engine.CreateObject("ground").AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = new Sprite(Pixels("ground"));
            s.Size = new Vector2(11f, 20f);
            s.IsStatic = true;
        });
        _track = Engine.CreateObject("track").AddComponent<PathStripRenderer>(s =>
        {
            s.Points = [new(-3f, 0f, 0f), new(3f, 0f, 0f)];
            s.Texture = Pixels("groove");
            s.Layer = 1;
            s.IsStatic = true;
        });
        // The ball is not static, so it ends the run of backdrop renderers; what sorts after layer
        // 4 cannot join.
        Engine.CreateObject("ball").AddComponent<SpriteRenderer>(s => s.Layer = 4);
    }

    private GameEngine Engine => _host.Engine;

    /// <summary>
    /// Each name needs a case in Change. Without one nothing would alter, the next frame would be
    /// Show rather than Direct, and the test would fail.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "moved", "turned", "scaled", "tinted", "another sprite", "pixels edited", "GPU copy replaced",
        "track relaid", "track widened", "edge recoloured", "reordered", "added", "removed", "switched off",
        "view moved", "zoomed", "frame resized",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_backdrop_is_drawn_directly_until_it_settles_then_pictured_once_and_shown(string change)
    {
        Assert.Equal([BackdropDecision.Direct, BackdropDecision.Compose, BackdropDecision.Show, BackdropDecision.Show], Frames(4));

        Change(change);

        Assert.Equal([BackdropDecision.Direct, BackdropDecision.Compose, BackdropDecision.Show, BackdropDecision.Show], Frames(4));
        // One picture for the first look and one for the changed look.
        Assert.Equal(2, _plan.Compositions);
        // The added sprite is static on layer 2, between the track and the ball, so it joins as
        // the third.
        Assert.Equal(change switch { "added" => 3, "removed" or "switched off" => 1, _ => 2 }, _plan.Count);
    }

    [Fact]
    public void A_shake_of_the_view_is_drawn_directly_and_the_picture_is_shown_again_once_the_view_is_back()
    {
        Frames(3);

        var seen = new List<BackdropDecision>();
        // Each offset differs from the one before, so no shaken view settles long enough to be
        // composed. The last is the pictured view again, and the first picture still serves.
        foreach (float x in new[] { 0.1f, -0.08f, 0.05f, 0f })
        {
            _camera.RenderOffset = new Vector2(x, 0f);
            seen.AddRange(Frames(1));
        }

        Assert.Equal([BackdropDecision.Direct, BackdropDecision.Direct, BackdropDecision.Direct, BackdropDecision.Show], seen);
        Assert.Equal(1, _plan.Compositions);
    }

    [Fact]
    public void Only_the_static_renderers_of_kinds_it_can_read_that_sort_before_everything_else_make_the_backdrop()
    {
        // a static sprite in front of the ball stays out: the ball would be drawn over it
        Engine.CreateObject("label").AddComponent<SpriteRenderer>(s => (s.Layer, s.IsStatic) = (5, true));
        Frames(2);
        // The label is static, but its layer 5 sorts after the ball on layer 4.
        Assert.Equal(2, _plan.Count);

        // a renderer that is not static, between the ground and the track, ends the run
        var shadow = Engine.CreateObject("shadow").AddComponent<SpriteRenderer>(s => s.Order = 1);
        Frames(2);
        // Only the ground is left, because the shadow on the ground's layer sorts before the track
        // and cuts it off.
        Assert.Equal(1, _plan.Count);

        // so does a static kind whose look is not read (a ball turns with its chain)
        shadow.IsStatic = true;
        Engine.CreateObject("rolling").AddComponent<BallRenderer>(b => (b.Order, b.IsStatic) = (1, true));
        Frames(2);
        // The ground and the now static shadow count; the rolling ball sorts next and keeps the
        // track out.
        Assert.Equal(2, _plan.Count);

        // The ground sorts first, so once it is not static no run can begin.
        _ground.IsStatic = false;
        Assert.Equal([BackdropDecision.None], Frames(1));
    }

    private void Change(string change)
    {
        var t = _ground.Transform;
        switch (change)
        {
            case "moved": t.Position += new Vector3(0.01f, 0f, 0f); break;
            case "turned": t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f); break;
            case "scaled": t.LocalScale = new Vector3(1.1f, 1f, 1f); break;
            case "tinted": _ground.Tint = new Color(1f, 0.9f, 0.9f); break;
            case "another sprite": _ground.Sprite = new Sprite(Pixels("snow")); break;
            // The sprite and texture stay the same objects here, so the plan has to notice the
            // edit through the texture's change mark.
            case "pixels edited": _ground.Sprite!.Texture.MarkChanged(); break;
            case "GPU copy replaced": _gpuCopies[_ground.Sprite!.Texture.Id] = 77; break;
            case "track relaid": _track.Points = [new(-3f, 1f, 0f), new(3f, 1f, 0f)]; break;
            case "track widened": _track.Width = 1f; break;
            case "edge recoloured": _track.EdgeColor = Color.Black; break;
            case "reordered": _track.Order = 1; break;
            case "added": Engine.CreateObject("hole").AddComponent<SpriteRenderer>(s => (s.Layer, s.IsStatic) = (2, true)); break;
            // The only case that steps the host; Frames collects and decides without stepping it.
            case "removed": Engine.Destroy(_track.SceneObject); _host.Step(); break;
            case "switched off": _track.Enabled = false; break;
            case "view moved": _camera.Transform.Position += new Vector3(0f, 0.5f, 0f); break;
            case "zoomed": _camera.OrthographicSize = 6f; break;
            case "frame resized": _width = 1080; break;
        }
    }

    /// <summary>
    /// Draws and view are gathered afresh each frame, so a change made between calls is seen by the
    /// next one.
    /// </summary>
    private List<BackdropDecision> Frames(int count)
    {
        var decisions = new List<BackdropDecision>();
        for (int i = 0; i < count; i++)
        {
            DrawEntry.Collect(Engine.Renderers, _draws);
            // Multiplying before dividing keeps whole numbers exact: 540 x 16 / 9 is 960.
            var view = BackdropView.Of(_camera, _width, _width * 16 / 9);
            decisions.Add(_plan.Decide(_draws.ToArray(), view, (texture, _) => _gpuCopies.GetValueOrDefault(texture.Id, (uint)texture.Id)));
        }

        return decisions;
    }

    private static Texture Pixels(string name) => Texture.FromPixels(name, 2, 2, new byte[16]);
}
