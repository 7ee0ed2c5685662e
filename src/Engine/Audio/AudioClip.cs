using Beadfall.Engine.Content;
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Audio;

/// <summary>
/// A sound: 16-bit interleaved samples in memory, or a WAV or OGG file in the content folder. A
/// synthesized clip knows its length from the start but makes its samples only when first asked
/// for (<see cref="Samples"/> or <see cref="Make"/>), reading them from the disk cache when an
/// earlier run kept them; a device that has taken its own copy may let them go again
/// (<see cref="ReleaseSamples"/>). Safe to use from any thread.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The disk cache's folder for rendered sound.</summary>
    public const string CACHE_KIND = "sounds";

    private static int _nextId;

    private readonly System.Threading.Lock _gate = new();
    private readonly Func<float[]>? _synthesize;
    private short[]? _samples;
    private bool _handedOver;

    private AudioClip(string name, short[]? samples, Func<float[]>? synthesize, string? recipe, int sampleCount, int sampleRate, int channels, string? contentPath)
    {
        Id = System.Threading.Interlocked.Increment(ref _nextId);
        Name = name;
        _samples = samples;
        _synthesize = synthesize;
        Recipe = recipe;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        Channels = channels;
        ContentPath = contentPath;
    }

    /// <summary>Unique per clip in the process; devices key their caches on it.</summary>
    public int Id { get; }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public string? ContentPath { get; }

    /// <summary>Samples in memory, all channels counted (0 for a file clip).</summary>
    public int SampleCount { get; }

    /// <summary>What a synthesized clip's samples are made from, the key they are cached under; null for other clips.</summary>
    public string? Recipe { get; }

    /// <summary>The samples are in memory or can be made there (not a file clip).</summary>
    public bool IsInMemory => ContentPath is null;

    /// <summary>The samples are held now; a synthesized clip holds none until first asked.</summary>
    public bool IsMade => System.Threading.Volatile.Read(ref _samples) is not null;

    /// <summary>Times this clip's samples were synthesized (not read from the cache) in this process.</summary>
    public int SynthesisCount { get; private set; }

    /// <summary>Length in seconds (0 for a file clip until a device has loaded it).</summary>
    public float Length => SampleCount == 0 || SampleRate <= 0 ? 0f : SampleCount / (float)(SampleRate * Channels);

    /// <summary>
    /// The 16-bit interleaved samples, made now when not yet held (with the cache of the engine
    /// running on this flow, if any); null for a file clip.
    /// </summary>
    public short[]? Samples => IsInMemory ? System.Threading.Volatile.Read(ref _samples) ?? Make(EngineContext.Current?.Cache ?? DiskCache.None) : null;

    /// <summary>Samples made now, in memory at once.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Check(name, samples.Length, sampleRate, channels);
        return new AudioClip(name, Pcm16.From(samples), null, null, samples.Length, sampleRate, channels, null);
    }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples that <paramref name="synthesize"/> makes
    /// (floats in [−1, 1]) when they are first asked for. The recipe it is cached under names the
    /// clip, its rate, channels and length and <paramref name="maker"/>, which identifies the code that
    /// makes it: change any and the cached samples are made again.
    /// </summary>
    public static AudioClip Synthesized(string name, int sampleCount, int sampleRate, int channels, string maker, Func<float[]> synthesize)
    {
        ArgumentNullException.ThrowIfNull(synthesize);
        Check(name, sampleCount, sampleRate, channels);
        string recipe = $"{name}|{sampleRate} Hz|{channels} ch|{sampleCount} samples|{maker}";
        return new AudioClip(name, null, synthesize, recipe, sampleCount, sampleRate, channels, null);
    }

    public static AudioClip FromContent(string contentPath) => new(contentPath, null, null, null, 0, 0, 0, contentPath);

    /// <summary>
    /// Makes the samples if they are not held: from <paramref name="cache"/> when it kept them, else
    /// synthesized and kept there. A clip already being made on another thread is waited for.
    /// </summary>
    public short[] Make(DiskCache cache)
    {
        ArgumentNullException.ThrowIfNull(cache);
        if (!IsInMemory)
            throw new InvalidOperationException($"clip '{Name}' is the file '{ContentPath}', not samples in memory");
        lock (_gate)
            return _samples ?? MakeHeld(cache);
    }

    /// <summary>
    /// Lets go of the samples once a device holds its own copy; a synthesized clip makes them again
    /// if asked. Clips that cannot be made again keep theirs.
    /// </summary>
    public void ReleaseSamples()
    {
        if (_synthesize is null)
            return;
        lock (_gate)
        {
            _samples = null;
            _handedOver = true;
        }
    }

    /// <summary>
    /// Makes the samples ahead of their first play (see <see cref="Make"/>), unless they are held
    /// already or a device has taken its own copy: making them again then would only keep a second copy.
    /// </summary>
    public void Prepare(DiskCache cache)
    {
        ArgumentNullException.ThrowIfNull(cache);
        if (!IsInMemory)
            return;
        lock (_gate)
        {
            if (_samples is null && !_handedOver)
                MakeHeld(cache);
        }
    }

    public override string ToString() => Name;

    // called holding the gate
    private short[] MakeHeld(DiskCache cache)
    {
        short[] made = Read(cache) ?? Synthesize(cache);
        System.Threading.Volatile.Write(ref _samples, made);
        return made;
    }

    private short[]? Read(DiskCache cache)
    {
        if (!cache.TryRead(CACHE_KIND, Recipe!, out byte[] bytes))
            return null;
        // the cache checked the bytes against their hash; a length that does not fit is an old or foreign file
        if (bytes.Length != SampleCount * sizeof(short))
            return null;
        return Pcm16.FromBytes(bytes);
    }

    private short[] Synthesize(DiskCache cache)
    {
        float[] rendered = _synthesize!();
        if (rendered.Length != SampleCount)
            throw new InvalidOperationException($"clip '{Name}' was declared {SampleCount} samples long but made {rendered.Length}");
        SynthesisCount++;
        short[] made = Pcm16.From(rendered);
        cache.Write(CACHE_KIND, Recipe!, Pcm16.AsBytes(made));
        return made;
    }

    private static void Check(string name, int sampleCount, int sampleRate, int channels)
    {
        if (sampleRate <= 0 || channels is < 1 or > 2 || sampleCount < 0 || sampleCount % channels != 0)
            throw new ArgumentException($"clip '{name}': {sampleCount} samples at {sampleRate} Hz in {channels} channels is not a valid sound");
    }
}
