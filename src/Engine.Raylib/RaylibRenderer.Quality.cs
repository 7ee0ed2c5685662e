using Beadfall.Engine.Core;

namespace Beadfall.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    private bool _sizeChosenByPlayer;
    private int _qualityLevel = -1;

    /// <summary>The size the frame is drawn at when quality does not shrink it: the plan's, or the player's last choice.</summary>
    public (int Width, int Height) ChosenSize { get; private set; }

    /// <summary>
    /// The player chose the frame's size (the settings' sharp switch): it is drawn at that size from
    /// the next frame on, and quality levels no longer change it. The chosen size changes only
    /// when the new render texture could be made.
    /// </summary>
    internal void ChooseSize(int width, int height)
    {
        _sizeChosenByPlayer = true;
        if (ResizeTarget(width, height))
            ChosenSize = (width, height);
    }

    // called at the start of every frame: a new level takes effect before anything is drawn with it
    private void FollowQuality(AppInfo app)
    {
        int level = app.QualityLevel;
        if (level == _qualityLevel)
            return;
        _qualityLevel = level;
        var size = QualityLook.RenderSize(level, app.ExpensiveChangesAllowed, ChosenSize, _sizeChosenByPlayer, (TargetWidth, TargetHeight));
        if (size != (TargetWidth, TargetHeight) && ResizeTarget(size.Width, size.Height))
            _log.Info($"Renderer >> quality {app.QualityNames[level]}: frame drawn at {TargetWidth}×{TargetHeight}");
    }
}
