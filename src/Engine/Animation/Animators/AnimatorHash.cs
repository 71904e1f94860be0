using System.Text;

namespace Platform.Animation;

/// <summary>The hash of state and parameter names: the CRC-32 of their UTF-8 bytes.</summary>
public static class AnimatorHash
{
    static readonly uint[] Table = BuildTable();

    /// <summary>Encodes rune by rune, so hashing a name allocates nothing; a lone surrogate counts as U+FFFD, as the encoder writes it.</summary>
    public static int Of(string name)
    {
        uint crc = 0xFFFFFFFF;
        Span<byte> bytes = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            int count = rune.EncodeToUtf8(bytes);
            for (int i = 0; i < count; i++) crc = Table[(crc ^ bytes[i]) & 0xFF] ^ (crc >> 8);
        }
        return unchecked((int)~crc);
    }

    static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[i] = c;
        }
        return table;
    }
}
