/*
 * Tests the full-screen block that stops game time, takes input away from what lies below and, if
 * the settings say so, switches off colliders. The constructor starts the framework on a headless
 * engine, which brings up the single UIBlock that the tests reach through UIBlock.Instance. Blocks
 * are counted: each BlockUi needs its own UnblockUi, and only the last one hides the images and
 * gives up the hold on game time. Other holders, such as an ad's pause token, keep time stopped
 * independently. The remaining tests cover the templates for the block and for the touch blocker
 * under a popup.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.Time;
using Beadfall.Engine.UI;
using Kelto.Core;
using Kelto.Core.Settings;
using Kelto.UI;

namespace Kelto.Tests.UI;

public sealed class UIBlockTests
{
    // not 60 a second, so a turn counted per frame would show
    private const float STEP = 1f / 30f;

    private readonly HeadlessHost _host = new(new EngineOptions { Seed = 1 }, STEP);
    private readonly MemoryLogSink _lines = new();

    public UIBlockTests()
    {
        // The sink goes in before the framework starts, so that lines logged during the start are
        // caught too.
        Engine.Log.AddSink(_lines);
        KeltoFoundation.Start(Engine);
        _host.Step();
    }

    private GameEngine Engine => _host.Engine;

    /// <summary>
    /// Read anew at each use and null once the block is destroyed, so a test that destroys it must
    /// keep its own reference.
    /// </summary>
    private static UIBlock Block => UIBlock.Instance!;

    /// <summary>
    /// Background and spinner must both be active to count as shown. A script line that expects
    /// "hidden" would also pass with just one of them off.
    /// </summary>
    private bool Shown => Block.bgImage!.SceneObject.ActiveSelf && Block.spinnerImage!.SceneObject.ActiveSelf;

    /// <summary>
    /// A script of blocks ("b"), unblocks ("u"), and an ad's token on game time and audio taken ("a+")
    /// and released ("a-"); after each step the time scale it must leave and whether the block shows.
    /// </summary>
    [Theory]
    [InlineData(1f, "b 0 shown", "b 0 shown", "u 0 shown", "u 1 hidden")]       // nested blocks lift at the last unblock
    [InlineData(1f, "b 0 shown", "a+ 0 shown", "u 0 hidden", "a- 1 hidden")]    // an unblock does not restart a game the ad holds
    [InlineData(1f, "a+ 0 hidden", "b 0 shown", "a- 0 shown", "u 1 hidden")]    // nor does the ad's end lift the block
    [InlineData(0.5f, "u 0.5 hidden", "b 0 shown", "u 0.5 hidden", "u 0.5 hidden")] // an unblock with none held changes nothing
    [InlineData(0.5f, "b 0 shown", "u 0.5 hidden")]                             // the scale before the block returns
    public void Blocks_nest_and_give_back_game_time_only_with_the_last_holder(float startScale, params string[] script)
    {
        Engine.Time.TimeScale = startScale;
        PauseToken? ad = null;
        foreach (string line in script)
        {
            // A line such as "u 0.5 hidden" splits into the action, the time scale expected after
            // it and the expected visibility.
            string[] parts = line.Split(' ');
            switch (parts[0])
            {
                case "b": Block.BlockUi(); break;
                case "u": Block.UnblockUi(); break;
                // The token is kept because "a-" must release this same hold, so a script needs
                // "a+" before "a-".
                case "a+": ad = Engine.Pause.Take("ad", PauseHold.All); break;
                case "a-": ad!.Release(); break;
            }

            float scale = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            // Comparing floats exactly works here because 0, 0.5 and 1 are all exact in binary.
            Assert.True(scale == Engine.Time.TimeScale && (parts[2] == "shown") == Shown, $"after '{parts[0]}': scale {Engine.Time.TimeScale}, shown {Shown}; expected {parts[1]} {parts[2]}");
        }
    }

    [Fact]
    public void The_spinner_turns_clockwise_on_real_time_while_game_time_stands_still_and_the_lines_are_logged_once()
    {
        // The overload with a message and the one without add to the same count, so two unblocks
        // are needed below.
        Block.BlockUi(new Message("any"));
        Block.BlockUi();
        float gameTime = Engine.Time.Time;

        // Thirty steps of 1/30 s make one second of real time, enough for the full 150 degrees.
        _host.Step(30);

        // 250 turns 150 degrees a second, clockwise: -150 reads as 210
        Assert.Equal(210f, Block.spinnerImage!.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(gameTime, Engine.Time.Time);

        Block.UnblockUi();
        Block.UnblockUi(new Message("any"));
        // A spinner still turning would move another 75 degrees in this half second.
        _host.Step(15);
        Assert.Equal(210f, Block.spinnerImage.Transform.LocalEulerAngles.Z, 1);
        Assert.True(Engine.Time.Time > gameTime);
        // Two blocks and two unblocks leave one line each: the first block and the last unblock
        // are what get logged.
        Assert.Equal([UIBlock.BLOCKED_LINE, UIBlock.UNBLOCKED_LINE], _lines.Lines.Select(l => l.Message).Where(m => m.StartsWith("Kelto: UIBlock.", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_volumes_the_block_switched_off_are_switched_on_again(bool disableColliders)
    {
        Block.settings = new KeltoSettings { blockUiDisableColliders = disableColliders };
        var live = Volume("live");
        var off = Volume("off");
        // The three volumes cover the cases: one in use, one already switched off, and one still
        // enabled but on an inactive object.
        off.Enabled = false;
        var hidden = Volume("hidden");
        hidden.SceneObject.SetActive(false);

        // an unblock with no block held switches nothing on
        Block.UnblockUi();
        Assert.False(off.Enabled);

        Block.BlockUi();
        Block.BlockUi();
        // With the setting on, live goes off at the block; with it off, it stays enabled
        // throughout.
        Assert.Equal(!disableColliders, live.Enabled);
        Assert.True(hidden.Enabled);
        // One of the two blocks is still held, so live must not come back yet.
        Block.UnblockUi();
        Assert.Equal(!disableColliders, live.Enabled);

        Block.UnblockUi();
        Assert.True(live.Enabled);
        // The last unblock restores what the block itself switched off, so a volume that was off
        // beforehand stays off.
        Assert.False(off.Enabled);
        Assert.True(hidden.Enabled);
    }

    [Fact]
    public void While_the_block_is_up_no_tap_and_no_back_key_reaches_what_lies_below()
    {
        int clicks = 0;
        int backs = 0;
        var canvas = UiFactory.Canvas(Engine, "Dialogs", 200);
        UiFactory.Button(canvas, "OK", new System.Numerics.Vector2(400f, 200f), Color.White, () => clicks++);
        Engine.Back.Register(canvas, BackKeyLayer.DIALOG, () =>
        {
            backs++;
            return true;
        });
        _host.Step();

        Block.BlockUi();
        // That this point hits the button is shown by the same tap further down, which does click
        // once the block is gone.
        _host.Tap(540f, 960f);
        PressBack();
        Assert.Equal((0, 0), (clicks, backs));

        Block.UnblockUi();
        _host.Tap(540f, 960f);
        PressBack();
        // Counts of one also show that the tap and key made during the block were dropped, not
        // kept for later.
        Assert.Equal((1, 1), (clicks, backs));
    }

    [Fact]
    public void While_the_block_is_up_no_key_reaches_a_dialogs_focused_button_or_an_overlay_opened_after_the_block()
    {
        int clicks = 0;
        int backs = 0;
        var canvas = UiFactory.Canvas(Engine, "Dialogs", 200);
        UiFactory.Button(canvas, "OK", new System.Numerics.Vector2(400f, 200f), Color.White, () => clicks++);
        Engine.Ui.Focus.Register(canvas, BackKeyLayer.DIALOG);

        // an overlay with its own meaning of the back key, come up after the block was made
        var lesson = UiFactory.Canvas(Engine, "Lesson", 220);
        Engine.Back.Register(lesson, BackKeyLayer.OVERLAY, () =>
        {
            backs++;
            return true;
        });
        _host.Step();

        Block.BlockUi();
        Press(Key.Enter); // the first press shows the focus ring, the second would press the button
        Press(Key.Enter);
        Press(Key.Escape);
        Assert.Equal((0, 0), (clicks, backs));

        Block.UnblockUi();
        Press(Key.Enter);
        Press(Key.Enter);
        Press(Key.Escape);
        // One click from two presses of Enter means the first only showed the ring again, so the
        // blocked presses had not moved the focus on. With both presses acting as clicks the count
        // would be 2.
        Assert.Equal((1, 1), (clicks, backs));
    }

    [Fact]
    public void The_touch_blocker_goes_first_under_a_popup_the_settings_choice_before_the_frameworks_own()
    {
        var popup = Popup();
        Block.blockUiPopup(popup);
        // Child 0 comes before the popup's frame, so the blocker lies beneath it and the frame can
        // still be touched.
        Assert.Equal(UIBlock.TOUCH_BLOCK_TEMPLATE, popup.Transform.GetChild(0).SceneObject.Name);
        Assert.Equal(2, popup.Transform.ChildCount);

        // The object carries the template's name, so the child's name tells which template was
        // used.
        KeltoRegistry.Current.RegisterTemplate("HouseBlocker", new Template("HouseBlocker", e => e.CreateObject("HouseBlocker")));
        Block.settings = new KeltoSettings { customBlockTouchTemplate = "HouseBlocker" };
        var second = Popup();
        Block.blockUiPopup(second);
        Assert.Equal("HouseBlocker", second.Transform.GetChild(0).SceneObject.Name);

        // a name the registry does not know falls back to the framework's own, and says so
        Block.settings = new KeltoSettings { customBlockTouchTemplate = "Missing" };
        var third = Popup();
        Block.blockUiPopup(third);
        Assert.Equal(UIBlock.TOUCH_BLOCK_TEMPLATE, third.Transform.GetChild(0).SceneObject.Name);
        Assert.True(_lines.Contains("customBlockTouchTemplate 'Missing'"));
    }

    [Fact]
    public void Without_a_popup_or_any_touch_blocker_the_error_is_logged_and_nothing_is_made()
    {
        // A null popup is reported with the same error line as an absent blocker template, and
        // does not throw.
        using (_host.ExpectingErrors(UIBlock.NO_TOUCH_BLOCK_ERROR))
            Block.blockUiPopup(null);
        Assert.Contains((LogLevel.Error, UIBlock.NO_TOUCH_BLOCK_ERROR), _lines.Lines);

        // an engine whose registry lacks the framework's templates: its block has no blocker to copy
        var bare = new HeadlessHost();
        var lines = new MemoryLogSink();
        bare.Engine.Log.AddSink(lines);
        // Added as a bare component, without UIBlock.Create, so no template has filled in its
        // parts.
        var block = bare.Engine.CreateObject("Block").AddComponent<UIBlock>();
        var popup = bare.Engine.CreateObject("Popup");
        using (bare.ExpectingErrors(UIBlock.NO_TOUCH_BLOCK_ERROR))
            block.blockUiPopup(popup);

        Assert.Equal(0, popup.Transform.ChildCount);
        Assert.Equal([(LogLevel.Error, UIBlock.NO_TOUCH_BLOCK_ERROR)], lines.Lines.Where(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void There_is_one_block_it_outlives_scene_loads_and_one_destroyed_while_up_lets_go_of_game_time()
    {
        var second = Engine.CreateObject("Second").AddComponent<UIBlock>();
        // The newcomer removes its own object while being added, and the first block stays the
        // instance.
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(Block, UIBlock.Create(Engine, new KeltoSettings()));

        Engine.Scenes.LoadNow(Engine.Scenes.Add(new SceneDefinition("next", e => e.CreateObject("next-root"))));
        var block = Block;
        Assert.False(block.IsDestroyed);

        // Destroyed with a block still held and no unblock to follow, it must release its pause
        // token itself, or game time would stay at 0.
        block.BlockUi();
        Engine.Destroy(block.SceneObject);
        Assert.Null(UIBlock.Instance);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Empty(Engine.Pause.Tokens);
    }

    [Fact]
    public void A_block_template_the_registry_does_not_know_gives_the_frameworks_own_and_a_warning()
    {
        var host = new HeadlessHost();
        var lines = new MemoryLogSink();
        host.Engine.Log.AddSink(lines);
        // This host never runs KeltoFoundation.Start, so the framework's own template has to be
        // registered by hand before Create can fall back to it.
        UIBlock.Register(KeltoRegistry.Current);

        var block = UIBlock.Create(host.Engine, new KeltoSettings { BlockUiTemplate = "Nowhere" });

        Assert.NotNull(block.spinnerImage);
        Assert.Equal(UIBlock.SORT_ORDER, block.GetComponent<Canvas>()!.SortOrder);
        Assert.True(lines.Contains("BlockUiTemplate 'Nowhere'"));
    }

    private CircleVolume Volume(string name) => Engine.CreateObject(name).AddComponent<CircleVolume>();

    /// <summary>
    /// The frame gives the popup one child from the start, without which the place of the blocker
    /// among its siblings could not be checked.
    /// </summary>
    private SceneObject Popup()
    {
        var canvas = UiFactory.Canvas(Engine, "Popup", 210);
        UiFactory.Panel(canvas, "Frame", Color.White);
        return canvas.SceneObject;
    }

    private void PressBack() => Press(Key.Escape);

    /// <summary>
    /// The key is down for one step and up for the next, so two calls in a row count as two
    /// presses, not one long one.
    /// </summary>
    private void Press(Key key)
    {
        _host.Pointer.SetKey(key, true);
        _host.Step();
        _host.Pointer.SetKey(key, false);
        _host.Step();
    }
}
