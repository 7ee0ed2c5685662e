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

    /// <summary>Widest a character gets at the top of the pop, in world units, with room to spare.</summary>
    public const float CHARACTER_WIDTH = 0.5f;

    /// <summary>Room kept between the text and the sides of the view, in world units.</summary>
    public const float EDGE_MARGIN = 0.15f;

    /// <summary>Room kept above the spawn point for the rise and the score panel, in world units.</summary>
    public const float TOP_MARGIN = 2.2f;

    /// <summary>What both meshes show; set before the text's first frame.</summary>
    public string text = string.Empty;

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
    /// Where a text of <paramref name="characters"/> characters spawned at <paramref name="position"/>
    /// shows whole: moved in from the sides of <paramref name="camera"/>'s view, and down from its
    /// top far enough to rise under the score panel. Without a camera the position stays.
    /// </summary>
    public static Vector3 KeepInView(Vector3 position, int characters, Camera? camera)
    {
        if (camera is null)
            return position;
        var centre = camera.Transform.Position;
        float reach = MathF.Max(0f, camera.HalfWidth - EDGE_MARGIN - (0.5f * CHARACTER_WIDTH * characters));
        float x = Math.Clamp(position.X, centre.X - reach, centre.X + reach);
        float y = MathF.Min(position.Y, centre.Y + camera.HalfHeight - TOP_MARGIN);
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
}
