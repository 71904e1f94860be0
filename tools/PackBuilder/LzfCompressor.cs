namespace PackBuilder;

/// <summary>
/// LZF compression in the stream format the game expands: literal runs of 1 to 32 bytes (control byte
/// length − 1) and back references of 3 to 264 bytes reaching up to 8192 bytes back (control byte with the
/// length − 2 in its top three bits, 7 meaning a further length byte, and the high offset bits; then the
/// low offset byte). There is no header.
/// </summary>
public static class LzfCompressor
{
    const int MaxLiteral = 32;
    const int MaxOffset = 8192;
    const int MaxReference = 264;
    const int MinMatch = 3;
    const int HashBits = 14;

    public static byte[] Compress(ReadOnlySpan<byte> input)
    {
        var output = new List<byte>(input.Length / 2 + 16);
        var lastPosition = new int[1 << HashBits];
        Array.Fill(lastPosition, -1);
        int literalStart = 0;
        int i = 0;
        while (i + MinMatch <= input.Length)
        {
            int hash = Hash(input, i);
            int candidate = lastPosition[hash];
            lastPosition[hash] = i;
            int length = candidate >= 0 && i - candidate <= MaxOffset ? MatchLength(input, candidate, i) : 0;
            if (length < MinMatch)
            {
                i++;
                continue;
            }
            WriteLiterals(output, input[literalStart..i]);
            WriteReference(output, i - candidate - 1, length);
            for (int end = i + length, p = i + 1; p + MinMatch <= input.Length && p < end; p++)
                lastPosition[Hash(input, p)] = p;
            i += length;
            literalStart = i;
        }
        WriteLiterals(output, input[literalStart..]);
        return [.. output];
    }

    static int Hash(ReadOnlySpan<byte> data, int at)
    {
        uint v = (uint)(data[at] << 16 | data[at + 1] << 8 | data[at + 2]);
        return (int)((v * 2654435761u) >> (32 - HashBits));
    }

    static int MatchLength(ReadOnlySpan<byte> data, int from, int at)
    {
        int limit = Math.Min(MaxReference, data.Length - at);
        int n = 0;
        while (n < limit && data[from + n] == data[at + n]) n++;
        return n;
    }

    static void WriteLiterals(List<byte> output, ReadOnlySpan<byte> literals)
    {
        for (int start = 0; start < literals.Length; start += MaxLiteral)
        {
            int run = Math.Min(MaxLiteral, literals.Length - start);
            output.Add((byte)(run - 1));
            foreach (var b in literals.Slice(start, run)) output.Add(b);
        }
    }

    static void WriteReference(List<byte> output, int offset, int length)
    {
        int len = length - 2;
        if (len < 7)
        {
            output.Add((byte)(len << 5 | offset >> 8));
        }
        else
        {
            output.Add((byte)(7 << 5 | offset >> 8));
            output.Add((byte)(len - 7));
        }
        output.Add((byte)(offset & 0xFF));
    }
}
