namespace QDRuna.Utils;

/// <summary>
/// The framework's compact binary form of JSON values: a data segment with the root value and a text segment
/// in which every distinct text is stored once. Numbers take the smallest of several integer and float forms.
/// Reading answers views over the bytes without decoding them ahead.
/// </summary>
public static partial class QDBSON
{
    public enum SegmentType : byte
    {
        None = 0,
        Data = 1,
        Text = 2,
    }

    public enum ValueType : byte
    {
        None = 0,
        Object = 1,
        Array = 2,
        Null = 3,
        True = 4,
        False = 5,
        String = 6,
        StringPointer = 7,
        Float = 8,
        Double = 9,
        UInt8 = 10,
        NInt8 = 11,
        UInt16 = 12,
        NInt16 = 13,
        UInt32 = 14,
        NInt32 = 15,
        VarUInt32 = 16,
        VarNInt32 = 17,
        UInt64 = 18,
        NInt64 = 19,
        VarUInt64 = 20,
        VarNInt64 = 21,
    }

    public static byte[] Serialize(object? o)
    {
        using var serializer = new Serializer();
        return serializer.Write(o);
    }

    /// <summary>Writes the document to a file, which is created or emptied first; nothing is written when the value cannot be.</summary>
    public static void Serialize(object? o, string file) => File.WriteAllBytes(file, Serialize(o));

    /// <summary>The root view of a document; the null document for no bytes, bytes without a data segment or malformed segments.</summary>
    public static QDBSONObject Deserialize(byte[]? buf) => Parser.Open(buf);

    public static QDBSONObject Deserialize(string file) => Deserialize(File.ReadAllBytes(file));

    /// <summary>Bytes of a text in the reversed UTF-8 variant: 1 per code unit below 0x80, 2 below 0x800, else 3.</summary>
    public static int Utf8SizeOf(string str)
    {
        int size = 0;
        foreach (char c in str) size += c < 0x80 ? 1 : c < 0x800 ? 2 : 3;
        return size;
    }

    public static int Utf16SizeOf(string str) => str.Length * 2;

    internal static uint ZigZag(int v) => (uint)((v << 1) ^ (v >> 31));

    internal static int UnZigZag(uint u) => (int)(u >> 1) ^ -(int)(u & 1);

    internal static NotSupportedException Unsupported(string typeName) => new($"Type({typeName}) is not supported.");
}
