using System.Numerics;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Kelto.Core.Settings;

namespace Kelto.UI;

public sealed partial class UIBlock
{
    /// <summary>Registry name of the framework's own block.</summary>
    public const string BLOCK_TEMPLATE = "KeltoBlockUi";

    /// <summary>Registry name of the framework's own touch blocker for popups.</summary>
    public const string TOUCH_BLOCK_TEMPLATE = "KeltoTouchBlock";

    /// <summary>
    /// Above the dialogs (200), so no dialog takes a tap while the block is up; below the toast (300),
    /// which takes no taps and may be telling the player what the wait is for; below the screen fader
    /// (1000), so a scene change fades over it.
    /// </summary>
    public const int SORT_ORDER = 250;

    private const float PLATE_SIZE = 220f;
    private const float DOT_SIZE = 28f;
    private const float DOT_RADIUS = 68f;
    private const int DOT_COUNT = 12;
    private const float DIMMEST_DOT = 0.15f;

    private static readonly Color _dim = Color.Black.WithAlpha(0.5f);
    private static readonly Color _plate = Color.FromHex("#0E1520").WithAlpha(0.9f);

    /// <summary>
    /// The framework's own block: a canvas over the dialogs with a dim background over the whole
    /// screen, which takes every tap, and a dark round plate in the middle with a ring of dots that
    /// fade behind the brightest, the spinner. Both are hidden until a block is put up.
    /// </summary>
    public static Template BlockTemplate { get; } = new(BLOCK_TEMPLATE, engine =>
    {
        var canvas = UiFactory.Canvas(engine, nameof(UIBlock), SORT_ORDER);
        var background = UiFactory.Panel(canvas, "Background", _dim);
        var spinner = UiFactory.Panel(canvas, "Spinner", _plate, PLATE_SIZE * 0.5f);
        spinner.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f));
        spinner.RectTransform.SizeDelta = new Vector2(PLATE_SIZE, PLATE_SIZE);
        for (int i = 0; i < DOT_COUNT; i++)
        {
            // the brightest dot at the top, the others trailing it anticlockwise, so they follow it round
            float angle = (90f + (i * 360f / DOT_COUNT)) * MathUtil.DEG_TO_RAD;
            float alpha = MathUtil.Lerp(1f, DIMMEST_DOT, i / (float)(DOT_COUNT - 1));
            var dot = UiFactory.Panel(spinner, "Dot", Color.White.WithAlpha(alpha), DOT_SIZE * 0.5f);
            dot.RaycastTarget = false;
            dot.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f));
            dot.RectTransform.SizeDelta = new Vector2(DOT_SIZE, DOT_SIZE);
            dot.RectTransform.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * DOT_RADIUS;
        }

        canvas.SceneObject.AddComponent<UIBlock>(b =>
        {
            b.bgImage = background;
            b.spinnerImage = spinner;
        });
        return canvas.SceneObject;
    });

    /// <summary>
    /// The framework's own touch blocker: a clear layer over the whole of its parent that takes every
    /// tap. Put first under a popup that fills the screen, it stops taps beside the popup's controls.
    /// </summary>
    public static Template TouchBlockTemplate { get; } = new(TOUCH_BLOCK_TEMPLATE, engine =>
    {
        var obj = engine.CreateObject(TOUCH_BLOCK_TEMPLATE);
        obj.AddComponent<RectTransform>(r => r.Stretch());
        obj.AddComponent<Image>(i => i.Color = Color.Clear);
        return obj;
    });

    /// <summary>Registers the framework's own block and touch blocker under <see cref="BLOCK_TEMPLATE"/> and <see cref="TOUCH_BLOCK_TEMPLATE"/>.</summary>
    public static void Register(KeltoRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterTemplate(BLOCK_TEMPLATE, BlockTemplate);
        registry.RegisterTemplate(TOUCH_BLOCK_TEMPLATE, TouchBlockTemplate);
    }

    /// <summary>
    /// Makes the engine's one block, unless it has one (which is returned): a copy of the settings'
    /// BlockUiTemplate, or of the framework's own when that is empty, unknown (logged) or holds no
    /// block on its root object (logged). The block reads <paramref name="settings"/> from then on.
    /// </summary>
    public static UIBlock Create(GameEngine engine, KeltoSettings settings)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(settings);
        using var scope = EngineContext.Enter(engine);
        if (Instance is { IsDestroyed: false } live)
            return live;
        string name = settings.BlockUiTemplate;
        var template = KeltoRegistry.Current.Template(name);
        if (template is null && !string.IsNullOrEmpty(name))
            engine.Log.Warning($"Kelto: BlockUiTemplate '{name}' is not a registered template; the framework's own block is used");
        UIBlock? block = null;
        if (template is not null)
        {
            var made = engine.Instantiate(template, Vector3.Zero);
            block = made.GetComponent<UIBlock>();
            if (block is null)
            {
                engine.Log.Warning($"Kelto: BlockUiTemplate '{name}' makes no UIBlock on its root object; the framework's own block is used");
                engine.Destroy(made);
            }
        }

        block ??= engine.Instantiate(BlockTemplate, Vector3.Zero).GetComponent<UIBlock>()!;
        block.settings = settings;
        return block;
    }
}
