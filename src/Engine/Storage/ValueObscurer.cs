using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Beadfall.Engine.Storage;

/// <summary>
/// Obscures a stored value so that it does not stand in the file in the clear: its bytes are XORed
/// with a keystream made from the entry's key (SHA-256 of a fixed prefix, the key and a block number)
/// and written as base64. This is obscuring, not security: nothing secret goes into the keystream, so
/// anyone who reads this code, or cares to try, can read and change the values.
/// </summary>
internal static class ValueObscurer
{
    private const int BLOCK_BYTES = 32;

    private static ReadOnlySpan<byte> Prefix => "Beadfall file preferences\n"u8;

    public static string Obscure(string key, ReadOnlySpan<byte> plain)
    {
        byte[] bytes = plain.ToArray();
        Mix(key, bytes);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The bytes <paramref name="text"/> was made from, or false when it is not base64.</summary>
    public static bool TryReveal(string key, string text, out byte[] plain)
    {
        var buffer = new byte[(text.Length / 4 * 3) + 3];
        if (!Convert.TryFromBase64String(text, buffer, out int length))
        {
            plain = [];
            return false;
        }

        plain = buffer[..length];
        Mix(key, plain);
        return true;
    }

    // XOR is its own inverse, so the same call obscures and reveals
    private static void Mix(string key, Span<byte> bytes)
    {
        int keyBytes = Encoding.UTF8.GetByteCount(key);
        var seed = new byte[Prefix.Length + keyBytes + sizeof(int)];
        Prefix.CopyTo(seed);
        Encoding.UTF8.GetBytes(key, seed.AsSpan(Prefix.Length));
        Span<byte> block = stackalloc byte[BLOCK_BYTES];
        for (int start = 0, number = 0; start < bytes.Length; start += BLOCK_BYTES, number++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(seed.AsSpan(seed.Length - sizeof(int)), number);
            SHA256.HashData(seed, block);
            var part = bytes[start..Math.Min(bytes.Length, start + BLOCK_BYTES)];
            for (int i = 0; i < part.Length; i++)
                part[i] ^= block[i];
        }
    }
}
