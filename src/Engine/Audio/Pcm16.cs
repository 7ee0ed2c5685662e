using System.Runtime.InteropServices;

namespace Beadfall.Engine.Audio;

/// <summary>Signed 16-bit samples, the form clips are kept in: from floats, and to and from the bytes a cache file holds.</summary>
public static class Pcm16
{
    /// <summary>Samples in [−1, 1] (clamped) as signed 16-bit values, rounded to the nearest step.</summary>
    public static short[] From(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>The samples' bytes in the machine's order (little-endian on every platform the game runs on), without a copy.</summary>
    public static ReadOnlySpan<byte> AsBytes(short[] samples) => MemoryMarshal.AsBytes(samples.AsSpan());

    /// <summary>Samples read back from <see cref="AsBytes"/>; an odd last byte is dropped.</summary>
    public static short[] FromBytes(ReadOnlySpan<byte> bytes)
    {
        var pcm = new short[bytes.Length / sizeof(short)];
        bytes[..(pcm.Length * sizeof(short))].CopyTo(MemoryMarshal.AsBytes(pcm.AsSpan()));
        return pcm;
    }
}
