using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Raylib_cs;
using TextureFilter = Raylib_cs.TextureFilter;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// Draws each frame into one render texture (world first, then UI), then letterboxes that
/// texture into the window. It only reads engine state. Created by <see cref="RaylibPlatform"/>
/// once the window is open.
/// </summary>
public sealed partial class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly BackendLog _log;
    private RenderTexture2D _target;
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;
    private readonly BallShader? _ballShader;
    private readonly StripShader? _stripShader;
    private readonly Texture2D _softParticle;
    private readonly Texture2D _disc;
    private readonly Texture2D _ballSurface;
    private readonly Texture2D _shadedBall;
    private readonly List<DrawEntry> _draws = [];
    private readonly List<UiDrawItem> _uiItems = [];
    private bool _disposed;

    internal RaylibRenderer(RaylibOptions options, BackendLog log, FontCache.Pending fonts)
    {
        _log = log;
        _target = LoadRenderTexture(options.RenderWidth, options.RenderHeight);
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        ChosenSize = (TargetWidth, TargetHeight);
        _sizeChosenByPlayer = options.SizeChosenByPlayer;
        _textures = new TextureCache(log, options.ContentDirectory);
        _fonts = new FontCache(log, fonts);
        _ballShader = BallShader.TryLoad(log);
        _stripShader = StripShader.TryLoad(log);
        _softParticle = GpuUpload.FromPixels(GeneratedImages.SoftParticle(64), 64, 64, true, TextureFilter.Trilinear, TextureWrap.Clamp);
        _disc = GpuUpload.FromPixels(GeneratedImages.Disc(128), 128, 128, true, TextureFilter.Trilinear, TextureWrap.Clamp);
        _ballSurface = GpuUpload.FromPixels(GeneratedImages.BallSurface(256, 128), 256, 128, false, TextureFilter.Bilinear, TextureWrap.Repeat);
        _shadedBall = GpuUpload.FromPixels(GeneratedImages.ShadedBall(128), 128, 128, true, TextureFilter.Trilinear, TextureWrap.Clamp);
    }

    public int TargetWidth => _target.Texture.Width;

    public int TargetHeight => _target.Texture.Height;

    /// <summary>
    /// Draws the frame at a new size from the next render on: the render texture is made afresh and
    /// the old one freed. Everything else, the mouse's mapping included, is laid out from the
    /// texture's size at each frame, so nothing else changes. False when the new one could not be made.
    /// </summary>
    private bool ResizeTarget(int width, int height)
    {
        if (width == TargetWidth && height == TargetHeight)
            return true;
        var next = LoadRenderTexture(width, height);
        if (!IsRenderTextureValid(next))
        {
            _log.Warning($"Renderer >> a {width}×{height} frame could not be made; drawing stays at {TargetWidth}×{TargetHeight}");
            return false;
        }

        SetTextureFilter(next.Texture, TextureFilter.Bilinear);
        UnloadRenderTexture(_target);
        _target = next;
        return true;
    }

    /// <summary>Whether balls are drawn by the sphere shader (false: pre-shaded sprites).</summary>
    public bool HasBallShader => _ballShader is not null;

    /// <summary>
    /// Called once, just after the first frame was drawn into the still hidden window: the platform
    /// shows the window then, so its first picture is the scene and never a blank one.
    /// </summary>
    internal Action? FirstFrameDrawn { get; set; }

    /// <summary>Called by the engine at the end of every frame; draws the world and the UI, then presents.</summary>
    public void Render(GameEngine engine)
    {
        _log.Attach(engine.Log);
        _textures.Cache = engine.Cache;
        FollowQuality(engine.App);
        var camera = engine.MainCamera;
        int backdrop = 0;
        if (camera is not null)
        {
            DrawEntry.Collect(engine.Renderers, _draws, _qualityLevel);
            backdrop = PrepareBackdrop(camera);
        }

        BeginTextureMode(_target);
        // the backdrop picture covers the whole frame, so a frame that shows it needs no clear
        if (backdrop == 0)
            ClearBackground(RaylibColors.From(camera?.Background ?? Rendering.Color.Black));
        else
            DrawBackdropPicture();
        BeginWorldBlend();
        if (camera is not null)
            DrawWorld(camera, backdrop, _draws.Count);
        DrawUi(engine);
        EndWorldBlend();
        EndTextureMode();
        _draws.Clear();

        Present();
        if (FirstFrameDrawn is { } show)
        {
            FirstFrameDrawn = null;
            show();
            Present(); // what a hidden window was given may not survive its mapping on every desktop
        }

        _textures.EndFrame();
        ForgetUnusedStrips();
    }

    // letterboxes the frame into the window and swaps it onto the screen; the frame is opaque, so it
    // is copied without blending, and the bars are cleared only when there are any
    private void Present()
    {
        BeginDrawing();
        int width = GetScreenWidth(), height = GetScreenHeight();
        var box = Letterbox.Fit(width, height, TargetWidth, TargetHeight);
        if (!box.Covers(width, height))
            ClearBackground(RlColor.Black);
        CopyWithoutBlending(_target, new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height));
        EndDrawing();
    }

    /// <summary>Draws a render texture over <paramref name="destination"/>, replacing what lies under it whatever its alpha.</summary>
    private static void CopyWithoutBlending(RenderTexture2D picture, Rectangle destination)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        int width = picture.Texture.Width, height = picture.Texture.Height;
        DrawTexturePro(
            picture.Texture,
            new Rectangle(0, 0, width, -height), // render textures are stored bottom row first
            destination,
            Vector2.Zero,
            0f,
            RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Straight-alpha blending that keeps the target opaque, so what is saved matches what is shown;
    /// mirrored sprites wind the other way, so both windings are drawn.
    /// </summary>
    private static void BeginWorldBlend()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
    }

    private static void EndWorldBlend()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        EndBlendMode();
    }

    /// <summary>Writes the last drawn frame (the render texture, at its own size) as a PNG.</summary>
    internal bool SaveTarget(string path, out string error)
    {
        var image = LoadImageFromTexture(_target.Texture);
        if (!IsImageValid(image))
        {
            error = "the frame could not be read back from the GPU";
            return false;
        }

        ImageFlipVertical(ref image);
        bool ok = ExportImage(image, path);
        UnloadImage(image);
        error = ok ? string.Empty : $"'{path}' could not be written";
        return ok;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _ballShader?.Dispose();
        _stripShader?.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        UnloadTexture(_softParticle);
        UnloadTexture(_disc);
        UnloadTexture(_ballSurface);
        UnloadTexture(_shadedBall);
        ReleaseBackdropPicture();
        UnloadRenderTexture(_target);
    }
}
