using System.Buffers.Binary;
using System.Text;

namespace PackBuilder;

/// <summary>
/// Writes a configuration pack: for each table, one record of a name-length byte, the UTF-8 name, the
/// 4-byte little-endian length of the data and the table's JSON text compressed with LZF. No header.
/// </summary>
public static class PackWriter
{
    static readonly UTF8Encoding Utf8 = new(false, true);

    /// <summary>The pack bytes of the tables, in the given order. Names must be unique, 1 to 255 bytes of UTF-8.</summary>
    public static byte[] Build(IEnumerable<(string Name, string Json)> tables)
    {
        using var pack = new MemoryStream();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, json) in tables)
        {
            if (!names.Add(name)) throw new ArgumentException($"table \"{name}\" appears twice");
            WriteRecord(pack, name, Utf8.GetBytes(json));
        }
        return pack.ToArray();
    }

    static void WriteRecord(Stream pack, string name, byte[] json)
    {
        var nameBytes = Utf8.GetBytes(name);
        if (nameBytes.Length is 0 or > 255) throw new ArgumentException($"table name \"{name}\" must be 1 to 255 bytes of UTF-8");
        var data = LzfCompressor.Compress(json);
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, data.Length);
        pack.WriteByte((byte)nameBytes.Length);
        pack.Write(nameBytes);
        pack.Write(length);
        pack.Write(data);
    }
}
