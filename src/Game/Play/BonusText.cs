using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Play;

/// <summary>
/// The floating "+N" that marks where bonus points came from: a text and its shadow, faded out
/// by a tween and removed when its own rising animation ends.
/// </summary>
public sealed class BonusText : Component
{
    /// <summary>The child that carries the shadow mesh; any other text mesh among the children is the text.</summary>
    public const string SHADOW_CHILD = "Shadow";

    /// <summary>Widest a character of a "+N" is (the plus), as a share of the font size.</summary>
    public const float CHARACTER_WIDTH = 0.72f;

    /// <summary>How far the outline reaches beyond the glyphs, as a share of the font size.</summary>
    public const float OUTLINE_REACH = 0.06f;

    /// <summary>Room kept between the text and the edges of the play area, in world units.</summary>
    public const float EDGE_MARGIN = 0.1f;

    /// <summary>What both meshes show; set before the text's first frame.</summary>
    public string text = string.Empty;

    /// <summary>World units at the top of the view covered by the HUD; the text keeps below them.</summary>
    public float hudHeight;

    /// <summary>How far the text rises over its life, in world units.</summary>
    public float rise;

    /// <summary>The largest scale of the text's pop.</summary>
    public float peakScale = 1f;

    private TextRenderer? _textMesh;
    private TextRenderer? _shadowMesh;

    /// <summary>Tween callback: both meshes take <paramref name="value"/> as their alpha and keep their colour.</summary>
    public void OnUpdate(float value)
    {
        if (_textMesh is not null)
            _textMesh.Tint = _textMesh.Tint.WithAlpha(value);
        if (_shadowMesh is not null)
            _shadowMesh.Tint = _shadowMesh.Tint.WithAlpha(value);
    }

    /// <summary>
    /// Where this text, spawned at <paramref name="position"/> and showing <see cref="text"/>, stays
    /// whole over its life: the point itself when the text fits there, otherwise moved in from the
    /// sides and the bottom of <paramref name="camera"/>'s view and down from under the HUD, by as
    /// little as it takes. Called once the text is set, before its first frame; without a camera the
    /// position stays. A text wider than the view is centred.
    /// </summary>
    public Vector3 KeepInView(Vector3 position, Camera? camera)
    {
        if (camera is null)
            return position;

        // the reach of the meshes around the object's point, at the largest the pop and the rise make them
        bool found = false;
        float left = 0f;
        float right = 0f;
        float below = 0f;
        float above = 0f;
        foreach (var mesh in (ReadOnlySpan<TextRenderer?>)[_textMesh, _shadowMesh])
        {
            if (mesh is null)
                continue;
            found = true;
            float height = mesh.FontSize * peakScale;
            var offset = mesh.Transform.LocalPosition;
            float half = (0.5f * CHARACTER_WIDTH * text.Length * height) + (OUTLINE_REACH * height);
            left = MathF.Max(left, half - offset.X);
            right = MathF.Max(right, half + offset.X);
            below = MathF.Max(below, (0.5f * height) + (OUTLINE_REACH * height) - offset.Y);
            above = MathF.Max(above, (0.5f * height) + (OUTLINE_REACH * height) + offset.Y + rise);
        }

        if (!found)
            return position;
        var centre = camera.Transform.Position;
        float x = Fit(position.X, centre.X - camera.HalfWidth + EDGE_MARGIN + left, centre.X + camera.HalfWidth - EDGE_MARGIN - right);
        float y = Fit(position.Y, centre.Y - camera.HalfHeight + EDGE_MARGIN + below, centre.Y + camera.HalfHeight - hudHeight - EDGE_MARGIN - above);
        return new Vector3(x, y, position.Z);
    }

    /// <summary>The end of the text's own animation: the text is removed.</summary>
    public void OnAnimationComplete() => Engine.Destroy(SceneObject);

    /// <summary>At creation: finds the two meshes among the children.</summary>
    protected override void Awake()
    {
        var meshes = new List<TextRenderer>();
        SceneObject.GetComponentsInChildren(meshes, includeInactive: true);
        foreach (var mesh in meshes)
        {
            if (mesh.SceneObject.Name == SHADOW_CHILD)
                _shadowMesh ??= mesh;
            else
                _textMesh ??= mesh;
        }
    }

    /// <summary>First frame: both meshes show <see cref="text"/>.</summary>
    protected override void Start()
    {
        if (_textMesh is not null)
            _textMesh.Text = text;
        if (_shadowMesh is not null)
            _shadowMesh.Text = text;
    }

    // the value moved into [low, high]; the middle when the range is empty
    private static float Fit(float value, float low, float high) =>
        low <= high ? Math.Clamp(value, low, high) : 0.5f * (low + high);
}
