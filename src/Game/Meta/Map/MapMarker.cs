using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Map;

/// <summary>
/// The current level's marker: a glow that breathes round the button and a pointer that bobs
/// beside it, so the next level to play is found at a glance. The pointer stands on the side of
/// the button toward the middle of the screen, where the trail's next and last buttons are not
/// (they lie above and below), and points at it. Runs on the real clock.
/// </summary>
public sealed class MapMarker : Component
{
    /// <summary>Breaths of the glow per second.</summary>
    public float pulseRate = 1.1f;

    /// <summary>Hops of the pointer per second, and its height in design pixels.</summary>
    public float bobRate = 1.4f;

    public float bobHeight = 26f;

    public RectTransform? glow;

    /// <summary>The pointer drawn pointing down; it is turned to point sideways at the button.</summary>
    public RectTransform? pointer;

    /// <summary>From the button's middle to the pointer's, in design pixels.</summary>
    public float pointerDistance = 150f;

    private Image? _glowImage;
    private float _glowAlpha = 1f;
    private float _side = -1f;

    protected override void Awake()
    {
        _glowImage = glow?.GetComponent<Image>();
        _glowAlpha = _glowImage?.Color.A ?? 1f;
    }

    protected override void Start()
    {
        if (pointer is null)
            return;
        var at = (Transform.Parent?.SceneObject.GetComponent<RectTransform>() ?? pointer).GetCanvasRect().Center;
        _side = at.X >= Engine.App.DesignWidth / 2f ? -1f : 1f;
        // drawn pointing down; a quarter turn makes it point across at the button
        pointer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _side * -MathF.PI / 2f);
        Place(0f);
    }

    protected override void Update()
    {
        float t = Engine.Time.RealTime;
        float wave = 0.5f + (0.5f * MathF.Sin(t * pulseRate * MathF.Tau));
        if (glow is not null)
        {
            float s = 0.94f + (0.12f * wave);
            glow.Transform.LocalScale = new Vector3(s, s, 1f);
            _glowImage?.Color = _glowImage.Color.WithAlpha(_glowAlpha * (0.55f + (0.45f * wave)));
        }

        // a bounce: quick off the ground, slow at the top
        Place(MathF.Abs(MathF.Sin(t * bobRate * MathF.PI)));
    }

    private void Place(float hop) => pointer?.AnchoredPosition = new Vector2(_side * (pointerDistance + (bobHeight * hop)), 0f);
}
