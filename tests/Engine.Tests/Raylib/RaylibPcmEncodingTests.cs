/*
 * Checks how float samples become 16-bit PCM and how that PCM is wrapped as a WAV image, by
 * reading the written bytes back field by field.
 */
using System.Buffers.Binary;
using Beadfall.Engine.Audio;
using Beadfall.Engine.Raylib;

namespace Beadfall.Engine.Tests.Raylib;

public class RaylibPcmEncodingTests
{
    [Fact]
    public void Samples_become_16_bit_values_clamped_to_full_scale()
    {
        var pcm = Pcm16.From([0f, 0.5f, -1f, 1f, 3f, -7f]);

        // The scale is 32767 on both sides, so -1 gives -32767 and not short.MinValue; 0.5 gives
        // 16383.5, which rounds to 16384.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 32767, -32767 }, pcm);
    }

    [Fact]
    public void A_wav_image_has_the_header_a_decoder_expects()
    {
        short[] samples = [8192, -8192, short.MaxValue, -short.MaxValue];
        var wav = new byte[PcmEncoding.WavLength(samples.Length)];

        PcmEncoding.WriteWav(wav, samples, 22050, 2);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the 8 bytes of the tag and the size itself: 44 header bytes and
        // 8 of samples give 44 here.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: the rate times 2 channels times 2 bytes a sample, 88200.
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        short[] body = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)))];
        Assert.Equal(samples, body);
    }
}
