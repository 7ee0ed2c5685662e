using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Shop;
using Beadfall.Game.Play;

namespace Beadfall.Game.Meta.Map;

/// <summary>
/// The map scene's controller. At creation it reads the saved unlocked level once and scrolls the
/// map so the highest open level is in view; the map does not follow later changes while open.
/// </summary>
public sealed class MapController : BaseController
{
    public const string SCENE_NAME = "Map";

    /// <summary>How far above the bottom of the view the highest open level comes to rest, in view half-heights.</summary>
    public const float FOCUS_SHARE = 0.6f;

    private static readonly EngineLocal<MapController?> _instance = new();

    /// <summary>Parent of the level buttons; its children in order are levels 1, 2, 3, …</summary>
    public SceneObject? levelButtons;

    /// <summary>The scroll view's content, standing on the viewport's bottom; moved down to scroll up the map.</summary>
    public RectTransform? content;

    public ScrollView? scrollView;

    /// <summary>The saved unlocked level, read at creation (a value no play can give is logged and shown as the nearest sound one).</summary>
    public int unlockLevel = 1;

    /// <summary>The levels whose buttons carry a boss or a friend badge.</summary>
    public MapBossLevelButtons bossLevels = new();

    public MapController()
    {
        sceneName = SCENE_NAME;
        music = Music.Type.Home;
    }

    /// <summary>The map's controller while a map scene is open; null elsewhere.</summary>
    public static MapController? Instance => _instance.Value is { IsDestroyed: false } map ? map : null;

    /// <summary>
    /// The content's anchored y that shows a button whose middle stands <paramref name="buttonY"/>
    /// above the content's bottom, in a view <paramref name="halfHeight"/> × 2 high: the button rests
    /// <see cref="FOCUS_SHARE"/> half-heights above the view's bottom, but the map never scrolls
    /// below its start (0) nor past its end (the content's top at the view's top).
    /// </summary>
    public static float ScrollOffset(float buttonY, float halfHeight, float contentHeight)
    {
        float y = buttonY - (FOCUS_SHARE * halfHeight);
        float limit = contentHeight - (2f * halfHeight);
        return y > limit ? -limit : MathF.Min(-y, 0f);
    }

    /// <summary>Bound to the map's shop button: the shop on its first tab, in place of any open dialog.</summary>
    public void OpenShop() => ShopDialog.Open(0);

    public MapBossLevelButtons GetMapBossLevelButtons() => bossLevels;

    /// <summary>At creation: the base set-up, the unlocked level, and the first scroll.</summary>
    protected override void Awake()
    {
        base.Awake();
        _instance.Value = this;
        unlockLevel = ReadUnlockLevel();
        ScrollToUnlocked();
    }

    protected override void OnDestroy()
    {
        if (_instance.Value == this)
            _instance.Value = null;
    }

    // a saved value outside 1 … one past the last level cannot come from play: it is shown as the nearest
    // sound value, so the map never opens with every level shut, and the stored value is left as it is
    private int ReadUnlockLevel()
    {
        int saved = LevelController.GetUnlockLevel();
        int sound = Math.Clamp(saved, 1, CommonConst.TOTAL_LEVELS + 1);
        if (sound != saved)
            Engine.Log.Warning($"MapController >> the saved unlocked level {saved} is not between 1 and {CommonConst.TOTAL_LEVELS + 1}; the map opens as if it were {sound}");
        return sound;
    }

    private void ScrollToUnlocked()
    {
        if (levelButtons is null || content is null || scrollView is null || levelButtons.Transform.ChildCount == 0)
        {
            Engine.Log.Warning("MapController >> the map has no level buttons or no scroll view; it stays where it is");
            return;
        }

        int i = Math.Min(unlockLevel - 1, levelButtons.Transform.ChildCount - 1);
        var button = levelButtons.Transform.GetChild(i).SceneObject.GetComponent<RectTransform>();
        if (button is null)
            return;
        float h = scrollView.Viewport.Rect.Height / 2f;
        float y = button.Rect.Center.Y - content.Rect.Y;
        content.AnchoredPosition = new Vector2(0f, ScrollOffset(y, h, content.Rect.Height));
    }
}
