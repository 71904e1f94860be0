using QDRuna;

namespace QDRuna.Utils;

/// <summary>
/// Expands LZF data: literal runs of up to 32 bytes and back references of 3 to 264 bytes into the last 8192
/// output bytes. There is no header; the stream ends with the given input. A work buffer is kept per object
/// and grows until the output fits. Truncated or invalid data answers no result, never loops.
/// </summary>
public sealed class LZF
{
    public const int MAX_LIT = 1 << 5;
    public const int MAX_OFF = 1 << 13;
    public const int MAX_REF = (1 << 8) + (1 << 3);

    const int TooSmall = -1;
    const int Invalid = -2;

    byte[]? outputBuffer;

    /// <summary>
    /// The expansion of the first <paramref name="length"/> bytes (all when below 1), or null with a log line on
    /// bad data or an expansion larger than <paramref name="maxOutput"/> bytes.
    /// </summary>
    public byte[]? DecompressBytes(byte[] input, int length = 0, int maxOutput = int.MaxValue)
    {
        if (input.Length == 0)
        {
            QDDebug.LogError("[LZF]DecompressBytes: empty input.");
            return null;
        }
        int inputLength = length < 1 ? input.Length : Math.Min(length, input.Length);
        outputBuffer ??= new byte[(int)Math.Min(2L * input.Length, Array.MaxLength)];
        long cap = Math.Min(maxOutput, Array.MaxLength);
        long n = input.Length;
        while (true)
        {
            if (n >= cap)
            {
                QDDebug.LogError($"[LZF]DecompressBytes: the expansion is larger than {cap} bytes.");
                return null;
            }
            n = Math.Min(n * 2, cap);
            if (outputBuffer.Length < n) outputBuffer = new byte[n];
            int size = Expand(input, inputLength, outputBuffer, outputBuffer.Length);
            if (size == Invalid)
            {
                QDDebug.LogError("[LZF]DecompressBytes: truncated or invalid data.");
                return null;
            }
            if (size != TooSmall) return outputBuffer.AsSpan(0, size).ToArray();
        }
    }

    /// <summary>Expands into <paramref name="output"/>; answers the bytes written, or 0 when the output is too small or the data invalid.</summary>
    public int Decompress(byte[] input, int inputLength, byte[] output, int outputLength)
    {
        if (input.Length == 0 || inputLength < 1) return 0;
        int size = Expand(input, Math.Min(inputLength, input.Length), output, Math.Min(outputLength, output.Length));
        return size < 0 ? 0 : size;
    }

    /// <summary>The core: the number of bytes written, <see cref="TooSmall"/> or <see cref="Invalid"/>.</summary>
    static int Expand(byte[] input, int inputLength, byte[] output, int outputLength)
    {
        int i = 0, o = 0;
        do
        {
            int control = input[i++];
            if (control < MAX_LIT)
            {
                int run = control + 1;
                if (i + run > inputLength) return Invalid;
                if (o + run > outputLength) return TooSmall;
                Buffer.BlockCopy(input, i, output, o, run);
                i += run;
                o += run;
                continue;
            }
            int len = control >> 5;
            if (len == 7)
            {
                if (i >= inputLength) return Invalid;
                len += input[i++];
            }
            if (i >= inputLength) return Invalid;
            int reference = o - ((control & 0x1F) << 8) - 1 - input[i++];
            if (o + len + 2 > outputLength) return TooSmall;
            if (reference < 0) return Invalid;
            for (int end = o + len + 2; o < end;) output[o++] = output[reference++];
        }
        while (i < inputLength);
        return o;
    }
}
