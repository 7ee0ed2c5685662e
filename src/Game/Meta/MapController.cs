using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Play;

namespace Beadfall.Game.Meta;

/// <summary>
/// The map scene's controller. At creation it reads the saved unlocked level once and scrolls the
/// list so the highest open level is in view; the map does not follow later changes while open.
/// </summary>
public sealed class MapController : BaseController
{
    public const string SCENE_NAME = "Map";

    /// <summary>Where the highest open level's button comes to rest: this share of the view down from its top.</summary>
    public const float FOCUS_SHARE = 0.6f;

    private static MapController? _instance;

    /// <summary>Parent of the level buttons; its children in order are levels 1, 2, 3, …</summary>
    public SceneObject? levelButtons;

    /// <summary>The scroll view's content, hung from its top; moved to scroll.</summary>
    public RectTransform? content;

    public ScrollView? scrollView;

    /// <summary>The saved unlocked level, read at creation.</summary>
    public int unlockLevel = 1;

    public MapController()
    {
        sceneName = SCENE_NAME;
        music = Music.Type.Home;
    }

    /// <summary>The map's controller while a map scene is open; null elsewhere.</summary>
    public static MapController? Instance => _instance is { IsDestroyed: false } map ? map : null;

    /// <summary>
    /// Where the content of a list hung from the top rests (its anchored y, 0 at the start) to
    /// show a button whose middle lies <paramref name="buttonMiddle"/> below the content's top:
    /// <see cref="FOCUS_SHARE"/> of the view down, but never above the start nor past the end.
    /// </summary>
    public static float ScrollOffset(float buttonMiddle, float viewHeight, float contentHeight)
    {
        float end = MathF.Max(0f, contentHeight - viewHeight);
        return Math.Clamp(buttonMiddle - (FOCUS_SHARE * viewHeight), 0f, end);
    }

    /// <summary>At creation: the base set-up, the unlocked level, and the first scroll.</summary>
    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        unlockLevel = LevelController.GetUnlockLevel();
        ScrollToUnlocked();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    private void ScrollToUnlocked()
    {
        if (levelButtons is null || content is null || scrollView is null || levelButtons.Transform.ChildCount == 0)
            return;
        int i = Math.Clamp(unlockLevel - 1, 0, levelButtons.Transform.ChildCount - 1);
        var button = levelButtons.Transform.GetChild(i).SceneObject.GetComponent<RectTransform>();
        if (button is null)
            return;
        var top = content.Rect;
        var rect = button.Rect;
        float middle = top.YMax - (rect.Y + (rect.Height / 2f));
        float offset = ScrollOffset(middle, scrollView.Viewport.Rect.Height, top.Height);
        content.AnchoredPosition = new Vector2(0f, offset);
    }
}
