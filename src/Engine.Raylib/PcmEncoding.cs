/*
 * Lays a 44-byte header and then the samples into a buffer the caller supplies; WavLength gives
 * the size to allocate before WriteWav fills it.
 */
using System.Buffers.Binary;

namespace Beadfall.Engine.Raylib;

/// <summary>Wraps 16-bit samples as a WAV file image, the form raylib streams music from.</summary>
internal static class PcmEncoding
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header.
    /// </summary>
    private const int WAV_HEADER_BYTES = 44;

    /// <summary>Writes a complete 16-bit PCM WAV file into <paramref name="destination"/>, which must hold <see cref="WavLength"/> bytes.</summary>
    public static void WriteWav(Span<byte> destination, ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        int dataBytes = samples.Length * 2;
        "RIFF"u8.CopyTo(destination);
        // The RIFF size leaves out its own first 8 bytes: 1000 samples give 2000 data bytes, 2036
        // here and a 2044-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(destination[4..], WAV_HEADER_BYTES - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(destination[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(destination[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(destination[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(destination[24..], sampleRate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(destination[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(destination[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(destination[34..], 16);
        "data"u8.CopyTo(destination[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[40..], dataBytes);
        var body = destination[WAV_HEADER_BYTES..];
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], samples[i]);
    }

    /// <summary>
    /// Counts samples across all channels, not frames.
    /// </summary>
    public static int WavLength(int sampleCount) => WAV_HEADER_BYTES + sampleCount * 2;
}
