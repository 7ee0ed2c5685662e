/*
 * Builds small images in CPU memory, uploads each to the GPU and hands out the resulting textures
 * for the frame drawing to stretch and tint. The constructor sends every image through Make, which
 * also records the texture in one list, and Dispose walks that list to unload them. Uploading and
 * unloading both need a live graphics context, so construct this after the window opens and
 * dispose it before the window closes.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Bare;

/// <summary>
/// The bare frame's textures, made at start from raylib's own image generators (cheap fills: it is
/// a baseline), at the sizes of the game's textures they stand for.
/// </summary>
internal sealed class BareTextures : IDisposable
{
    private readonly List<Texture2D> _all = [];

    public BareTextures()
    {
        // the game's background texture is 270×480, drawn over the whole frame
        Background = Make(GenImageGradientLinear(270, 480, 20, new Color(20, 120, 150, 255), new Color(10, 60, 90, 255)));
        // Repeats because the strips' texture coordinate grows with distance along the path, well
        // past 1; clamping would smear the last column.
        Groove = Make(GenImageChecked(64, 32, 8, 8, new Color(190, 180, 160, 255), new Color(160, 150, 130, 255)), TextureWrap.Repeat);
        SoftParticle = Make(GenImageGradientRadial(64, 64, 0f, Color.White, Color.Blank));
        Shadow = Make(GenImageGradientRadial(64, 64, 0.3f, new Color(0, 0, 0, 160), Color.Blank));
        // The density is the solid share of the radius: 0.8 of 64 pixels stays black to about 51,
        // then fades to clear at 64.
        Hole = Make(GenImageGradientRadial(128, 128, 0.8f, Color.Black, Color.Blank));
        Mouth = Make(GenImageGradientRadial(128, 128, 0.85f, new Color(60, 60, 70, 255), Color.Blank));
        Warning = Make(GenImageGradientRadial(128, 128, 0.2f, Color.White, Color.Blank));
        CannonBase = Make(GenImageGradientRadial(192, 192, 0.85f, new Color(150, 150, 160, 255), Color.Blank));
        CannonBarrel = Make(GenImageGradientLinear(120, 156, 90, new Color(40, 60, 50, 255), new Color(180, 150, 60, 255)));
        AimLine = Make(GenImageGradientLinear(32, 4, 0, Color.Blank, new Color(120, 220, 120, 255)));
        AimCore = Make(GenImageColor(16, 4, new Color(200, 255, 200, 255)));
        Glow = Make(GenImageGradientRadial(64, 64, 0f, new Color(255, 240, 180, 255), Color.Blank));
        Icon = Make(GenImageGradientRadial(128, 128, 0.8f, new Color(240, 200, 80, 255), Color.Blank));
        Star = Make(GenImageGradientRadial(96, 96, 0.5f, new Color(200, 200, 210, 255), Color.Blank));
        var surfaces = new Texture2D[5];
        // Check widths run 8, 12, 16, 20, 24, so each surface has its own pattern.
        for (int i = 0; i < surfaces.Length; i++)
            surfaces[i] = Make(GenImageChecked(128, 64, 8 + 4 * i, 16, Color.White, new Color(200, 200, 200, 255)), TextureWrap.Repeat);
        BallSurfaces = surfaces;
    }

    public Texture2D Background { get; }

    public Texture2D Groove { get; }

    public Texture2D SoftParticle { get; }

    public Texture2D Shadow { get; }

    public Texture2D Hole { get; }

    public Texture2D Mouth { get; }

    public Texture2D Warning { get; }

    public Texture2D CannonBase { get; }

    public Texture2D CannonBarrel { get; }

    public Texture2D AimLine { get; }

    public Texture2D AimCore { get; }

    public Texture2D Glow { get; }

    public Texture2D Icon { get; }

    public Texture2D Star { get; }

    /// <summary>One surface per ball colour, 128×64 like the game's, wrapped round the sphere.</summary>
    public IReadOnlyList<Texture2D> BallSurfaces { get; }

    /// <summary>
    /// Clearing the list makes a second call unload nothing; the properties still hold the dead ids
    /// afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (var texture in _all)
            UnloadTexture(texture);
        _all.Clear();
    }

    /// <summary>
    /// Takes over the image and frees it once uploaded, so callers must not reuse it. Clamping by
    /// default keeps bilinear filtering from blending opposite edges.
    /// </summary>
    private Texture2D Make(Image image, TextureWrap wrap = TextureWrap.Clamp)
    {
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, wrap);
        _all.Add(texture);
        return texture;
    }
}
