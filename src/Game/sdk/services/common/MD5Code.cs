using System.Buffers;
using System.Text;
using Platform;

namespace UCommonModule;

/// <summary>
/// The SDK's reversible text encoding (no digest, despite the name). The UTF-8 bytes are cut into 6-bit groups,
/// high bits first; a last partial group is shifted to its high end. Each group becomes the character
/// <see cref="Offset"/> + its value, so the result is printable ASCII from '?' to '~', ceil(4n/3) characters
/// long for n bytes. Stored preference keys are looked up by their encoded form, so every user shares this one.
/// </summary>
public static class MD5Code
{
    const int Offset = '?';

    /// <summary>Texts up to this many UTF-8 bytes are coded on the stack; longer ones in rented buffers.</summary>
    const int StackBytes = 256;

    public static string Encode(string? source)
    {
        if (string.IsNullOrEmpty(source)) return "";
        int byteCount = Encoding.UTF8.GetByteCount(source);
        byte[]? rentedBytes = null;
        Span<byte> bytes = byteCount > StackBytes ? rentedBytes = ArrayPool<byte>.Shared.Rent(byteCount) : stackalloc byte[StackBytes];
        bytes = bytes[..byteCount];
        Encoding.UTF8.GetBytes(source, bytes);
        int length = (byteCount * 4 + 2) / 3;
        char[]? rentedText = null;
        Span<char> text = length > StackBytes * 2 ? rentedText = ArrayPool<char>.Shared.Rent(length) : stackalloc char[StackBytes * 2];
        text = text[..length];
        int buffer = 0, bits = 0, written = 0;
        foreach (var b in bytes)
        {
            buffer = (buffer << 8) | b;
            bits += 8;
            while (bits >= 6)
            {
                bits -= 6;
                text[written++] = (char)(Offset + ((buffer >> bits) & 63));
            }
        }
        if (bits > 0) text[written] = (char)(Offset + ((buffer << (6 - bits)) & 63));
        var encoded = new string(text);
        if (rentedBytes != null) ArrayPool<byte>.Shared.Return(rentedBytes);
        if (rentedText != null) ArrayPool<char>.Shared.Return(rentedText);
        return encoded;
    }

    /// <summary>The text <see cref="Encode"/> made; a text it cannot have made gives the empty text, with a log line.</summary>
    public static string Decode(string? encoded)
    {
        if (string.IsNullOrEmpty(encoded)) return "";
        if (encoded.Length % 4 == 1) return Refuse(encoded);
        int length = encoded.Length * 6 / 8;
        byte[]? rented = null;
        Span<byte> bytes = length > StackBytes ? rented = ArrayPool<byte>.Shared.Rent(length) : stackalloc byte[StackBytes];
        int buffer = 0, bits = 0, count = 0;
        bool refused = false;
        foreach (var c in encoded)
        {
            int group = c - Offset;
            if (group is < 0 or > 63)
            {
                refused = true;
                break;
            }
            buffer = (buffer << 6) | group;
            bits += 6;
            if (bits < 8) continue;
            bits -= 8;
            bytes[count++] = (byte)(buffer >> bits);
        }
        var decoded = refused ? Refuse(encoded) : Encoding.UTF8.GetString(bytes[..count]);
        if (rented != null) ArrayPool<byte>.Shared.Return(rented);
        return decoded;
    }

    static string Refuse(string encoded)
    {
        Log.Warning($"[MD5Code] A text of {encoded.Length} characters is not an encoded text; it reads as empty.");
        return "";
    }
}
