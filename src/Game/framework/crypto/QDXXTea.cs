/*
 * Turns bytes or text into enciphered bytes or Base64 text and back. The public overloads convert
 * their text arguments and end in one of the two methods taking byte arrays, which frame the data
 * as 32-bit words, run the block cipher over them in place and unpack the words again. Null stands
 * for missing input or a failed length check and passes through the converting helpers, so the
 * text and Base64 forms answer null as well.
 */
using System.Buffers.Binary;
using System.Text;
using QDRuna;

namespace QDXxtea;

/// <summary>
/// XXTEA (Corrected Block TEA) over byte strings of any length: the plain bytes become little-endian words with
/// one more word holding the plain length, and the key is padded with zeros or cut to 16 bytes. Deciphering
/// checks that length word, so a wrong key or damaged bytes answer null in all but about one case in 2^30.
/// Keys are never written to the log.
/// </summary>
public static class QDXXTea
{
    /// <summary>
    /// Odd, so its multiples modulo 2^32 come back to zero only after 2^32 steps; DecryptWords
    /// relies on this to stop at sum == 0 after exactly the right number of rounds.
    /// </summary>
    const uint delta = 2654435769;

    /// <summary>
    /// Bytes that are not valid UTF-8 decode to replacement characters instead of throwing, so
    /// DecryptToString answers a text even for binary content.
    /// </summary>
    static readonly Encoding utf8 = new UTF8Encoding(false);

    // ---- enciphering ----

    public static byte[]? Encrypt(byte[]? data, byte[]? key)
    {
        if (data == null || key == null)
        {
            QDDebug.LogErrorFormat("[QDXXTea]Encrypt: {{byte, byte}} data = {0}, key = {1}", Describe(data), Describe(key));
            return null;
        }
        // Empty input comes back as the same array with the key unused; Decrypt mirrors this, so
        // empty data survives the round trip.
        if (data.Length == 0) return data;
        var words = ToWords(data, includeLength: true);
        EncryptWords(words, KeyWords(key));
        return ToBytes(words, words.Length * 4);
    }

    public static byte[]? Encrypt(string? data, byte[]? key)
    {
        // Logs only: the null goes on to the byte overload, which logs once more and returns null.
        if (data == null) QDDebug.LogError("[QDXXTea]Encrypt: {string, byte} data == null");
        return Encrypt(Bytes(data), key);
    }

    public static byte[]? Encrypt(byte[]? data, string? key)
    {
        if (key == null) QDDebug.LogError("[QDXXTea]Encrypt: {byte, string} key == null");
        return Encrypt(data, Bytes(key));
    }

    public static byte[]? Encrypt(string? data, string? key)
    {
        if (key == null) QDDebug.LogError("[QDXXTea]Encrypt: {string, string} key == null");
        return Encrypt(Bytes(data), Bytes(key));
    }

    public static string? EncryptToBase64String(byte[]? data, byte[]? key) => Base64(Encrypt(data, key));
    public static string? EncryptToBase64String(string? data, byte[]? key) => Base64(Encrypt(data, key));
    public static string? EncryptToBase64String(byte[]? data, string? key) => Base64(Encrypt(data, key));
    public static string? EncryptToBase64String(string? data, string? key) => Base64(Encrypt(data, key));

    // ---- deciphering ----

    public static byte[]? Decrypt(byte[]? data, byte[]? key)
    {
        if (data == null || key == null)
        {
            QDDebug.LogErrorFormat("[QDXXTea]Decrypt: {{byte, byte}} data = {0}, key = {1}", Describe(data), Describe(key));
            return null;
        }
        if (data.Length == 0) return data;
        var words = ToWords(data, includeLength: false);
        // Enciphering gives at least two words (content and length): anything shorter is damaged.
        if (words.Length < 2) return null;
        DecryptWords(words, KeyWords(key));
        int length = (int)words[^1];
        int limit = 4 * (words.Length - 1);
        // Only lengths that ToWords would round up to this many content words pass: with 3 words,
        // limit is 8 and 5 to 8 are accepted.
        if (length < 0 || length < limit - 3 || length > limit) return null;
        return ToBytes(words, length);
    }

    public static byte[]? Decrypt(byte[]? data, string? key)
    {
        if (key == null) QDDebug.LogError("[QDXXTea]Decrypt: {byte, string} key == null");
        return Decrypt(data, Bytes(key));
    }

    public static byte[]? DecryptBase64String(string? data, byte[]? key) => Decrypt(FromBase64(data), key);
    public static byte[]? DecryptBase64String(string? data, string? key) => Decrypt(FromBase64(data), key);

    public static string? DecryptToString(byte[]? data, byte[]? key) => Text(Decrypt(data, key));

    public static string? DecryptToString(byte[]? data, string? key)
    {
        if (key == null) QDDebug.LogError("[QDXXTea]Decrypt: {string, string} key == null");
        return Text(Decrypt(data, Bytes(key)));
    }

    public static string? DecryptBase64StringToString(string? data, byte[]? key) => Text(DecryptBase64String(data, key));
    public static string? DecryptBase64StringToString(string? data, string? key) => Text(DecryptBase64String(data, key));

    // ---- the block cipher ----

    static void EncryptWords(uint[] v, uint[] k)
    {
        int n = v.Length - 1;
        uint z = v[n], y, sum = 0;
        // Short messages get more rounds: 2 words give 32, 3 give 23, and 53 or more give 6.
        // DecryptWords must use the same count.
        for (int q = 6 + 52 / v.Length; q > 0; q--)
        {
            sum = unchecked(sum + delta);
            uint e = (sum >> 2) & 3;
            int p;
            for (p = 0; p < n; p++)
            {
                y = v[p + 1];
                // z keeps the new value, so the next word is mixed with its already enciphered
                // left neighbour and its still unchanged right one.
                z = v[p] = unchecked(v[p] + Mx(sum, y, z, p, e, k));
            }
            y = v[0];
            // The loop leaves p equal to n, which selects the key word here; the last word wraps
            // round to the new v[0].
            z = v[n] = unchecked(v[n] + Mx(sum, y, z, p, e, k));
        }
    }

    static void DecryptWords(uint[] v, uint[] k)
    {
        int n = v.Length - 1;
        uint z, y = v[0];
        uint sum = unchecked((uint)(6 + 52 / v.Length) * delta);
        while (sum != 0)
        {
            uint e = (sum >> 2) & 3;
            int p;
            // Words are undone from last to first, so that each step sees the same neighbours as
            // enciphering did.
            for (p = n; p > 0; p--)
            {
                z = v[p - 1];
                y = v[p] = unchecked(v[p] - Mx(sum, y, z, p, e, k));
            }
            z = v[n];
            y = v[0] = unchecked(v[0] - Mx(sum, y, z, p, e, k));
            sum = unchecked(sum - delta);
        }
    }

    /// <summary>
    /// The index (p &amp; 3) ^ e stays within 0 to 3, hence four key words: p = 5 and e = 2 pick
    /// k[3].
    /// </summary>
    static uint Mx(uint sum, uint y, uint z, int p, uint e, uint[] k)
        => unchecked((((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ e] ^ z)));

    // ---- framing ----

    static uint[] ToWords(byte[] data, bool includeLength)
    {
        int n = (data.Length + 3) / 4;
        var words = new uint[includeLength ? n + 1 : n];
        // Byte 5 lands in word 1, shifted left by 8, whatever the machine's byte order.
        for (int i = 0; i < data.Length; i++) words[i >> 2] |= (uint)data[i] << ((i & 3) << 3);
        if (includeLength) words[n] = (uint)data.Length;
        return words;
    }

    /// <summary>
    /// After deciphering, length stops short of the words, which drops the zero padding and the
    /// length word.
    /// </summary>
    static byte[] ToBytes(uint[] words, int length)
    {
        var bytes = new byte[length];
        for (int i = 0; i < length; i++) bytes[i] = (byte)(words[i >> 2] >> ((i & 3) << 3));
        return bytes;
    }

    static uint[] KeyWords(byte[] key)
    {
        Span<byte> fixedKey = stackalloc byte[16];
        key.AsSpan(0, Math.Min(16, key.Length)).CopyTo(fixedKey);
        var words = new uint[4];
        for (int i = 0; i < 4; i++) words[i] = BinaryPrimitives.ReadUInt32LittleEndian(fixedKey[(i * 4)..]);
        return words;
    }

    static byte[]? Bytes(string? text) => text == null ? null : utf8.GetBytes(text);

    static string? Text(byte[]? bytes) => bytes == null ? null : utf8.GetString(bytes);

    static string? Base64(byte[]? bytes) => bytes == null ? null : Convert.ToBase64String(bytes);

    static byte[]? FromBase64(string? text)
    {
        if (text == null)
        {
            QDDebug.LogError("[QDXXTea]DecryptBase64String: data == null");
            return null;
        }
        // Malformed Base64 throws FormatException here rather than answering null.
        return Convert.FromBase64String(text);
    }

    /// <summary>A value for the log: a byte string shows only its type, never its bytes.</summary>
    static string Describe(byte[]? bytes) => bytes == null ? "" : bytes.GetType().ToString();
}
