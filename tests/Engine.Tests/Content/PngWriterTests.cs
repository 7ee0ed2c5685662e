/*
 * Encodes small images and takes the bytes apart again with independent code, following the PNG
 * layout. After an 8-byte signature come chunks of length, type, data and CRC, with numbers in
 * big-endian order. `Chunks` splits them for the pixel test, while the CRC test walks the bytes
 * itself because it needs the stored checksums.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Beadfall.Engine.Content;

namespace Beadfall.Engine.Tests.Content;

public sealed class PngWriterTests
{
    [Fact]
    public void A_written_image_reads_back_with_its_size_and_pixels()
    {
        const int W = 5, H = 3;
        var rgba = new byte[W * H * 4];
        // 37 is odd, so the 60 bytes are all different and a swapped pixel or channel can't go
        // unnoticed.
        for (int i = 0; i < rgba.Length; i++)
            rgba[i] = (byte)(i * 37 + 11);

        byte[] png = PngWriter.Encode(W, H, rgba);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(W, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(H, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // After width and height come 8 bits per channel, colour type 6 (RGBA), and zeros for
        // compression, filter method and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        using var unpacked = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress))
            zlib.CopyTo(unpacked);
        byte[] rows = unpacked.ToArray();
        // Each row is one filter byte plus 5 × 4 pixel bytes, so 3 × 21 = 63 in total.
        Assert.Equal(H * (1 + W * 4), rows.Length);
        foreach (var (x, y) in new[] { (0, 0), (4, 0), (2, 1), (0, 2), (4, 2) })
        {
            // For pixel (2, 1) the row starts at 21 and the pixel at 21 + 1 + 8 = 30, against 28
            // in the source.
            int row = y * (1 + W * 4);
            // Filter 0 means the row is stored unchanged, which is why the pixels can be compared
            // directly.
            Assert.Equal(0, rows[row]);
            Assert.Equal(rgba.AsSpan((y * W + x) * 4, 4).ToArray(), rows.AsSpan(row + 1 + x * 4, 4).ToArray());
        }
    }

    [Fact]
    public void Every_chunk_carries_the_crc_of_its_type_and_data()
    {
        // the standard check value of CRC-32
        Assert.Equal(0xCBF43926u, PngWriter.Crc32(Encoding.ASCII.GetBytes("123456789")));
        byte[] png = PngWriter.Encode(2, 2, new byte[16]);
        int at = 8;
        while (at < png.Length)
        {
            // The length covers the data only, while the CRC covers the type as well, hence 4 +
            // length. The step adds 12 for the length, type and CRC fields.
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.Equal(PngWriter.Crc32(png.AsSpan(at + 4, 4 + length)), stored);
            at += 12 + length;
        }

        // Landing exactly on the end shows that the lengths add up and nothing trails the last
        // chunk.
        Assert.Equal(png.Length, at);
    }

    /// <summary>
    /// An empty width is refused even though zero bytes would match it; 2 × 2 needs 16 bytes and
    /// gets 15.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(2, 2, 15)]
    public void Sizes_that_do_not_fit_the_pixels_are_refused(int width, int height, int bytes)
    {
        Assert.ThrowsAny<ArgumentException>(() => PngWriter.Encode(width, height, new byte[bytes]));
    }

    /// <summary>
    /// Starts past the signature and skips the CRC without checking it.
    /// </summary>
    private static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            chunks.Add((Encoding.ASCII.GetString(png, at + 4, 4), png[(at + 8)..(at + 8 + length)]));
            at += 12 + length;
        }

        return chunks;
    }
}
