using System.Threading;
using Beadfall.Engine.Content;

namespace Beadfall.Engine.Rendering;

/// <summary>How a texture is sampled when scaled.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,
    Trilinear,
}

/// <summary>
/// An image the renderer can draw: pixels made in memory (RGBA8, top row first), pixels a painter
/// makes when they are first asked for, or a PNG file in the content folder. The backend uploads
/// it on first use and again when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    /// <summary>The disk cache's folder for painted pixels.</summary>
    public const string CACHE_KIND = "images";

    private static int _nextId;
    private static long _paints;

    // the engine's own code (colours, their rounding to bytes) makes the pixels too
    private static readonly Guid _engineCode = typeof(Texture).Assembly.ManifestModule.ModuleVersionId;

    private readonly Func<byte[]>? _paint;
    private readonly Lock _gate = new();
    private Task<byte[]>? _painting;
    private int _joins;

    private Texture(string name, int width, int height, byte[]? pixels, string? contentPath, Func<byte[]>? paint)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        ContentPath = contentPath;
        _paint = paint;
        if (paint is not null)
            Recipe = $"{name} {width}x{height} {paint.Method.Module.ModuleVersionId} {_engineCode}";
    }

    /// <summary>Unique per texture in the process; backends key their caches on it.</summary>
    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA8 pixels, top row first, of a texture made from pixels; null for a painted or a file texture.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Path of a PNG relative to the content folder, or null for an in-memory texture.</summary>
    public string? ContentPath { get; }

    /// <summary>Whether the pixels are made by a painter when first asked for (<see cref="ReadPixels"/>).</summary>
    public bool IsPainted => _paint is not null;

    /// <summary>
    /// What a painted texture's pixels are kept under in the disk cache: its name, its size and the
    /// identity of the painter's code, so a changed painter never reads an old painting. Null for
    /// other textures.
    /// </summary>
    public string? Recipe { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Generate mipmaps on upload (for textures drawn much smaller than their size).</summary>
    public bool Mipmaps { get; set; }

    /// <summary>Bumped by <see cref="MarkChanged"/> after the pixels were edited.</summary>
    public int Version { get; private set; }

    /// <summary>Callers that waited for another thread's painting of this texture instead of painting it themselves.</summary>
    internal int Joins => Volatile.Read(ref _joins);

    /// <summary>How many times any painted texture in the process has run its painter (the disk cache's hits do not count).</summary>
    public static long PaintCount => Interlocked.Read(ref _paints);

    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}': {rgba.Length} bytes do not make {width}×{height} RGBA pixels");
        return new Texture(name, width, height, rgba, null, null);
    }

    /// <summary>
    /// A texture whose pixels <paramref name="paint"/> makes (RGBA8, top row first, the same on every
    /// call) only when something asks for them. Nothing is painted here, and the pixels are not kept:
    /// the disk cache keeps them between asks.
    /// </summary>
    public static Texture FromPainter(string name, int width, int height, Func<byte[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        if (width <= 0 || height <= 0)
            throw new ArgumentException($"texture '{name}': {width}×{height} is not a size");
        return new Texture(name, width, height, null, null, paint);
    }

    /// <summary>A texture read from a PNG in the content folder; its size is known once the backend loads it.</summary>
    public static Texture FromContent(string contentPath) => new(contentPath, 0, 0, null, contentPath, null);

    public void MarkChanged() => Version++;

    /// <summary>
    /// The pixels, for uploading or reading; the caller must not change them. A painted texture reads
    /// them from <paramref name="cache"/>, or paints them and keeps them there. Two threads asking at
    /// once share one painting. A file texture has no pixels here.
    /// </summary>
    public byte[] ReadPixels(DiskCache? cache = null)
    {
        if (Pixels is not null)
            return Pixels;
        if (_paint is null)
            throw new InvalidOperationException($"texture '{Name}' is the file '{ContentPath}': the backend reads its pixels");

        Task<byte[]>? theirs;
        TaskCompletionSource<byte[]>? mine = null;
        lock (_gate)
        {
            theirs = _painting;
            if (theirs is null)
            {
                mine = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
                _painting = mine.Task;
            }
        }

        // another thread is painting this very texture: its pixels are ours too
        if (theirs is not null)
        {
            Interlocked.Increment(ref _joins);
            return theirs.GetAwaiter().GetResult();
        }

        try
        {
            byte[] pixels = ReadOrPaint(cache ?? DiskCache.None);
            mine!.SetResult(pixels);
            return pixels;
        }
        catch (Exception e)
        {
            mine!.SetException(e);
            throw;
        }
        finally
        {
            lock (_gate)
                _painting = null;
        }
    }

    /// <summary>
    /// Makes sure <paramref name="cache"/> holds this painted texture's pixels, painting them if it
    /// does not; a texture already there is not read. Does nothing for other textures or a cache
    /// that keeps nothing.
    /// </summary>
    public void Prepare(DiskCache cache)
    {
        ArgumentNullException.ThrowIfNull(cache);
        if (_paint is null || cache.Directory is null || IsCached(cache))
            return;
        _ = ReadPixels(cache);
    }

    /// <summary>Whether <paramref name="cache"/> has a file for this painted texture (it is checked when read).</summary>
    public bool IsCached(DiskCache cache)
    {
        ArgumentNullException.ThrowIfNull(cache);
        return Recipe is not null && cache.Contains(CACHE_KIND, Recipe);
    }

    public override string ToString() => Name;

    private byte[] ReadOrPaint(DiskCache cache)
    {
        int size = Width * Height * 4;
        if (cache.TryRead(CACHE_KIND, Recipe!, out byte[] kept) && kept.Length == size)
            return kept;

        byte[] pixels = _paint!();
        Interlocked.Increment(ref _paints);
        if (pixels.Length != size)
            throw new InvalidOperationException($"texture '{Name}': the painter made {pixels.Length} bytes where {Width}×{Height} RGBA pixels take {size}");
        cache.Write(CACHE_KIND, Recipe!, pixels);
        return pixels;
    }
}
