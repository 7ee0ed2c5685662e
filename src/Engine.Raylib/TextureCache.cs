using Beadfall.Engine.Content;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Beadfall.Engine.Rendering.Texture;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// GPU copies of engine textures, keyed by <see cref="EngineTexture.Id"/>: uploaded on first use,
/// again when the texture's version changes, and dropped when unused for a while. A painted
/// texture is painted (or read from the disk cache) when it is first uploaded, and its pixels are
/// let go once they are on the GPU. A file that cannot be read, or a painter that fails, logs once
/// and draws as a magenta placeholder.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int EVICT_AFTER_FRAMES = 1800;
    private const int EVICT_CHECK_EVERY = 300;

    private readonly Dictionary<int, Entry> _entries = [];
    private readonly HashSet<int> _warned = [];
    private readonly List<int> _evicted = [];
    private readonly BackendLog _log;
    private readonly string? _contentDirectory;
    private readonly Texture2D _placeholder;
    private int _frame;

    /// <summary>Where painted pixels are kept between runs: the cache of the engine being drawn.</summary>
    public DiskCache Cache { get; set; } = DiskCache.None;

    public TextureCache(BackendLog log, string? contentDirectory)
    {
        _log = log;
        _contentDirectory = contentDirectory;
        _placeholder = GpuUpload.FromPixels(GeneratedImages.Placeholder(), 4, 4, false, TextureFilter.Point, TextureWrap.Repeat);
    }

    /// <summary>The GPU texture for <paramref name="texture"/>, its sampling set for <paramref name="use"/>.</summary>
    public Texture2D Get(EngineTexture texture, TextureUse use = TextureUse.Sprite)
    {
        if (!_entries.TryGetValue(texture.Id, out var entry) || entry.Version != texture.Version)
            entry = Upload(texture, entry);
        entry.LastUsed = _frame;
        if (entry.Use != use && !entry.IsPlaceholder)
        {
            // sampling is texture state, so draws already batched with the old state go first
            Rlgl.DrawRenderBatchActive();
            SetTextureWrap(entry.Gpu, use == TextureUse.Sprite ? TextureWrap.Clamp : TextureWrap.Repeat);
            var filter = use == TextureUse.BallSurface ? TextureFilter.Bilinear : GpuUpload.FilterOf(texture.Filter);
            if (filter == TextureFilter.Trilinear && entry.Gpu.Mipmaps <= 1)
                filter = TextureFilter.Bilinear;
            SetTextureFilter(entry.Gpu, filter);
            entry.Use = use;
        }

        return entry.Gpu;
    }

    /// <summary>Called once per frame after drawing: forgets textures that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % EVICT_CHECK_EVERY != 0)
            return;
        foreach (var (id, entry) in _entries)
        {
            if (_frame - entry.LastUsed > EVICT_AFTER_FRAMES)
                _evicted.Add(id);
        }

        foreach (int id in _evicted)
        {
            Release(_entries[id]);
            _entries.Remove(id);
        }

        _evicted.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Release(entry);
        _entries.Clear();
        UnloadTexture(_placeholder);
    }

    private Entry Upload(EngineTexture texture, Entry? old)
    {
        if (old is not null)
            Release(old);
        var entry = new Entry { Version = texture.Version, Gpu = _placeholder, IsPlaceholder = true };
        _entries[texture.Id] = entry;
        var filter = GpuUpload.FilterOf(texture.Filter);
        if (texture.Pixels is not null || texture.IsPainted)
        {
            if (TryPixels(texture) is { } pixels)
            {
                entry.Gpu = GpuUpload.FromPixels(pixels, texture.Width, texture.Height, texture.Mipmaps, filter, TextureWrap.Clamp);
                entry.IsPlaceholder = false;
            }
        }
        else if (texture.ContentPath is not null && TryLoadFile(texture, out var image))
        {
            entry.Gpu = GpuUpload.FromImage(image, texture.Mipmaps, filter, TextureWrap.Clamp);
            entry.IsPlaceholder = false;
        }

        return entry;
    }

    private byte[]? TryPixels(EngineTexture texture)
    {
        try
        {
            return texture.ReadPixels(Cache);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // a painter's fault shows as the placeholder and never stops the frame
            if (_warned.Add(texture.Id))
                _log.Error($"Texture >> '{texture.Name}' could not be painted and is drawn as a placeholder: {e.Message}");
            return null;
        }
    }

    private bool TryLoadFile(EngineTexture texture, out Image loaded)
    {
        loaded = default;
        string? path = _contentDirectory is null ? null : Path.Combine(_contentDirectory, texture.ContentPath!);
        string? problem = path is null ? "no content folder is set"
            : !File.Exists(path) ? $"'{path}' does not exist"
            : null;
        if (problem is null)
        {
            loaded = LoadImage(path!);
            if (IsImageValid(loaded))
                return true;

            problem = $"'{path}' is not a readable image";
        }

        if (_warned.Add(texture.Id))
            _log.Warning($"Texture >> '{texture.Name}' drawn as a placeholder: {problem}");
        return false;
    }

    private static void Release(Entry entry)
    {
        if (!entry.IsPlaceholder)
            UnloadTexture(entry.Gpu);
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public TextureUse Use;
        public bool IsPlaceholder;
        public int LastUsed;
    }
}
