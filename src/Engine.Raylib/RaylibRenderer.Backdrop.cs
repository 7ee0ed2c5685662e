using System.Runtime.InteropServices;
using Beadfall.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using TextureFilter = Raylib_cs.TextureFilter;

namespace Beadfall.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    private readonly BackdropPlan _backdrop = new();
    private RenderTexture2D _backdropPicture;
    private bool _hasBackdropPicture;
    private bool _backdropFailed;
    private Func<Texture, TextureUse, uint>? _gpuTexture;

    /// <summary>How many times the backdrop picture has been drawn since the window opened.</summary>
    public int BackdropCompositions => _backdrop.Compositions;

    /// <summary>
    /// Called before the frame is drawn, with the draw list sorted: draws the static run at its back
    /// into the backdrop picture when that is due (see <see cref="BackdropPlan"/>), and says how many
    /// draws the picture stands for in this frame (0: draw them all, and clear first).
    /// </summary>
    private int PrepareBackdrop(Camera camera)
    {
        if (_backdropFailed)
            return 0;
        _gpuTexture ??= (texture, use) => _textures.Get(texture, use).Id;
        var view = BackdropView.Of(camera, TargetWidth, TargetHeight);
        switch (_backdrop.Decide(CollectionsMarshal.AsSpan(_draws), view, _gpuTexture))
        {
            case BackdropDecision.None:
                ReleaseBackdropPicture();
                return 0;
            case BackdropDecision.Show:
                return _backdrop.Count;
            case BackdropDecision.Compose:
                if (!EnsureBackdropPicture())
                {
                    _backdrop.Forget();
                    return 0;
                }

                // the same clear, blending and draws the frame would have had, so the picture holds the same pixels
                BeginTextureMode(_backdropPicture);
                ClearBackground(RaylibColors.From(camera.Background));
                BeginWorldBlend();
                DrawWorld(camera, 0, _backdrop.Count);
                EndWorldBlend();
                EndTextureMode();
                return _backdrop.Count;
            default:
                return 0;
        }
    }

    /// <summary>Copies the picture over the whole frame, pixel for pixel, in place of the clear and the draws it holds.</summary>
    private void DrawBackdropPicture() => CopyWithoutBlending(_backdropPicture, new Rectangle(0, 0, TargetWidth, TargetHeight));

    private bool EnsureBackdropPicture()
    {
        if (_hasBackdropPicture && _backdropPicture.Texture.Width == TargetWidth && _backdropPicture.Texture.Height == TargetHeight)
            return true;
        ReleaseBackdropPicture();
        var picture = LoadRenderTexture(TargetWidth, TargetHeight);
        if (!IsRenderTextureValid(picture))
        {
            _backdropFailed = true;
            _log.Warning($"Renderer >> no {TargetWidth}×{TargetHeight} picture for the backdrop could be made; it is drawn every frame");
            return false;
        }

        // point sampling: the copy lands texel on pixel
        SetTextureFilter(picture.Texture, TextureFilter.Point);
        _backdropPicture = picture;
        _hasBackdropPicture = true;
        return true;
    }

    private void ReleaseBackdropPicture()
    {
        if (!_hasBackdropPicture)
            return;
        UnloadRenderTexture(_backdropPicture);
        _hasBackdropPicture = false;
    }
}
