using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Play;

/// <summary>
/// The score bar of the level: its fill grows from the left toward the level's score target, and
/// each star threshold it passes lights its star for good. The number of lit stars is the
/// level's star result.
/// </summary>
public sealed class CProgress : Component
{
    /// <summary>Star thresholds as fractions of the target, in ascending order.</summary>
    public float[] targetsPercent = [];

    /// <summary>The score target; set to the level's score when the level starts.</summary>
    public float maxProgress = 1000f;

    /// <summary>The star shown when threshold i is passed; a missing entry shows nothing.</summary>
    public SceneObject?[] stars = [];

    /// <summary>Threshold i has been passed; same length as <see cref="targetsPercent"/> from the bar's first frame.</summary>
    public bool[] reachTargets = [];

    /// <summary>The bar's fill rectangle; the bar's own rectangle unless the scene names another.</summary>
    public RectTransform? rectransform;

    /// <summary>The fill's full width, read from the rectangle at the bar's first frame.</summary>
    public float maxWidth;

    private float _current;

    /// <summary>
    /// The score as the bar knows it. Setting it redraws the fill (clamped to empty and full) and
    /// lights every star whose threshold the new value reaches; a lit star never goes out.
    /// A target of 0 keeps the value and changes nothing on screen.
    /// </summary>
    public float Current
    {
        get => _current;
        set
        {
            _current = value;
            if (maxProgress == 0f)
                return;
            float f = Math.Clamp(_current / maxProgress, 0f, 1f);
            if (rectransform is not null)
                rectransform.Width = maxWidth * f;
            EnsureReachTargets();
            for (int i = 0; i < targetsPercent.Length; i++)
            {
                if (reachTargets[i] || targetsPercent[i] > f)
                    continue;
                if (i < stars.Length && stars[i] is { IsDestroyed: false } star)
                    star.SetActive(true);
                reachTargets[i] = true;
            }
        }
    }

    /// <summary>How many thresholds have been passed: the stars the score has earned so far.</summary>
    public int GetReachedTarget()
    {
        int reached = 0;
        foreach (bool passed in reachTargets)
        {
            if (passed)
                reached++;
        }

        return reached;
    }

    /// <summary>First frame: measures the full fill, forgets any passed threshold and draws the empty bar.</summary>
    protected override void Start()
    {
        rectransform ??= GetComponent<RectTransform>();
        maxWidth = rectransform?.Width ?? 0f;
        reachTargets = new bool[targetsPercent.Length];
        Current = 0f;
    }

    // a score that arrives before the bar's first frame still finds its thresholds
    private void EnsureReachTargets()
    {
        if (reachTargets.Length != targetsPercent.Length)
            Array.Resize(ref reachTargets, targetsPercent.Length);
    }
}
