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
