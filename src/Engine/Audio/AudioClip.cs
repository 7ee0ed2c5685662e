namespace Beadfall.Engine.Audio;

/// <summary>
/// A sound: samples made in memory (interleaved floats in [−1, 1]) or a WAV or OGG file in the
/// content folder.
/// </summary>
public sealed class AudioClip
{
    private static int _nextId;

    private AudioClip(string name, float[]? samples, int sampleRate, int channels, string? contentPath)
    {
        Id = System.Threading.Interlocked.Increment(ref _nextId);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        ContentPath = contentPath;
    }

    /// <summary>Unique per clip in the process; devices key their caches on it.</summary>
    public int Id { get; }

    public string Name { get; }

    public float[]? Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public string? ContentPath { get; }

    /// <summary>Length in seconds (0 for a file clip until a device has loaded it).</summary>
    public float Length => Samples is null || SampleRate <= 0 ? 0f : Samples.Length / (float)(SampleRate * Channels);

    public static AudioClip FromSamples(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0 || channels is < 1 or > 2 || samples.Length % channels != 0)
            throw new ArgumentException($"clip '{name}': {samples.Length} samples at {sampleRate} Hz in {channels} channels is not a valid sound");
        return new AudioClip(name, samples, sampleRate, channels, null);
    }

    public static AudioClip FromContent(string contentPath) => new(contentPath, null, 0, 0, contentPath);

    public override string ToString() => Name;
}
