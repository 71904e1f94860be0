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

    public static string Encode(string? source)
    {
        if (string.IsNullOrEmpty(source)) return "";
        var bytes = Encoding.UTF8.GetBytes(source);
        var text = new StringBuilder((bytes.Length * 4 + 2) / 3);
        int buffer = 0, bits = 0;
        foreach (var b in bytes)
        {
            buffer = (buffer << 8) | b;
            bits += 8;
            while (bits >= 6)
            {
                bits -= 6;
                text.Append((char)(Offset + ((buffer >> bits) & 63)));
            }
        }
        if (bits > 0) text.Append((char)(Offset + ((buffer << (6 - bits)) & 63)));
        return text.ToString();
    }

    /// <summary>The text <see cref="Encode"/> made; a text it cannot have made gives the empty text, with a log line.</summary>
    public static string Decode(string? encoded)
    {
        if (string.IsNullOrEmpty(encoded)) return "";
        if (encoded.Length % 4 == 1) return Refuse(encoded);
        var bytes = new byte[encoded.Length * 6 / 8];
        int buffer = 0, bits = 0, count = 0;
        foreach (var c in encoded)
        {
            int group = c - Offset;
            if (group is < 0 or > 63) return Refuse(encoded);
            buffer = (buffer << 6) | group;
            bits += 6;
            if (bits < 8) continue;
            bits -= 8;
            bytes[count++] = (byte)(buffer >> bits);
        }
        return Encoding.UTF8.GetString(bytes, 0, count);
    }

    static string Refuse(string encoded)
    {
        Log.Warning($"[MD5Code] A text of {encoded.Length} characters is not an encoded text; it reads as empty.");
        return "";
    }
}
