namespace QDRuna.Data;

/// <summary>Bit operations on bytes and bit masks built from lists of bit numbers.</summary>
public static class ByteUtils
{
    /// <summary>Sets (or clears) bit <paramref name="index"/> − 1; <paramref name="index"/> counts from 1 to 8.</summary>
    public static byte SetBit(byte data, int index, bool flag)
    {
        if (index < 1 || index > 8) throw new ArgumentOutOfRangeException(nameof(index), index, "A bit of a byte is numbered 1 to 8.");
        int mask = 1 << (index - 1);
        return (byte)(flag ? data | mask : data & ~mask);
    }

    public static int GetBit(byte b, int index) => (b >> index) & 1;

    public static byte SetBit(byte b, int index) => (byte)(b | (1 << index));

    public static byte ClearBit(byte b, int index) => (byte)(b & ~(1 << index));

    public static byte ReverseBit(byte b, int index) => (byte)(b ^ (1 << index));

    /// <summary>An integer whose bit i (0 ≤ i &lt; count) is set when the list holds i.</summary>
    public static int GetIntByList(List<int> list, int count)
    {
        int mask = 0;
        for (int i = 0; i < count && i < 32; i++)
            if (list.Contains(i)) mask |= 1 << i;
        return mask;
    }

    /// <summary>The mask of <see cref="GetIntByList"/> as bytes, least significant first: two bytes up to 16 bits, else four.</summary>
    public static byte[] GetBytesByList(List<int> list, int count)
    {
        int mask = count < 1 ? 0 : GetIntByList(list, count);
        int length = count <= 16 ? 2 : 4;
        var bytes = new byte[length];
        for (int i = 0; i < length; i++) bytes[i] = (byte)(mask >> (8 * i));
        return bytes;
    }

    public static int GetInt(byte b) => b;

    public static int GetInt_1(byte[] bytes) => bytes[0];

    public static int getInt_3(byte[] bytes) => bytes[0] | (bytes[1] << 8) | (bytes[2] << 16);
}
