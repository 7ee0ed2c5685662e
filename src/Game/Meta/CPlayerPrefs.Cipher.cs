using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Beadfall.Game.Meta;

// The stored layout of an enciphered value. Fixed for good: changing any step makes saved progress unreadable.
public static partial class CPlayerPrefs
{
    // strict, so a spoiled value fails to decode instead of turning into replacement characters
    private static readonly UnicodeEncoding _utf16 = new(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true);

    // the key and IV of each key material, shared by every engine and thread: they never change
    private static readonly ConcurrentDictionary<string, (byte[] Key, byte[] IV)> _ciphers = new(StringComparer.Ordinal);

    // one AES object per thread, since games on several threads encipher at the same time
    [ThreadStatic]
    private static Aes? _aes;

    /// <summary>
    /// The stored text of <paramref name="text"/> under <paramref name="key"/>:
    /// <list type="number">
    /// <item>key material m = the lower-case hex MD5 (32 characters) of the UTF-8 bytes of the key followed by the salt's invariant decimal text (<see cref="CPlayerPrefsSettings.salt"/>);</item>
    /// <item>AES-256 key = SHA-256 of the UTF-8 bytes of m; IV = MD5 of the UTF-8 bytes of m;</item>
    /// <item>the text's UTF-16 little-endian bytes (no byte-order mark) are encrypted with AES in CBC mode with PKCS#7 padding;</item>
    /// <item>the cipher text is stored as standard Base64.</item>
    /// </list>
    /// The same key and text always give the same stored text: this obscures values, it does not guard them.
    /// </summary>
    internal static string Encipher(string key, string text)
    {
        var (aes, iv) = CipherFor(key);
        return Convert.ToBase64String(aes.EncryptCbc(_utf16.GetBytes(text), iv, PaddingMode.PKCS7));
    }

    private static bool TryDecipher(string key, string stored, out string text)
    {
        text = string.Empty;
        try
        {
            var (aes, iv) = CipherFor(key);
            text = _utf16.GetString(aes.DecryptCbc(Convert.FromBase64String(stored), iv, PaddingMode.PKCS7));
            return true;
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException or ArgumentException)
        {
            return false;
        }
    }

    // the per-material key and IV are cached; the thread's AES object gets the key before each use
    private static (Aes Aes, byte[] IV) CipherFor(string key)
    {
        string material = KeyMaterial(key);
        var cipher = _ciphers.GetOrAdd(material, m =>
        {
            byte[] bytes = Encoding.UTF8.GetBytes(m);
            return (SHA256.HashData(bytes), Md5(bytes));
        });

        _aes ??= Aes.Create();
        _aes.Key = cipher.Key;
        return (_aes, cipher.IV);
    }

    private static string KeyMaterial(string key)
    {
        string salted = key + CPlayerPrefsSettings.salt.ToString(CultureInfo.InvariantCulture);
        return Convert.ToHexStringLower(Md5(Encoding.UTF8.GetBytes(salted)));
    }

    // MD5 is part of the stored layout (key material and IV), not a guard of anything
#pragma warning disable CA5351
    private static byte[] Md5(byte[] bytes) => MD5.HashData(bytes);
#pragma warning restore CA5351
}
